namespace Rickety.Engine.Physics;

/// <summary>Surface properties of a collider: friction (0 is ice) and bounciness (0 no bounce, 1 full bounce).</summary>
[Serializable]
public sealed class PhysicsMaterial2D
{
    public string name = "Default";
    public float friction = 0.4f;
    public float bounciness;

    public PhysicsMaterial2D()
    {
    }

    public PhysicsMaterial2D(string name, float friction = 0.4f, float bounciness = 0f)
    {
        this.name = name;
        this.friction = friction;
        this.bounciness = bounciness;
    }
}
