namespace Rickety.Engine;

/// <summary>Fills the input state at the start of each frame (the window's devices, or a script).</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's input into <paramref name="state"/>; <paramref name="frame"/> is the number of the frame about to run, from 1.</summary>
    void Poll(InputState state, int frame);
}
