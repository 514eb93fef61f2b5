namespace Rickety.Engine.Platform;

/// <summary>A platform stand-in that does its work once a frame, after the updates, on real time.</summary>
public interface IFrameService
{
    /// <summary>Does the service's work for one frame, given the real seconds since the last one.</summary>
    void Tick(float realDeltaTime);
}
