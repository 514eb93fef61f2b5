using System.Numerics;
using Rickety.Content.Play;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Menus.Map;
using Rickety.Widgets;
using Rickety.Widgets.Effects;
using static Rickety.Content.Menus.Map.MapWidgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Map;

/// <summary>
/// The level button the map lays out 64 times. Its children by position: 0 the round face, 1 to 3 the stars,
/// 4 the number, 5 the lock ("Lock"), 6 the pin of the furthest level reached, 7 the "soon" tag of a level
/// whose map is not built yet.
/// </summary>
public static class LevelButtonTemplate
{
    public const float Size = 150;

    private static readonly Vector2[] StarSpots = [new(-54, -66), new(0, -84), new(54, -66)];
    private static readonly float[] StarTurns = [14, 0, -14];

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("Level");
        var rt = UiObjects.RectOf(root);
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = new Vector2(Size, Size);
        // Faded out by the map's culling while it is out of view.
        root.AddComponent<CanvasGroup>();

        var face = Picture(rt, "Face", MapIcons.Face(), 0, 0, Size, Size, raycast: true);
        for (var i = 0; i < StarSpots.Length; i++)
            Turned(Picture(face.transform, "Slot" + (i + 1), MapIcons.StarSlot(), StarSpots[i].X, StarSpots[i].Y, 52, 52), StarTurns[i]);
        var stars = new GameObject[StarSpots.Length];
        for (var i = 0; i < StarSpots.Length; i++)
        {
            var star = Turned(Picture(rt, "Star" + (i + 1), MapIcons.Star(), StarSpots[i].X, StarSpots[i].Y, 56, 56), StarTurns[i]);
            star.gameObject.SetActive(false);
            stars[i] = star.gameObject;
        }
        var number = Label(Centred(rt, "Number", 0, 4, Size, Size), "1", 62, Color.white);
        number.shadowColor = new Color(0, 0, 0, 0.5f);
        number.shadowOffset = new Vector2(3, -4);

        Picture(rt, LevelButton.LockName, MapIcons.LockedFace(), 0, 0, Size, Size, raycast: true).gameObject.SetActive(false);
        Marker(rt).SetActive(false);
        var soon = Centred(rt, "Soon", 0, -80, 126, 42);
        Pill(soon, WidgetPalette.Ink.WithAlpha(0.88f), "SOON", 26, WidgetPalette.Header);
        soon.gameObject.SetActive(false);

        var cell = root.AddComponent<UISelectLevel>();
        cell.txtLevel = number;
        cell.stars = stars;
        var level = root.AddComponent<LevelButton>();
        var button = root.AddComponent<Button>();
        button.targetGraphic = face;
        button.colors = new ColorBlock(Color.white, new Color(1.1f, 1.1f, 1.1f), new Color(0.78f, 0.78f, 0.78f), Color.white, Color.white, 1, 0.06f);
        button.onClick.AddListener(level.SelectLevel);
        return root;
    }

    /// <summary>A pin that hops over the button: the furthest level the player has reached.</summary>
    private static GameObject Marker(RectTransform button)
    {
        var pin = Picture(button, "Marker", MapIcons.Pin(), 0, 134, 96, 112);
        var rider = PlayWidgets.Icon(pin.transform, PlayArt.Rider(), 50);
        ((RectTransform)rider.transform).anchoredPosition = new Vector2(0, 16);
        var hop = pin.gameObject.AddComponent<JumpEffect>();
        hop._offset = 16;
        hop._time = 0.9f;
        return pin.gameObject;
    }

    private static Image Turned(Image image, float degrees)
    {
        image.transform.localAngle = degrees;
        return image;
    }
}
