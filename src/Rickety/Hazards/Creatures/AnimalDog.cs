namespace Rickety.Hazards.Creatures;

/// <summary>An animal by another name; it behaves as every animal does.</summary>
public class AnimalDog : Animal
{
}
