namespace Rickety.Engine.Physics;

/// <summary>How <see cref="Rigidbody2D.AddForce(System.Numerics.Vector2, ForceMode2D)"/> applies its value.</summary>
public enum ForceMode2D
{
    /// <summary>A continuous force over the next step: velocity changes by force × step ÷ mass.</summary>
    Force = 0,

    /// <summary>An instant change of momentum: velocity changes by impulse ÷ mass.</summary>
    Impulse = 1,
}
