using Rickety.Engine;
using Rickety.Engine.Drawing;

namespace Rickety.Hazards.Blades;

/// <summary>Flashes its sprite on and off, quicker and quicker, while its object is shown (a bomb's fuse).</summary>
public sealed class Blinker : Component
{
    public float startHz = 2f;
    public float endHz = 10f;
    public float rampSeconds = 3f;

    private SpriteRenderer? _sprite;
    private float _age;
    private float _phase;

    protected override void OnEnable()
    {
        _sprite = GetComponent<SpriteRenderer>();
        _age = 0;
        _phase = 0;
    }

    protected override void Update()
    {
        if (_sprite == null)
            return;
        _age += Time.deltaTime;
        var hz = startHz + (endHz - startHz) * MathF.Min(1, _age / rampSeconds);
        _phase = (_phase + hz * Time.deltaTime) % 1f;
        _sprite.color = _phase < 0.5f ? Color.white : new Color(1, 1, 1, 0.15f);
    }
}
