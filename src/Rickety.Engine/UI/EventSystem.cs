using System.Numerics;

namespace Rickety.Engine.UI;

/// <summary>
/// Routes the pointer (mouse or touch) to the interface: down, up, click (left, middle, right), enter,
/// exit, begin drag, drag, end drag and scroll go to the top-most raycast target under the pointer and
/// bubble up to the nearest object that handles them. A press that moves past
/// <see cref="pixelDragThreshold"/> becomes a drag and no longer clicks. The pointer is routed once a frame,
/// before any game code asks <see cref="IsPointerOverUI"/>, so a press the interface took does not also
/// drive the game.
/// </summary>
public sealed class EventSystem : Component
{
    /// <summary>Pixels the pointer must move from where it was pressed before the press becomes a drag.</summary>
    public float pixelDragThreshold = 10;

    private readonly PointerEventData[] _pointers = [new() { button = PointerButton.Left }, new() { button = PointerButton.Right }, new() { button = PointerButton.Middle }];
    private GameObject? _hovered;
    private int _routedFrame = -1;
    private bool _overUi;
    private bool _consumed;

    /// <summary>The running engine's event system, if one is enabled.</summary>
    public static EventSystem? current => UiRegistry.Current?.eventSystem;

    /// <summary>The pointer is over an element that takes it.</summary>
    public static bool IsPointerOverUI => current?.IsPointerOverGameObject() ?? false;

    /// <summary>This frame's pointer belongs to the interface: it is over an element, or a press that began on one is held.</summary>
    public static bool PointerConsumed => current?.IsPointerConsumed() ?? false;

    /// <summary>Whether the pointer is over an element that takes it, routing this frame's pointer first if needed.</summary>
    public bool IsPointerOverGameObject()
    {
        Route();
        return _overUi;
    }

    /// <summary>Whether this frame's pointer belongs to the interface (over an element, or holding a press that began on one).</summary>
    public bool IsPointerConsumed()
    {
        Route();
        return _consumed;
    }

    /// <summary>The top-most raycast target under a window point (pixels, origin bottom left), over every canvas.</summary>
    public static Graphic? RaycastAll(Vector2 screenPoint)
    {
        var registry = UiRegistry.Current;
        if (registry is null)
            return null;
        Graphic? best = null;
        var bestOrder = int.MinValue;
        foreach (var canvas in registry.canvases)
        {
            if (canvas.sortingOrder < bestOrder || canvas.isNested)
                continue;
            var hit = canvas.Raycast(screenPoint);
            if (hit is not null)
            {
                best = hit;
                bestOrder = canvas.sortingOrder;
            }
        }
        return best;
    }

    /// <summary>Joins the running engine's event systems; the first enabled one routes the pointer.</summary>
    protected internal override void OnEnable() => UiRegistry.For(EngineRuntime.Require()).eventSystems.Add(this);

    /// <summary>Leaves the running engine's event systems, letting go of any press and hover.</summary>
    protected internal override void OnDisable()
    {
        if (EngineRuntime.Current is { } runtime)
            UiRegistry.For(runtime).eventSystems.Remove(this);
        ReleaseAll();
    }

    /// <summary>Routes this frame's pointer, unless that was done already.</summary>
    protected internal override void Update() => Route();

    private void Route()
    {
        var frame = Time.frameCount;
        // Only the first enabled event system routes; a second one (a scene loaded over another) waits its turn.
        if (frame == _routedFrame || !isActiveAndEnabled || current != this)
            return;
        _routedFrame = frame;
        var position = Input.mousePosition;
        var hit = RaycastAll(position)?.gameObject;
        if (hit != _hovered)
            MoveHover(hit);
        var held = false;
        for (var b = 0; b < _pointers.Length; b++)
        {
            var data = _pointers[b];
            data.position = position;
            data.delta = position - data.lastPosition;
            data.pointerCurrentRaycast = hit;
            data.pointerEnter = _hovered;
            if (Input.GetMouseButtonDown(b))
                Press(data, hit);
            else if (data.pressed && Input.GetMouseButton(b))
                Hold(data);
            if (data.pressed && !Input.GetMouseButton(b))
                Release(data, hit);
            held |= data.pressed && data.rawPointerPress is not null;
            data.lastPosition = position;
        }
        var wheel = Input.mouseScrollDelta;
        if (wheel != Vector2.Zero && hit is not null)
        {
            var data = _pointers[0];
            data.scrollDelta = wheel;
            Execute<IScrollHandler>(FindHandler<IScrollHandler>(hit), data, static (h, d) => h.OnScroll(d));
            data.scrollDelta = Vector2.Zero;
        }
        _overUi = hit is not null;
        _consumed = _overUi || held;
    }

