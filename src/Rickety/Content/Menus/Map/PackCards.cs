/*
 * Lays out one card per pack, side by side, and gives each a UISelectChallenge holding the labels,
 * sprites and objects it works with. Build sizes the holder, makes one burst animation and passes
 * it to Card for each pack, so the cards share a single controller. Card stacks three full-size
 * layers, body, open and locked, and leaves the open one active. The order in which children are
 * created matters, because they are found by index.
 */
using System.Globalization;
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Animation;
using Rickety.Engine.Drawing;
using Rickety.Engine.Tweening;
using Rickety.Engine.UI;
using Rickety.Menus.Map;
using Rickety.Widgets;
using static Rickety.Content.Menus.Map.MapWidgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Map;

/// <summary>
/// The row of pack cards along the bottom of the map screen. A card's children: 0 its body (whose child 3 is
/// the burst of light that greets a pack just opened), 1 what an open pack shows, 2 what a locked pack shows.
/// </summary>
public static class PackCards
{
    public const float Width = 228;
    public const float Height = 176;
    public const float Gap = 11;

    public static RectTransform Build(RectTransform row, UISelectMap map, int packs)
    {
        var cards = UiObjects.Create("Cards", row);
        // There is one gap fewer than there are cards: eight packs give 8 * 228 + 7 * 11 = 1901.
        cards.sizeDelta = new Vector2(packs * Width + (packs - 1) * Gap, Height);
        var burst = Burst();
        for (var p = 0; p < packs; p++)
            Card(cards, p, map, burst);
        return cards;
    }

    private static void Card(RectTransform cards, int pack, UISelectMap map, AnimatorController burst)
    {
        var theme = MapThemes.For(pack);
        // Packs count from 0 but names and labels from 1: pack 2 stands at x = 2 * 239 = 478 and
        // is called Pack3.
        var root = Box(cards, "Pack" + (pack + 1), pack * (Width + Gap), 0, Width, Height);
        var card = root.gameObject.AddComponent<UISelectChallenge>();
        card.selectMap = map;

        var body = Fill(root, "Body");
        var face = Block(body, Color.Lerp(theme.Button, WidgetPalette.PanelDeep, 0.35f), 26);
        Block(Box(body, "Shine", 8, Height - 64, Width - 16, 56), new Color(1, 1, 1, 0.12f), 22);
        Block(Box(body, "Band", 8, 8, Width - 16, 86), new Color(0, 0, 0, 0.22f), 20);
        Block(Box(body, "Lip", 26, 0, Width - 52, 5), new Color(0, 0, 0, 0.25f), 2);
        // Shine, Band and Lip take child places 0 to 2, which makes this child 3. A new child of
        // the body belongs after it, or the index no longer finds the burst.
        var rays = Picture(body, "Burst", MapIcons.Rays(), 0, 0, 250, 250);
        rays.gameObject.AddComponent<Animator>().controller = burst;
        rays.gameObject.SetActive(false);
        card.txtTitle = Label(Box(body, "Title", 8, Height - 74, Width - 16, 40), "", 25, WidgetPalette.Cream);
        Label(Box(body, "Number", 8, Height - 36, Width - 16, 30), "PACK " + (pack + 1).ToString(CultureInfo.InvariantCulture), 19, WidgetPalette.Header);

        var open = Fill(root, "Unlocked");
        // A clear block that takes raycasts makes the whole card pressable, while the button made
        // next tints the body's face beneath it.
        Block(open, Color.clear, raycast: true);
        MakeGameButton(open.gameObject, face);
        var claim = Box(open, "Open", 12, 12, Width - 24, 76);
        var glow = Block(claim, WidgetPalette.Orange, 24, raycast: true);
        card.btnActive = MakeGameButton(claim.gameObject, glow);
        claim.gameObject.SetActive(false);
        // Centred at 58, 50 from the card's lower left corner and 84 wide, the chest ends at x =
        // 100, where the progress label begins.
        card.imgBox = Picture(open, "Box", MapIcons.Chest(open: false), -56, -38, 84, 66);
        // Keeps the closed chest so that it can be put back after the open one has been shown.
        card.defaultSpriteBox = card.imgBox.sprite;
        card.unlockSpriteBox = MapIcons.Chest(open: true);
        card.txtProgessBox = Label(Box(open, "Progress", 100, 14, Width - 112, 72), "0/20", 34, Color.white, Alignment.MiddleLeft);
        card.unlockObj = open.gameObject;

        var locked = Fill(root, "Locked");
        var cover = Block(locked, Color.clear, raycast: true);
        // The button's target is its own clear cover, so pressing a locked card leaves the body's
        // face untinted, unlike an open one.
        MakeGameButton(locked.gameObject, cover);
        Block(Box(locked, "Shade", 8, 8, Width - 16, 86), new Color(0, 0, 0, 0.25f), 20);
        Picture(locked, "Padlock", MapIcons.Padlock(), -56, -37, 70, 70);
        Label(Box(locked, "Label", 96, 14, Width - 104, 72), "Unlock", 30, WidgetPalette.Header, Alignment.MiddleLeft);
        locked.gameObject.SetActive(false);
        card.lockObj = locked.gameObject;
    }

    /// <summary>Rays that swell and fade behind a card once, when its pack is opened.</summary>
    private static AnimatorController Burst()
    {
        var clip = new AnimationClip("Burst", 1.4f);
        clip.Track("", AnimatedProperty.LocalScale).Key(0, new Vector3(0.2f, 0.2f, 1)).Key(0.4f, new Vector3(1.2f, 1.2f, 1), Ease.OutBack).Key(1.4f, Vector3.One);
        clip.Track("", AnimatedProperty.LocalAngle).Key(0, 0).Key(1.4f, 60);
        // Full strength holds until 0.6, after the swell has peaked at 0.4, then fades to nothing
        // as the clip ends, so the rays finish invisible.
        clip.Track("", AnimatedProperty.Alpha).Key(0, 1).Key(0.6f, 1).Key(1.4f, 0);
        var controller = new AnimatorController("Burst");
        controller.AddState("Burst", clip);
        return controller;
    }
}
