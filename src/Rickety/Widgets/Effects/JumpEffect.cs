using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Tweening;

namespace Rickety.Widgets.Effects;

/// <summary>Makes an element hop up and land back on its place for ever (an attention marker).</summary>
public sealed class JumpEffect : Component
{
    public float _offset = 10;
    public float _delay;
    public float _time = 0.5f;

    protected override void Start()
    {
        var rest = transform.localPosition;
        // A parabola over each loop: up _offset at half time, back on its place at the end.
        Tweens.Value(0, 1, _time, t => transform.localPosition = rest + new Vector3(0, _offset * 4 * t * (1 - t), 0), transform)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetDelay(_delay)
            .SetUpdate(true);
    }
}
