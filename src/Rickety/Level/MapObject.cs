using Rickety.Engine;
using Rickety.Engine.Physics;

namespace Rickety.Level;

/// <summary>
/// On every placed object: its kind and gravity settings. On its first frame it moves the object to the
/// layer its kind collides on and applies the gravity settings to its body.
/// </summary>
public class MapObject : Component
{
    public MapObjectType mapObjectType;
    public bool useGravity;
    public float gravityScale = 1;
    public float gravityMass = 1;

    protected override void Start()
    {
        if (mapObjectType.ToString().Contains("Road", StringComparison.Ordinal))
            gameObject.layer = Layers.NameToLayer("Road");
        else if (mapObjectType == MapObjectType.End)
            gameObject.layer = Layers.NameToLayer("End");
        else if (gameObject.layer != Layers.NameToLayer("Box"))
            gameObject.layer = Layers.NameToLayer("MapObject");

        var body = GetComponent<Rigidbody2D>();
        if (body == null)
        {
            if (!useGravity)
                return;
            body = gameObject.AddComponent<Rigidbody2D>();
        }
        body.gravityScale = gravityScale;
        body.mass = gravityMass;
    }
}
