using Rickety.Engine;
using Rickety.Engine.Tweening;
using Rickety.Engine.UI;

namespace Rickety.Widgets.Effects;

/// <summary>Makes an image blink for ever: its alpha fades to 0 and back to where it was.</summary>
public sealed class FlashEffect : Component
{
    public Image? _image;
    public float _time = 0.5f;
    public float _delay;

    protected override void Start()
    {
        if (_image == null)
            return;
        Tweens.Fade(_image, 0, _time)
            .SetLoops(-1, LoopType.Yoyo)
            .SetDelay(_delay)
            .SetUpdate(true);
    }
}
