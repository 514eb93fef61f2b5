namespace Rickety.Engine;

/// <summary>
/// Decides what a shown frame runs, in place of one game frame of real time: a replay viewer's speeds, pause and
/// seeking. Paced game frames last <see cref="EngineRuntime.PacedFrameSeconds"/>, as headless ones do, so how many
/// run a shown frame never changes what they do.
/// </summary>
public interface IFramePacer
{
    /// <summary>Called once a shown frame before any game frame: the game frames to run now (0 shows the last one again) and whether the last of them is drawn.</summary>
    (int Frames, bool Drawn) NextFrames();
}
