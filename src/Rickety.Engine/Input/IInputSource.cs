namespace Rickety.Engine;

/// <summary>Fills the input state at the start of each frame (the window's devices, or a script).</summary>
public interface IInputSource
{
    void Poll(InputState state, int frame);
}
