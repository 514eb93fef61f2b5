using Rickety.Engine;

namespace Rickety.Widgets;

/// <summary>Turns the loading screen's wheel on real time, so it keeps rolling while the game is paused.</summary>
public class LoadingWheel : Component
{
    public float degreesPerSecond = -240;

    protected override void Update() => transform.localAngle += degreesPerSecond * Time.unscaledDeltaTime;
}
