/*
 * Start subscribes Show to the slider and runs it once; after that the slider's event drives it
 * until OnDestroy unsubscribes.
 */
using Rickety.Engine;
using Rickety.Engine.Audio;
using Rickety.Engine.UI;

namespace Rickety.DevScenes.Gallery;

/// <summary>Shows a slider's value in a label and a bar, and sets the master volume from it.</summary>
public sealed class SliderReadout : Component
{
    public Slider? slider;
    public Text? label;
    public Text? barLabel;
    public Image? bar;

    protected override void Start()
    {
        if (slider is null)
            return;
        slider.onValueChanged.AddListener(Show);
        // The listener hears only later changes, so without this call the volume and texts would
        // not match the slider until it moved.
        Show(slider.value);
    }

    protected override void OnDestroy() => slider?.onValueChanged.RemoveListener(Show);

    private void Show(float value)
    {
        // The volume takes the raw value, while PercentLabels clamps its own input.
        AudioOutput.volume = value;
        if (label is not null)
            label.text = "Volume  " + PercentLabels.For(value);
        if (bar is not null)
            bar.fillAmount = value;
        if (barLabel is not null)
            barLabel.text = "Loading " + PercentLabels.For(value);
    }
}
