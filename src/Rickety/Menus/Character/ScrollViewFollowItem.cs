using System.Collections;
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Routines;
using Rickety.Engine.UI;

namespace Rickety.Menus.Character;

/// <summary>
/// Keeps a scrolling strip of entries between its first and its last entry centred, reports the entry that
/// comes under the view's centre, and once the strip is let go slides that entry to the very centre. It sits on
/// the scroll view, which does the dragging and the wheel.
/// </summary>
public sealed class ScrollViewFollowItem : Component
{
    public delegate void onSelect(int index);

    /// <summary>Below this speed (canvas units a second) a released strip stops gliding and settles.</summary>
    private const float SettleSpeed = 400;

    /// <summary>How fast it settles: the gap left shrinks by e every 1/SettleRate seconds.</summary>
    private const float SettleRate = 12;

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
        if (index >= 0)
        {
            curSelect = index;
            if (index != lastSelect)
            {
                lastSelect = index;
                selectDlg?.Invoke(index);
            }
        }
        Settle(clamped);
    }

    /// <summary>Once the strip is let go and has all but stopped, it slides the selected entry to the very centre.</summary>
    private void Settle(float x)
    {
        if (_scroll is null || _scroll.isDragging || MathF.Abs(_scroll.velocity.X) > SettleSpeed || curSelect >= items.Count)
            return;
        _scroll.StopMovement();
        var target = items[curSelect].X;
        // A share of the way that depends on the frame's length alone, so the slide looks the same at any rate.
        var next = MathF.Abs(target - x) < 0.5f ? target : x + (target - x) * (1 - MathF.Exp(-SettleRate * Time.unscaledDeltaTime));
        if (next != x)
            content!.anchoredPosition = content.anchoredPosition with { X = next };
    }

    private IEnumerator IMeasure()
    {
        yield return new WaitForEndOfFrame();
        if (content != null)
            StripItems.Measure(content, items);
    }
}
