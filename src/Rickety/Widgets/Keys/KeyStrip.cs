using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Widgets.Keys;

/// <summary>
/// Hands its layer's left and right steps (arrows, A/D, the d-pad, the stick, the shoulders) to a strip that
/// moves itself, such as the character cards, whose own selection follows the entry under the view's middle.
/// </summary>
public sealed class KeyStrip : Component
{
    /// <summary>Raised with −1 for a step left, 1 for a step right.</summary>
    public UiValueEvent<int> onStep = new();

    private KeyLayer? _layer;

    protected override void Update()
    {
        // Asked every frame, so a key held when the layer comes to the top is not taken for a new press.
        var step = MenuKeys.Step.X;
        var layer = _layer ??= GetComponentInParent<KeyLayer>();
        if (step == 0 || layer == null || !layer.TakesKeys)
            return;
        KeyLayers.Current.Take();
        onStep.Invoke(step);
    }
}