    private void Press(PointerEventData data, GameObject? hit)
    {
        data.pressed = true;
        data.pressPosition = data.position;
        data.delta = Vector2.Zero;
        data.dragging = false;
        data.eligibleForClick = true;
        data.rawPointerPress = hit;
        var down = FindHandler<IPointerDownHandler>(hit);
        Execute<IPointerDownHandler>(down, data, static (h, d) => h.OnPointerDown(d));
        data.pointerPress = down ?? FindHandler<IPointerClickHandler>(hit);
        data.pointerDrag = FindHandler<IDragHandler>(hit);
        Execute<IInitializePotentialDragHandler>(data.pointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Hold(PointerEventData data)
    {
        if (!data.dragging && Vector2.Distance(data.position, data.pressPosition) >= pixelDragThreshold)
        {
            data.dragging = true;
            data.eligibleForClick = false;
            if (data.pointerDrag is not null)
            {
                Execute<IBeginDragHandler>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag(d));
                // The drag takes over from a button pressed inside it: the button lets go.
                if (data.pointerPress is not null && data.pointerPress != data.pointerDrag)
                {
                    Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
                    data.pointerPress = null;
                }
            }
        }
        if (data.dragging && data.pointerDrag is not null && data.delta != Vector2.Zero)
            Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(PointerEventData data, GameObject? hit)
    {
        Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
        var click = FindHandler<IPointerClickHandler>(hit);
        if (data.eligibleForClick && data.pointerPress is not null && data.pointerPress == click)
            Execute<IPointerClickHandler>(click, data, static (h, d) => h.OnPointerClick(d));
        if (data.dragging && data.pointerDrag is not null)
            Execute<IEndDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.pressed = false;
        data.dragging = false;
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
    }

    private void ReleaseAll()
    {
        foreach (var data in _pointers)
        {
            if (data.pressed)
                Release(data, null);
        }
        if (_hovered is not null)
            MoveHover(null);
    }

    /// <summary>Exit to what the pointer left (up to the shared ancestor), enter to what it reached.</summary>
    private void MoveHover(GameObject? next)
    {
        var data = _pointers[0];
        var oldHover = _hovered;
        _hovered = next;
        data.pointerEnter = next;
        for (var t = oldHover?.transform; t is not null; t = t.parent)
        {
            if (next is not null && next.transform.IsChildOf(t))
                break;
            ExecuteOn<IPointerExitHandler>(t.gameObject, data, static (h, d) => h.OnPointerExit(d));
        }
        for (var t = next?.transform; t is not null; t = t.parent)
        {
            if (oldHover is not null && !oldHover.IsDestroyed && oldHover.transform.IsChildOf(t))
                break;
            ExecuteOn<IPointerEnterHandler>(t.gameObject, data, static (h, d) => h.OnPointerEnter(d));
        }
    }

    /// <summary>The nearest object, from <paramref name="start"/> upwards, with an enabled handler of this kind.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start?.transform; t is not null; t = t.parent)
        {
            var go = t.gameObject;
            if (!go.activeInHierarchy)
                continue;
            foreach (var c in go.components)
            {
                if (c is T && c.isActiveAndEnabled)
                    return go;
            }
        }
        return null;
    }

    private static void Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (target is not null)
            ExecuteOn(target, data, call);
    }

    /// <summary>Calls every enabled handler of the object; selectables that cannot be used get nothing.</summary>
    private static void ExecuteOn<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (target.IsDestroyed || !target.activeInHierarchy)
            return;
        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].isActiveAndEnabled)
                continue;
            if (components[i] is Selectable s && !s.IsInteractable())
                continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Debug.LogException(e, components[i]);
            }
        }
    }
}
