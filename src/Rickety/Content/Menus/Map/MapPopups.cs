/*
 * Builds the map screen's popup layer and, inside it, the card for unlocking a pack, which starts
 * inactive. Build makes the layer, has Unlock assemble the card, and returns the layer's
 * PopupManage for SelectMapScene to hand to its SelectMapManage. Unlock gives the title and the
 * two count labels to a UIUnlockChallenge on the card, and both buttons call back into that same
 * component.
 */
using System.Numerics;
using Rickety.App;
using Rickety.Content.Play;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Menus.Map;
using Rickety.Widgets;
using Rickety.Widgets.Effects;
using Rickety.Widgets.Keys;
using static Rickety.Content.Menus.Map.MapWidgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Map;

/// <summary>The map screen's popup layer: the dimmed backdrop "Panel" and the pack unlock popup; the lucky box popup joins it when a box is claimed.</summary>
public static class MapPopups
{
    private static readonly Color Card = Color.Hex("#1B2A4A");

    public static PopupManage Build(RectTransform root)
    {
        var popups = MenuWidgets.PopupLayer(root);
        // The card is fully laid out and wired before it is switched off, so showing it takes no
        // further building.
        Unlock((RectTransform)popups.transform).SetActive(false);
        return popups;
    }

    private static GameObject Unlock(RectTransform layer)
    {
        // The name comes from the constant in UISelectChallenge, so a rename there reaches the
        // card too.
        var card = Centred(layer, UISelectChallenge.UnlockPopup, 0, 0, 860, 620);
        Block(card, Card, 40, raycast: true);
        var fade = card.gameObject.AddComponent<FxFadeEffect>();
        fade.workFadeIn = true;
        var popup = card.gameObject.AddComponent<UIUnlockChallenge>();

        popup.txtTitle = PlayWidgets.Title(card, "", 36);
        Label(Box(card, "Subtitle", 0, 440, 860, 50), "A new pack of levels", 32, WidgetPalette.Cream);
        // Picture measures from the card's centre, Box from its lower left corner: -250, 30 puts
        // the padlock's middle at 180, 340 on the 860 by 620 card, clear of the goal box that
        // starts at 330.
        Picture(card, "Padlock", MapIcons.Padlock(), -250, 30, 190, 190);

        var goal = Box(card, "Goal", 330, 250, 470, 120);
        Block(goal, new Color(1, 1, 1, 0.07f), 30);
        Label(Box(goal, "Caption", 24, 64, 420, 46), "Star goal", 30, WidgetPalette.Cream, Alignment.MiddleLeft);
        Picture(goal, "Star", MapIcons.Star(), -170, -22, 56, 56);
        popup.txtStarRequest = Label(Box(goal, "Request", 102, 8, 200, 60), "0", 48, WidgetPalette.Header, Alignment.MiddleLeft);
        var have = Box(card, "Have", 330, 150, 470, 84);
        Label(Box(have, "Caption", 24, 0, 240, 84), "You have", 30, WidgetPalette.Cream, Alignment.MiddleLeft);
        popup.txtProgress = Label(Box(have, "Progress", 210, 0, 240, 84), "0/0", 40, Color.white, Alignment.MiddleRight);

        var unlock = PlayWidgets.CardButton(card, "Unlock", WidgetPalette.Teal, 0, 520, 460, 110);
        unlock.onClick.AddListener(popup.UnlockChallenge);
        var close = PlayWidgets.IconButton(card, "Close", PlayArt.Cross(), WidgetPalette.Grey, 770, 530, 70);
        close.onClick.AddListener(popup.Close);
        KeyLayer.AddClicking(card.gameObject, close, unlock);
        card.gameObject.AddComponent<KeyNavigation>();
        return card.gameObject;
    }
}
