namespace Rickety.Hazards.Bridges;

/// <summary>Hanging platforms and the switch that drops them; the level data places both.</summary>
public class BridgeActionGroup : SwitchGroup<BridgeAction>
{
    protected override Action ActionOf(BridgeAction platform) => platform.Active;
}
