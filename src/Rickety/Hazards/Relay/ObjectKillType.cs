namespace Rickety.Hazards.Relay;

/// <summary>The kind of a killing object.</summary>
public enum ObjectKillType
{
    SawBlade = 0,
    Boom = 1,
}
