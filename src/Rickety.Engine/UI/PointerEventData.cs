using System.Numerics;

namespace Rickety.Engine.UI;

/// <summary>
/// The state of one pointer button as the event system routes it. Positions are window pixels with the
/// origin at the bottom left, as <see cref="Input.mousePosition"/>. One instance per button is reused.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Which button the data is about.</summary>
    public PointerButton button { get; internal set; }

    /// <summary>Where the pointer is now, in window pixels (origin bottom left).</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the pointer was when the button went down, in window pixels (origin bottom left).</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The wheel's turn this frame.</summary>
    public Vector2 scrollDelta { get; internal set; }

    /// <summary>The object under the pointer (the graphic that was hit).</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }

    /// <summary>The object the pointer is over, for enter and exit.</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>The object that took the press (its down or click handler).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object that was under the pointer when it was pressed.</summary>
    public GameObject? rawPointerPress { get; internal set; }

    /// <summary>The object that takes the drag.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>Whether the press has moved past the drag threshold and become a drag.</summary>
    public bool dragging { get; internal set; }

    /// <summary>Cleared once the press became a drag: the release will not click.</summary>
    public bool eligibleForClick { get; internal set; }

    internal bool pressed;
    internal Vector2 lastPosition;
}
