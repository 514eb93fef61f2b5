using System.Numerics;
using Rickety.App;
using Rickety.Content.Menus.Chests;
using Rickety.Content.Scenes;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Menus.DailyGift;
using Rickety.Widgets;
using Rickety.Widgets.Effects;
using Rickety.Widgets.Keys;
using static Rickety.Content.Menus.MenuKit;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.DailyGift;

/// <summary>
/// The daily gift scene: bunting over the menus' sky, the fifteen-day calendar on the left, today's gift
/// large on the right with its pulsing claim button (and, under it, the note to come back tomorrow), the gold
/// at the top right and the home button at the top left.
/// </summary>
public static class DailyGiftScene
{
    public const string Name = GameScenes.DailyGift;

    private static readonly Vector2 Spacing = new(24, 28);

    /// <summary>The claim card's face: the look of a panel over the sky, but solid, so the note under it stays hidden.</summary>
    private static readonly Color SolidPanel = Color.Hex("#2A4160");

    public static void Build(int? launchLevel)
    {
        var (root, home) = MenuWidgets.Screen(launchLevel, "DAILY GIFT");
        SpriteRenderer.Create("Bunting", new Vector3(0, 5.3f, 0), Bunting(), "Sky").sortingOrder = 3;
        var manage = root.gameObject.AddComponent<DailyGiftManage>();
        manage.btnBack = home;
        Heading(root, manage);
        var calendar = root.gameObject.AddComponent<UIDailyGift>();
        Calendar(root, calendar);
        Tomorrow(root);
        ClaimView(root, calendar);
        // Enter claims today's gift while it waits; its button is hidden once it is taken.
        KeyLayer.AddClicking(root.gameObject, home, calendar.claimBtnObj);
        MenuWidgets.PopupLayer(root);
    }

    /// <summary>Presents either side of the title, and the player's gold at the top right.</summary>
    private static void Heading(RectTransform root, DailyGiftManage manage)
    {
        Picture(root, "Present Left", TreasureArt.Present(WidgetPalette.Red, FramePalette.Gold), 560, 985, 110);
        Picture(root, "Present Right", TreasureArt.Present(WidgetPalette.Teal, WidgetPalette.Red), 1360, 985, 110);
        var wallet = Box(root, "Gold", 1560, 950, 320, 90);
        Block(wallet, WidgetPalette.Panel, 45);
        Picture(wallet, "Coin", TreasureArt.Coin(), 50, 45, 64);
        manage.txtGold = Label(Box(wallet, "Amount", 90, 0, 206, 90), "0", 48, FramePalette.Cream, Alignment.MiddleRight);
    }

    private static void Calendar(RectTransform root, UIDailyGift calendar)
    {
        var panel = Panel(root, "Calendar", "Fifteen days of gifts: one a day", 40, 30, 1210, 850);
        var content = Centred(panel, "Content", 605, 392, 1170, 740);
        var grid = content.gameObject.AddComponent<TileGrid>();
        grid.cellSize = GiftTiles.Size;
        grid.spacing = Spacing;
        calendar.content = content;
        calendar.itemObj = GiftTiles.Template();
    }

    /// <summary>What stays once today's gift is taken: the claim view covers it until then.</summary>
    private static void Tomorrow(RectTransform root)
    {
        var panel = Panel(root, "Tomorrow", "See you tomorrow!", 1290, 30, 590, 850);
        Picture(panel, "Present", TreasureArt.Present(WidgetPalette.Purple, FramePalette.Gold), 295, 470, 280);
        var note = Box(panel, "Note", 40, 140, 510, 160);
        Label(note, "A new gift waits for you every day. Come back tomorrow!", 38, WidgetPalette.Cream);
    }

    private static void ClaimView(RectTransform root, UIDailyGift calendar)
    {
        var group = Centred(root, "GroupClaim", 1585, 455, 590, 850);
        var panel = Panel(group, "Claim", "Today's gift", 0, 0, 590, 850);
        panel.GetComponent<Image>()!.color = SolidPanel;
        Picture(panel, "Glow", TreasureArt.Rays(new Color(1, 1, 1, 0.14f), 16), 295, 470, 560);
        var holder = Centred(panel, "Gift", 295, 470, GiftTiles.Size.X, GiftTiles.Size.Y);
        holder.localScale = new Vector3(1.75f, 1.75f, 1);
        var gift = GiftTiles.Build(holder, "CurrentDaily");
        var claim = Button<PressButton>(panel, "ClaimButton", "CLAIM!", WidgetPalette.Orange, 400, 130, 60);
        var rt = (RectTransform)claim.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0);
        rt.anchoredPosition = new Vector2(0, 120);
        var fade = group.gameObject.AddComponent<FxFadeEffect>();
        fade.workFadeIn = true;
        fade.onFadeOutFinish.AddListener(calendar.CloseClaim);
        calendar.groupClaimObj = group.gameObject;
        calendar.claimBtnObj = claim;
        calendar.currentDaily = gift;
    }

    /// <summary>Flags strung across the top of the sky.</summary>
    private static Sprite Bunting()
    {
        Color[] flags = [WidgetPalette.Red, FramePalette.Gold, WidgetPalette.Teal, WidgetPalette.Purple, WidgetPalette.Orange];
        var b = new SpriteBuilder("Bunting");
        var line = new List<Vector2>();
        for (var x = -10f; x <= 10.01f; x += 0.5f)
            line.Add(new Vector2(x, Sag(x)));
        b.Polyline(line.ToArray(), 0.05f, Color.Hex("#5C4033"));
        var n = 0;
        for (var x = -9.6f; x <= 9.6f; x += 0.6f, n++)
        {
            var left = new Vector2(x - 0.22f, Sag(x - 0.22f));
            var right = new Vector2(x + 0.22f, Sag(x + 0.22f));
            b.Polygon(flags[n % flags.Length], left, new Vector2(x, Sag(x) - 0.4f), right);
        }
        return b.Build();
    }

    /// <summary>The string's height at x: it hangs in three loose swags.</summary>
    private static float Sag(float x) => -0.15f * MathF.Abs(MathF.Sin(x * MathF.PI / 6.67f));
}
