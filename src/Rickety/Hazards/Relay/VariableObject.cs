using Rickety.Engine;

namespace Rickety.Hazards.Relay;

/// <summary>Loose values attached to an object (a list item keeps its character's index in <see cref="ints"/>[0]).</summary>
public class VariableObject : Component
{
    public List<int> ints = new();
    public List<string> strings = new();
    public List<float> floats = new();
}
