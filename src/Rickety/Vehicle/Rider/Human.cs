using Rickety.Engine;

namespace Rickety.Vehicle.Rider;

/// <summary>Marks the root of a rider's body in a vehicle template; it has no behaviour of its own.</summary>
public class Human : Component;
