using Rickety.Engine;

namespace Rickety.Hazards;

/// <summary>Hanging platforms and the switch that drops them; the level data places both.</summary>
public class BridgeActionGroup : Component
{
    /// <summary>The switch of the group.</summary>
    public GameObject? buttonAction;

    /// <summary>Holds the platforms: its first child is the template's own platform, copied once per further platform.</summary>
    public Transform? content;
}
