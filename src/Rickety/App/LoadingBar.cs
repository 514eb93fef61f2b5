using Rickety.Engine;
using Rickety.Engine.Tweening;
using Rickety.Engine.UI;

namespace Rickety.App;

/// <summary>A fill bar that glides to each new value over a second (the play's time bar is one).</summary>
public class LoadingBar : Component
{
    [SerializeField] private Image? _percent;

    internal Image? Percent
    {
        get => _percent;
        set => _percent = value;
    }

    public void UpdateData(float percent)
    {
        if (_percent == null)
            return;
        Tweens.Kill(_percent);
        Tweens.FillAmount(_percent, percent, 1f).SetEase(Ease.Linear);
    }
}
