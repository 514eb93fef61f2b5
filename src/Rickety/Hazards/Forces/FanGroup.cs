using Rickety.Engine;
using Rickety.Hazards.Bridges;

namespace Rickety.Hazards.Forces;

/// <summary>A row of fans and the switch that starts them; the level data places both.</summary>
public class FanGroup : Component
{
    /// <summary>The switch of the row.</summary>
    public GameObject? buttonAction;

    /// <summary>Holds the fans: its first child is the template's own fan, copied once per further fan.</summary>
    public Transform? content;

    protected override void Start() => AddListenerAction();

    /// <summary>Pressing the switch starts every fan of the row, in child order.</summary>
    public void AddListenerAction()
    {
        if (buttonAction == null || buttonAction.GetComponent<ButtonAction>() is not { } button || content == null)
            return;
        foreach (var child in content.Children)
        {
            if (child.GetComponent<Fan>() is { } fan)
                button.onAction.AddListener(fan.Enable);
        }
    }
}
