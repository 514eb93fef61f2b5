using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Tweening;

namespace Rickety.Widgets.Effects;

/// <summary>Pops an element in with a springy scale-up from nothing each time it is enabled.</summary>
public sealed class ShowEffect : Component
{
    private const float PopSeconds = 0.3f;

    public Vector3 _scale = Vector3.One;

    private Tween? _pop;

    protected override void Awake() => _scale = transform.localScale;

    protected override void OnEnable()
    {
        // A second showing before the first settled starts over rather than fighting it.
        _pop?.Kill();
        transform.localScale = new Vector3(0, 0, 1);
        _pop = Tweens.Scale(transform, _scale, PopSeconds).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
