using System.Numerics;

namespace Rickety.Engine.UI;

/// <summary>
/// A view that scrolls its content by dragging or the wheel, horizontally, vertically or both. Released,
/// the content glides on (inertia, slowing by <see cref="decelerationRate"/> per second) and, when pulled
/// past an edge, springs back over about <see cref="elasticity"/> seconds. Runs on real time.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>The element that moves; nothing scrolls without one.</summary>
    public RectTransform? content;

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? viewport;

    /// <summary>Whether the content scrolls along x.</summary>
    public bool horizontal = true;

    /// <summary>Whether the content scrolls along y.</summary>
    public bool vertical = true;

    /// <summary>What happens at the content's edges: nothing, a spring back, or a hard stop.</summary>
    public ScrollMovement movementType = ScrollMovement.Elastic;

    /// <summary>Roughly how many seconds of real time an elastic pull takes to spring back.</summary>
    public float elasticity = 0.1f;

    /// <summary>Whether released content glides on, slowing by <see cref="decelerationRate"/>.</summary>
    public bool inertia = true;

    /// <summary>The fraction of the speed kept after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units per notch of the wheel.</summary>
    public float scrollSensitivity = 60;

    /// <summary>Raised with <see cref="normalizedPosition"/> after a frame in which the content moved.</summary>
    public UiValueEvent<Vector2> onValueChanged = new();

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 velocity;

    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private bool _dragging;
    private Rect _view;
    private Rect _bounds;

    /// <summary>Whether the content is being dragged now.</summary>
    public bool isDragging => _dragging;

    /// <summary>The scroll view's own rectangle.</summary>
    public RectTransform rectTransform => UiObjects.RectOf(gameObject);

    /// <summary>Scroll position as 0..1 per axis (0 = left or bottom edge in view).</summary>
    public Vector2 normalizedPosition
    {
        get
        {
            UpdateBounds();
            return new Vector2(Normalized(0), Normalized(1));
        }
    }

    private RectTransform View => viewport ?? rectTransform;

    /// <summary>Stops any glide when a press lands on the view.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    /// <summary>Starts dragging the content with the left button.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || content is null)
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(View, eventData.position, out _pointerStart))
            return;
        _contentStart = content.anchoredPosition;
        _dragging = true;
    }

    /// <summary>Moves the content with the pointer, pulling elastically past its edges.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content is null || eventData.button != PointerButton.Left)
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(View, eventData.position, out var local))
            return;
        UpdateBounds();
        var position = _contentStart + (local - _pointerStart);
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == ScrollMovement.Elastic)
        {
            if (offset.X != 0)
                position.X -= RubberDelta(offset.X, _view.width);
            if (offset.Y != 0)
                position.Y -= RubberDelta(offset.Y, _view.height);
        }
        SetContentPosition(position);
    }

    /// <summary>Ends the drag; the content may glide on.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left)
            _dragging = false;
    }

    /// <summary>Scrolls the content by the wheel's turn times <see cref="scrollSensitivity"/>.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (content is null)
            return;
        UpdateBounds();
        var delta = eventData.scrollDelta;
        if (horizontal && !vertical && delta.X == 0)
            delta.X = -delta.Y;
        var position = content.anchoredPosition + new Vector2(-delta.X, -delta.Y) * scrollSensitivity;
        if (movementType == ScrollMovement.Clamped)
            position += CalculateOffset(position - content.anchoredPosition);
        SetContentPosition(position);
    }

    /// <summary>
    /// Moves the content the least that shows <paramref name="target"/>, an element inside it, whole (its
    /// left or top edge when it is larger than the view), kept within the content's limits; any glide stops.
    /// </summary>
    public void ScrollIntoView(RectTransform target)
    {
        if (content is null)
            return;
        UpdateBounds();
        var (min, max) = BoxInView(target);
        var shift = Vector2.Zero;
        if (min.X < _view.x || max.X - min.X > _view.width)
            shift.X = _view.x - min.X;
        else if (max.X > _view.xMax)
            shift.X = _view.xMax - max.X;
        if (max.Y > _view.yMax || max.Y - min.Y > _view.height)
            shift.Y = _view.yMax - max.Y;
        else if (min.Y < _view.y)
            shift.Y = _view.y - min.Y;
        var position = content.anchoredPosition + shift;
        position += CalculateOffset(shift);
        velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    /// <summary>Stops any glide; the content stays where it is.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>Runs the glide and the spring back on real time, and reports a moved position.</summary>
    protected internal override void LateUpdate()
    {
        if (content is null)
            return;
        var dt = Time.unscaledDeltaTime;
        if (dt <= 0)
            return;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        var position = content.anchoredPosition;
        if (!_dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            for (var axis = 0; axis < 2; axis++)
            {
                var speed = velocity[axis];
                if (movementType == ScrollMovement.Elastic && offset[axis] != 0)
                {
                    position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, MathF.Max(elasticity, 1e-3f), dt);
                    if (MathF.Abs(speed) < 1)
                        speed = 0;
                }
                else if (inertia)
                {
                    speed *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(speed) < 1)
                        speed = 0;
                    position[axis] += speed * dt;
                }
                else
                {
                    speed = 0;
                }
                velocity[axis] = speed;
            }
            if (movementType == ScrollMovement.Clamped)
                position += CalculateOffset(position - content.anchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && inertia)
        {
            var measured = (content.anchoredPosition - _previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, measured, MathF.Min(1, dt * 10));
        }
        if (content.anchoredPosition != _previousPosition)
        {
            _previousPosition = content.anchoredPosition;
            onValueChanged.Invoke(normalizedPosition);
        }
    }

    /// <summary>Critically damped spring toward a target (the usual game smoothing).</summary>
    internal static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        var omega = 2 / smoothTime;
        var x = omega * dt;
        var exp = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // Never overshoot the target.
        if (target - current > 0 == result > target)
        {
            result = target;
            speed = 0;
        }
        return result;
    }

    /// <summary>How far a pull past the edge shows: less and less as it grows, never more than the view.</summary>
    internal static float RubberDelta(float overStretch, float viewSize)
        => (1 - 1 / (MathF.Abs(overStretch) * 0.55f / MathF.Max(viewSize, 1) + 1)) * viewSize * MathF.Sign(overStretch);

    private void SetContentPosition(Vector2 position)
    {
        if (content is null)
            return;
        var current = content.anchoredPosition;
        if (!horizontal)
            position.X = current.X;
        if (!vertical)
            position.Y = current.Y;
        if (position != current)
            content.anchoredPosition = position;
    }

    private void UpdateBounds()
    {
        _view = View.rect;
        if (content is null)
        {
            _bounds = _view;
            return;
        }
        var (min, max) = BoxInView(content);
        // Content smaller than the view lines up by its pivot.
        var excess = _view.size - (max - min);
        var pivot = content.pivot;
        if (excess.X > 0)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1 - pivot.X);
        }
        if (excess.Y > 0)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1 - pivot.Y);
        }
        _bounds = Rect.MinMax(min, max);
    }

    /// <summary>The corners of an element's rectangle in the view's own units.</summary>
    private (Vector2 Min, Vector2 Max) BoxInView(RectTransform element)
    {
        var toView = element.localToWorldMatrix * View.worldToLocalMatrix;
        var r = element.rect;
        var a = Vector3.Transform(new Vector3(r.min, 0), toView);
        var b = Vector3.Transform(new Vector3(r.max, 0), toView);
        return (Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
    }

    /// <summary>The move that would bring the content, shifted by <paramref name="delta"/>, back inside its limits.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == ScrollMovement.Unrestricted)
            return offset;
        var min = _bounds.min + delta;
        var max = _bounds.max + delta;
        if (horizontal)
        {
            if (min.X > _view.x)
                offset.X = _view.x - min.X;
            else if (max.X < _view.xMax)
                offset.X = _view.xMax - max.X;
        }
        if (vertical)
        {
            if (max.Y < _view.yMax)
                offset.Y = _view.yMax - max.Y;
            else if (min.Y > _view.y)
                offset.Y = _view.y - min.Y;
        }
        return offset;
    }

    private float Normalized(int axis)
    {
        var extra = _bounds.size[axis] - _view.size[axis];
        if (extra <= 0)
            return 0;
        return (_view.min[axis] - _bounds.min[axis]) / extra;
    }
}
