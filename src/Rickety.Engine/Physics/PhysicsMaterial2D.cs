namespace Rickety.Engine.Physics;

/// <summary>Surface properties of a collider: friction (0 is ice) and bounciness (0 no bounce, 1 full bounce).</summary>
[Serializable]
public sealed class PhysicsMaterial2D
{
    /// <summary>Name of the material, for reading it in data and logs.</summary>
    public string name = "Default";
    /// <summary>Friction coefficient; 0 is ice, 0.4 the default.</summary>
    public float friction = 0.4f;
    /// <summary>Bounciness (restitution); 0 no bounce, 1 full bounce.</summary>
    public float bounciness;

    /// <summary>The default material: friction 0.4, no bounce.</summary>
    public PhysicsMaterial2D()
    {
    }

    /// <summary>A named material with the given friction and bounciness.</summary>
    public PhysicsMaterial2D(string name, float friction = 0.4f, float bounciness = 0f)
    {
        this.name = name;
        this.friction = friction;
        this.bounciness = bounciness;
    }
}
