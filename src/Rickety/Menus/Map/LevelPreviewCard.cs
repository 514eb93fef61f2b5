using System.Globalization;
using System.Numerics;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Widgets.Keys;

namespace Rickety.Menus.Map;

/// <summary>
/// The card over the level under the pointer (or, with no pointer on a level, the one the keys highlight): the
/// level's number and a small drawing of its course. Only a playable level with a map gets one; the drawings
/// are made once per map by <see cref="drawCourse"/>, which the screen's builder hands down.
/// </summary>
public class LevelPreviewCard : Component
{
    /// <summary>Canvas units between the top of the level button and the card's foot.</summary>
    public const float Gap = 8;

    /// <summary>The level buttons, in flat order; they and the card share a parent's coordinates.</summary>
    public Transform? levelT;
    public KeyLayer? keys;
    public Image? picture;
    public Text? title;
    public Func<string, Sprite?>? drawCourse;

    private int _shown = -1;

    protected override void Start() => Show(-1);

    protected override void LateUpdate()
    {
        var target = Target();
        if (target != _shown)
            Show(target);
    }

    /// <summary>The level the player is looking at, or −1.</summary>
    private int Target()
    {
        if (levelT is null)
            return -1;
        var highlighted = -1;
        for (var i = 0; i < levelT.childCount; i++)
        {
            // A locked level or one still to come is disabled: neither the pointer nor the keys can light it.
            if (levelT.GetChild(i).GetComponent<Button>() is not { } button || !button.gameObject.activeInHierarchy)
                continue;
            if (button.currentSelectionState is SelectionState.Highlighted or SelectionState.Pressed)
                return i;
            if (keys != null && ReferenceEquals(keys.highlighted, button))
                highlighted = i;
        }
        return highlighted;
    }

    private void Show(int level)
    {
        _shown = level;
        var course = level >= 0 ? MapData.Levels?.GetGameLevel(level) : null;
        var sprite = MapData.HasMap(course) ? drawCourse?.Invoke(course!.GetLevelData()) : null;
        var shown = sprite is not null && levelT is not null;
        for (var i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.SetActive(shown);
        if (!shown)
            return;
        if (picture != null)
            picture.sprite = sprite;
        if (title != null)
            title.text = "LEVEL " + (level + 1).ToString(CultureInfo.InvariantCulture);
        var button = (RectTransform)levelT!.GetChild(level);
        var rt = (RectTransform)transform;
        rt.anchoredPosition = button.anchoredPosition + new Vector2(0, (button.sizeDelta.Y + rt.sizeDelta.Y) / 2 + Gap);
    }
}
