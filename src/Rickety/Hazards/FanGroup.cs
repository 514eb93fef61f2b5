using Rickety.Engine;

namespace Rickety.Hazards;

/// <summary>A row of fans and the switch that starts them; the level data places both.</summary>
public class FanGroup : Component
{
    /// <summary>The switch of the row.</summary>
    public GameObject? buttonAction;

    /// <summary>Holds the fans: its first child is the template's own fan, copied once per further fan.</summary>
    public Transform? content;
}
