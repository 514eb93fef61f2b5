namespace Rickety.Engine.Raylib;

/// <summary>What one window frame cost, in milliseconds of wall time on the CPU.</summary>
/// <param name="Frame">The frame's number, counted from 1.</param>
/// <param name="UpdateMs">Input, fixed steps, updates, routines and the end of the frame: everything but drawing.</param>
/// <param name="DrawMs">Building and sending the frame's drawing.</param>
/// <param name="PresentMs">Presenting the frame (the wait for the display's rate left out).</param>
public readonly record struct FrameTime(int Frame, float UpdateMs, float DrawMs, float PresentMs)
{
    /// <summary>The whole frame's work.</summary>
    public float TotalMs => UpdateMs + DrawMs + PresentMs;
}
