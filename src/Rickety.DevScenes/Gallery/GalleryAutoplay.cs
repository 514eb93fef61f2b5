using Rickety.Engine;
using Rickety.Engine.Animation;
using Rickety.Engine.Particles;

namespace Rickety.DevScenes.Gallery;

/// <summary>
/// Bursts the stage's particles and pops the badge now and then, so the gallery shows itself off unattended.
/// Counted in frames, so a capture after a given number of frames always catches a burst in flight.
/// </summary>
public sealed class GalleryAutoplay : Component
{
    public ParticleSystem? burst;
    public Animator? badge;
    public int firstFrame = 230;
    public int intervalFrames = 150;
    public int burstCount = 90;

    private int _frames;

    protected override void Update()
    {
        _frames++;
        if (_frames < firstFrame || (_frames - firstFrame) % intervalFrames != 0)
            return;
        burst?.Emit(burstCount);
        badge?.SetTrigger("Pop");
    }
}
