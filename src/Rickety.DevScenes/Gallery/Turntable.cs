using Rickety.Engine;

namespace Rickety.DevScenes.Gallery;

/// <summary>Turns its object steadily (the preview's wheels).</summary>
public sealed class Turntable : Component
{
    public float degreesPerSecond = -180;

    protected override void Update() => transform.Rotate(degreesPerSecond * Time.deltaTime);
}
