using System.Globalization;
using System.Numerics;
using Rickety.Content.Play;
using Rickety.Content.Scenes;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Menus.Map;
using Rickety.Widgets;
using Rickety.Widgets.Keys;
using static Rickety.Content.Menus.Map.MapWidgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Map;

/// <summary>
/// The map screen: one long scrolling map with every pack's stretch of road and its levels, the row of pack
/// cards below it, the way back home, the star total, and the popups.
/// </summary>
public static class SelectMapScene
{
    public const string Name = "SelectMap";

    private const float PackRowHeight = 196;
    private const float WheelStep = 200;

    // Sky over each stretch for windows taller than 16:9 (a 4:3 window shows 360 units more).
    private const float SkyAbove = 600;

    public static void Build(int? launchLevel)
    {
        // Opened on its own (--scene SelectMap), the frame is made here; after the start scene this copy removes itself.
        AppFrame.Build(launchLevel);
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().backgroundColor = WidgetPalette.Sky;

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = UiObjects.Create("Root", canvas.transform);
        root.Stretch();
        var manage = root.gameObject.AddComponent<SelectMapManage>();

        var (scroll, content) = ScrollView(root);
        var levelT = Fill(content, "Levels");
        var spawn = levelT.gameObject.AddComponent<LevelSpawn>();
        spawn.levelSpawnManifest = MapLayout.Manifest();
        spawn.levelObj = LevelButtonTemplate.Build();
        var boxT = Fill(content, "Boxes");
        StarBoxes.Build(boxT, MapLayout.Packs);
        var culling = scroll.gameObject.AddComponent<ScrollCulling>();
        culling.view = scroll.rectTransform;
        culling.holders = [content.Find("Sections")!, levelT];

        var row = Box(root, "Packs", 0, 0, 0, PackRowHeight);
        row.anchorMax = new Vector2(1, 0);
        Block(row, WidgetPalette.PanelDeep);
        Block(Box(row, "Edge", 0, PackRowHeight - 6, 0, 6), MapIcons.Gold.WithAlpha(0.8f)).rectTransform.anchorMax = new Vector2(1, 0);

        var map = UiObjects.Create("Map", root).gameObject.AddComponent<UISelectMap>();
        map.scroll = scroll;
        map.content = content;
        map.levelT = levelT;
        map.boxT = boxT;
        map.challengeT = PackCards.Build(row, map, MapLayout.Packs);
        map.packColors = MapThemes.All.Select(t => t.Button).ToArray();
        map.txtStars = TopBar(root, manage);
        // The map highlights the selected level as it opens; the arrows follow the road from level to level.
        KeyLayer.AddClicking(root.gameObject, manage.btnBackHome!);
        var levels = root.gameObject.AddComponent<KeyNavigation>();
        levels.area = levelT;
        levels.ordered = true;
        PreviewCard(content, levelT, root.gameObject.GetComponent<KeyLayer>());
        manage.popupManage = MapPopups.Build(root);
    }

    /// <summary>The map's view: dragged or wheeled sideways, it clips the long map to the space above the pack row.</summary>
    private static (ScrollRect Scroll, RectTransform Content) ScrollView(RectTransform root)
    {
        // From the pack row up to the top of the window: a taller window shows more sky over the map.
        var view = UiObjects.Create("Scroll", root);
        view.anchorMin = Vector2.Zero;
        view.anchorMax = Vector2.One;
        view.sizeDelta = new Vector2(0, -PackRowHeight);
        view.anchoredPosition = new Vector2(0, PackRowHeight / 2);
        Block(view, WidgetPalette.Sky, raycast: true);
        view.gameObject.AddComponent<Mask>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = false;
        scroll.scrollSensitivity = WheelStep;

        var content = UiObjects.Create("Content", view);
        content.anchorMin = content.anchorMax = content.pivot = Vector2.Zero;
        content.sizeDelta = new Vector2(MapLayout.Width, MapLayout.Height);
        scroll.content = content;

        var sections = Fill(content, "Sections");
        var names = Resources.Load<LevelManifest>(LevelManifest.ResourcePath)?.GetGroupGameLevels();
        for (var p = 0; p < MapLayout.Packs; p++)
        {
            var theme = MapThemes.For(p);
            var section = Box(sections, "Section" + (p + 1), p * MapLayout.SectionWidth, 0, MapLayout.SectionWidth, MapLayout.Height);
            section.gameObject.AddComponent<CanvasGroup>();
            var art = section.gameObject.AddComponent<Image>();
            art.sprite = SectionArt.Section(theme, p);
            Block(Box(section, "Sky", 0, MapLayout.Height, MapLayout.SectionWidth, SkyAbove), theme.SkyTop);
            var name = names is not null && p < names.Count ? names[p].GetName() : "";
            Sign(section, theme, p, name);
        }
        return (scroll, content);
    }

