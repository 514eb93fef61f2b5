using Rickety.Engine;
using Rickety.Hazards.Bridges;

namespace Rickety.Hazards.Bridges;

/// <summary>Hanging platforms and the switch that drops them; the level data places both.</summary>
public class BridgeActionGroup : Component
{
    /// <summary>The switch of the group.</summary>
    public GameObject? buttonAction;

    /// <summary>Holds the platforms: its first child is the template's own platform, copied once per further platform.</summary>
    public Transform? content;

    protected override void Start() => AddListenerAction();

    /// <summary>Pressing the switch releases every platform, in child order.</summary>
    public void AddListenerAction()
    {
        if (buttonAction == null || buttonAction.GetComponent<ButtonAction>() is not { } button || content == null)
            return;
        foreach (var child in content.Children)
        {
            if (child.GetComponent<BridgeAction>() is { } platform)
                button.onAction.AddListener(platform.Active);
        }
    }
}
