using Rickety.Engine.Drawing;

namespace Rickety.Engine.UI;

/// <summary>
/// Fades, locks or lets the pointer through a whole part of an interface at once: <see cref="alpha"/>
/// multiplies everything drawn below it, <see cref="interactable"/> cleared makes the selectables below it
/// unusable, and <see cref="blocksRaycasts"/> cleared makes its graphics transparent to the pointer. As a
/// colour target (for fades and animation alpha tracks) only its alpha counts.
/// </summary>
public sealed class CanvasGroup : Component, IColored
{
    [SerializeField]
    private float _alpha = 1;

    /// <summary>Whether selectables below the group can be used.</summary>
    public bool interactable = true;

    /// <summary>Whether graphics below the group can take the pointer.</summary>
    public bool blocksRaycasts = true;

    /// <summary>Groups above this one are not consulted.</summary>
    public bool ignoreParentGroups;

    /// <summary>Opacity multiplied into everything drawn below the group, 0..1.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0, 1);
    }

    /// <summary>White with the group's <see cref="alpha"/>; setting it sets only the alpha.</summary>
    public Color color
    {
        get => Color.white.WithAlpha(_alpha);
        set => alpha = value.a;
    }

    /// <summary>Whether the groups around <paramref name="t"/> let selectables there be used.</summary>
    public static bool AllowInteraction(Transform t)
    {
        for (var x = t; x is not null; x = x.parent)
        {
            var components = x.gameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || !g.isActiveAndEnabled)
                    continue;
                if (!g.interactable)
                    return false;
                if (g.ignoreParentGroups)
                    return true;
            }
        }
        return true;
    }
}