    /// <summary>
    /// The card with the course of the level looked at, over every button of the map (its last child); low enough
    /// over a top-row level to stay clear of the title, its number a tag on its top edge.
    /// </summary>
    private static void PreviewCard(RectTransform content, Transform levelT, KeyLayer? keys)
    {
        const float width = 300;
        const float pad = 12;
        const float pictureWidth = width - 2 * pad;
        var pictureHeight = pictureWidth / CoursePreviewArt.Aspect;
        var rt = UiObjects.Create("Preview", content);
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = new Vector2(width, pictureHeight + 2 * pad);
        var card = Fill(rt, "Card");
        Block(Fill(card, "Shadow"), WidgetPalette.Shadow, 20).rectTransform.anchoredPosition = new Vector2(0, -6);
        Block(Fill(card, "Face"), WidgetPalette.Panel, 20);
        var picture = Box(card, "Course", pad, pad, pictureWidth, pictureHeight).gameObject.AddComponent<Image>();
        picture.raycastTarget = false;
        // Astride the card's top edge, clear of the course's flags.
        var tag = Box(card, "Number", pad + 8, pad * 2 + pictureHeight - 16, 128, 32);
        var title = Pill(tag, WidgetPalette.Panel.WithAlpha(0.85f), "", 22, WidgetPalette.Header);
        var preview = rt.gameObject.AddComponent<LevelPreviewCard>();
        preview.levelT = levelT;
        preview.keys = keys;
        preview.picture = picture;
        preview.title = title;
        preview.drawCourse = CoursePreviewArt.For;
    }

    /// <summary>The board at the start of a pack's stretch: its number and name.</summary>
    private static void Sign(RectTransform section, MapTheme theme, int pack, string name)
    {
        var sign = Box(section, "Sign", 24, 648, 390, 76);
        Block(sign, Color.Lerp(theme.Button, WidgetPalette.PanelDeep, 0.45f).WithAlpha(0.92f), 38);
        var badge = Box(sign, "Number", 8, 8, 60, 60);
        Block(badge, theme.Button, 30);
        Label(Fill(badge, "Label"), (pack + 1).ToString(CultureInfo.InvariantCulture), 34, Color.white);
        Label(Box(sign, "Name", 80, 0, 300, 76), name, 32, WidgetPalette.Cream, Alignment.MiddleLeft);
    }

    /// <summary>The back button, the title and the star total, over the sky at the top of the map.</summary>
    private static Text TopBar(RectTransform root, SelectMapManage manage)
    {
        var back = UiObjects.Create("Back", root);
        back.sizeDelta = new Vector2(104, 104);
        Pin(back, new Vector2(0, 1), new Vector2(28, -24));
        Block(Fill(back, "Shadow", 0), WidgetPalette.Shadow, 52).rectTransform.anchoredPosition = new Vector2(0, -7);
        var face = Block(Fill(back, "Face"), WidgetPalette.Orange, 52, raycast: true);
        PlayWidgets.Icon(face.transform, PlayArt.Arrow(right: false), 60);
        manage.btnBackHome = MakeGameButton(back.gameObject, face);

        var title = UiObjects.Create("Title", root);
        title.sizeDelta = new Vector2(620, 88);
        Pin(title, new Vector2(0.5f, 1), new Vector2(0, -30));
        Pill(title, WidgetPalette.Panel, "Choose a Level", 46, WidgetPalette.Header);

        var stars = UiObjects.Create("Stars", root);
        stars.sizeDelta = new Vector2(250, 88);
        Pin(stars, Vector2.One, new Vector2(-28, -30));
        return Pill(stars, WidgetPalette.Panel, "★ 0", 44, WidgetPalette.Cream);
    }
}
