namespace Rickety.Engine.Platform;

/// <summary>A platform stand-in that does its work once a frame, after the updates, on real time.</summary>
public interface IFrameService
{
    void Tick(float realDeltaTime);
}
