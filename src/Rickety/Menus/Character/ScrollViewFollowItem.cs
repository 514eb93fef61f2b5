using System.Collections;
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Routines;
using Rickety.Engine.UI;

namespace Rickety.Menus.Character;

/// <summary>
/// Keeps a scrolling strip of entries between its first and its last entry centred, and reports the entry
/// that comes under the view's centre. It sits on the scroll view, which does the dragging and the wheel.
/// </summary>
public sealed class ScrollViewFollowItem : Component
{
    public delegate void onSelect(int index);

    public RectTransform? content;
    public List<Vector2> items = new();
    public onSelect? selectDlg;
    public int curSelect;
    public int lastSelect = -1;

    private ScrollRect? _scroll;

    protected override void Awake()
    {
        _scroll = GetComponent<ScrollRect>();
        CheckItem();
    }

    /// <summary>Measures the strip again once this frame's changes to it are laid out.</summary>
    public void CheckItem() => StartCoroutine(IMeasure());

    protected override void LateUpdate()
    {
        if (content == null || items.Count == 0)
            return;
        var position = content.anchoredPosition;
        var clamped = MathF.Min(MathF.Max(position.X, items[^1].X), items[0].X);
        if (clamped != position.X)
        {
            content.anchoredPosition = position with { X = clamped };
            // Gliding on into the end would only push against it.
            _scroll?.StopMovement();
        }
        var index = StripItems.IndexAt(items, clamped);
        if (index < 0)
            return;
        curSelect = index;
        if (index == lastSelect)
            return;
        lastSelect = index;
        selectDlg?.Invoke(index);
    }

    private IEnumerator IMeasure()
    {
        yield return new WaitForEndOfFrame();
        if (content != null)
            StripItems.Measure(content, items);
    }
}
