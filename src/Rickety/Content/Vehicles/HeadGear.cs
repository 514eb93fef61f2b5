namespace Rickety.Content.Vehicles;

/// <summary>What a rider wears on the head.</summary>
public enum HeadGear
{
    Helmet,
    Cap,
    Hair,
    TopHat,
    Crown,
    Hood,
}
