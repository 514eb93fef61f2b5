using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.DevScenes.Gallery;

/// <summary>Sweeps a radial fill to and fro and shows its amount in the middle.</summary>
public sealed class RadialMeter : Component
{
    public Image? ring;
    public Text? label;
    public float period = 4;

    protected override void Update()
    {
        if (ring is null)
            return;
        var t = Time.unscaledTime % period / period;
        var fill = t < 0.5f ? t * 2 : 2 - t * 2;
        ring.fillAmount = 0.05f + fill * 0.95f;
        if (label is not null)
            label.text = PercentLabels.For(ring.fillAmount);
    }
}
