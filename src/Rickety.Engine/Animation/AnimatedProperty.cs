namespace Rickety.Engine.Animation;

/// <summary>What a track of a clip drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position (x, y, z).</summary>
    LocalPosition,

    /// <summary>Local scale (x, y, z).</summary>
    LocalScale,

    /// <summary>Local angle about z in degrees (x).</summary>
    LocalAngle,

    /// <summary>Colour (r, g, b, a) of the object's sprite, image or text.</summary>
    Color,

    /// <summary>Only the alpha (x) of that colour.</summary>
    Alpha,

    /// <summary>The sprite shown: x is an index into the track's sprites, held until the next key.</summary>
    Sprite,

    /// <summary>Anchored position (x, y) of an interface element.</summary>
    AnchoredPosition,
}
