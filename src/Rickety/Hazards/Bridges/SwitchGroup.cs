using Rickety.Engine;

namespace Rickety.Hazards.Bridges;

/// <summary>A switch and the parts it sets off; the level data places both.</summary>
public abstract class SwitchGroup<TPart> : Component where TPart : Component
{
    /// <summary>The switch of the group.</summary>
    public GameObject? buttonAction;

    /// <summary>Holds the parts: its first child is the template's own part, copied once per further part.</summary>
    public Transform? content;

    protected override void Start() => AddListenerAction();

    /// <summary>Pressing the switch sets off every part, in child order.</summary>
    public void AddListenerAction()
    {
        if (buttonAction == null || buttonAction.GetComponent<ButtonAction>() is not { } button || content == null)
            return;
        foreach (var child in content.Children)
        {
            if (child.GetComponent<TPart>() is { } part)
                button.onAction.AddListener(ActionOf(part));
        }
    }

    /// <summary>What the switch calls on one part.</summary>
    protected abstract Action ActionOf(TPart part);
}
