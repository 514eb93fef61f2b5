using Rickety.Hazards.Bridges;

namespace Rickety.Hazards.Forces;

/// <summary>A row of fans and the switch that starts them; the level data places both.</summary>
public class FanGroup : SwitchGroup<Fan>
{
    protected override Action ActionOf(Fan fan) => fan.Enable;
}
