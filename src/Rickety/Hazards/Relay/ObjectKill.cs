using Rickety.Engine;

namespace Rickety.Hazards.Relay;

/// <summary>Names the kind of a killing object in its template; nothing acts on it.</summary>
public class ObjectKill : Component
{
    public ObjectKillType objectKillType;
}
