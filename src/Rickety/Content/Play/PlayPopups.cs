/*
 * Builds the popups as object trees in code and hands them to one PopupManager. Build makes a
 * layer that fills the given root, then calls one builder per popup; each adds the popup's
 * component, creates the widgets, stores them in the component's fields and returns it for the
 * manager's list. Four popups cover the screen with a dimmed backdrop and get a KeyLayer and
 * KeyNavigation, while the hire offer is a bare card without them. What the buttons do is left to
 * the popup components, so a field not filled here leaves its popup without that widget.
 */
using System.Numerics;
using Rickety.Content.Menus.Controls;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Menus;
using Rickety.Play.Popups;
using Rickety.Widgets;
using Rickety.Widgets.Keys;
using static Rickety.Content.Play.PlayWidgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Play;

/// <summary>The play scene's popups: the result, the pause menu, the control choice, the key bindings and the hire offer.</summary>
public static class PlayPopups
{
    private static readonly Color Card = Color.Hex("#1B2A4A");

    /// <summary>
    /// The popups become children of the layer in the order of these calls, which is also their
    /// order in the manager's list.
    /// </summary>
    public static void Build(RectTransform root)
    {
        var layer = Fill(root, "Popups");
        var manager = layer.gameObject.AddComponent<PopupManager>();
        manager._popups.Add(Result(layer));
        manager._popups.Add(Pause(layer));
        manager._popups.Add(Control(layer));
        manager._popups.Add(Bindings(layer));
        manager._popups.Add(Recommend(layer));
    }

    private static EndGamePopup Result(RectTransform layer)
    {
        var (root, card) = Popup(layer, "EndGamePopup", 900, 900, Card);
        var popup = root.gameObject.AddComponent<EndGamePopup>();
        Title(card, "LEVEL COMPLETE!", 40);
        for (var i = 0; i < 3; i++)
        {
            var slot = UiObjects.Create($"Slot{i + 1}", card);
            slot.sizeDelta = new Vector2(150, 150);
            // Gives x = -180, 0 and 180, which leaves 30 between stars 150 wide, and lifts the
            // middle one from 60 to 90.
            slot.anchoredPosition = new Vector2((i - 1) * 180, 60 + (i == 1 ? 30 : 0));
            slot.gameObject.AddComponent<Image>().sprite = PlayArt.Star(new Color(0, 0, 0, 0.35f));
            var star = UiObjects.Create("Star", slot);
            star.sizeDelta = new Vector2(150, 150);
            star.gameObject.AddComponent<Image>().sprite = PlayArt.Star(PlayArt.Gold);
            // Only the gold star is handed over, so hiding it uncovers the dark one in the slot
            // behind. The entry is set by index, so _starts must already have room for three.
            popup._starts[i] = star.gameObject;
        }
        var reward = UiObjects.Create("Reward", card);
        reward.sizeDelta = new Vector2(520, 90);
        reward.anchoredPosition = new Vector2(0, -90);
        Block(reward, new Color(1, 1, 1, 0.08f), 45);
        popup.txtGold = Label(Fill(reward, "Gold"), "+0 Gold", 52, PlayArt.Gold);
        var finish = UiObjects.Create("FinishTime", card);
        finish.sizeDelta = new Vector2(800, 60);
        finish.anchoredPosition = new Vector2(0, -160);
        popup._finishTimeText = Label(finish, "", 44, WidgetPalette.Cream);
        // The whole row is stored, not just its text, so switching it off takes the gold amount
        // with it.
        popup._claimReward = reward.gameObject;
        popup._goHomeButton = CardButton(card, "Again", WidgetPalette.Orange, -230, 720, 400);
        popup._nextButton = CardButton(card, "Next ▶", WidgetPalette.Teal, 230, 720, 400);
        popup._watchButton = CardButton(card, "Watch", WidgetPalette.Purple, 0, 840, 400, 96);
        // Has to follow the buttons, since _nextButton is read at this moment. Back runs the
        // popup's own handler here, where the other full-screen popups have it click a button.
        KeyLayer.Add(root.gameObject, popup.OnBackHandler, popup._nextButton);
        root.gameObject.AddComponent<KeyNavigation>();
        return popup;
    }

    private static PausePopup Pause(RectTransform layer)
    {
        var (root, card) = Popup(layer, "PausePopup", 760, 990, Card);
        var popup = root.gameObject.AddComponent<PausePopup>();
        Title(card, "PAUSED", 40);
        // Seven rows: a little lower than the other cards' buttons, so the card still fits the screen.
        const float row = 100;
        popup._resumeButton = CardButton(card, "Resume", WidgetPalette.Teal, 0, 200, 560, row);
        popup._gameControlButton = CardButton(card, "Controls", WidgetPalette.Purple, 0, 315, 560, row);
        popup._keysButton = CardButton(card, "Keys", WidgetPalette.Purple, 0, 430, 560, row);
        // Music and Sound share one row: 270 wide at -145 and 145, they span -280 to 280 like the
        // 560-wide buttons, with 20 between them. Rows are 115 apart and 100 high, which leaves
        // 15.
        popup._musicButton = CardButton(card, "Music", WidgetPalette.Orange, -145, 545, 270, row);
        // The state label sits inside the button's "Face" child, found by name, so that name must
        // match what the button builder creates. The box ends at 170 + 90 = 260, 10 short of the
        // button's width; the ghost label keeps the same margin with 440 + 110 = 550 of 560.
        popup._musicText = Label(Box(popup._musicButton.transform.Find("Face")!, "State", 170, 5, 90, 90), "ON", 30, WidgetPalette.Cream);
        popup._soundButton = CardButton(card, "Sound", WidgetPalette.Orange, 145, 545, 270, row);
        popup._soundText = Label(Box(popup._soundButton.transform.Find("Face")!, "State", 170, 5, 90, 90), "ON", 30, WidgetPalette.Cream);
        popup._ghostButton = CardButton(card, "Ghost", WidgetPalette.Orange, 0, 660, 560, row);
        popup._ghostText = Label(Box(popup._ghostButton.transform.Find("Face")!, "State", 440, 5, 110, 90), "ON", 30, WidgetPalette.Cream);
        popup._watchButton = CardButton(card, "Watch", WidgetPalette.Purple, 0, 775, 560, row);
        popup._quitButton = CardButton(card, "Quit", WidgetPalette.Red, 0, 890, 560, row);
        KeyLayer.AddClicking(root.gameObject, popup._resumeButton, popup._resumeButton);
        root.gameObject.AddComponent<KeyNavigation>();
        return popup;
    }

    /// <summary>The binding grid on a card over the paused play, with its way back.</summary>
    private static BindingsPopup Bindings(RectTransform layer)
    {
        // The card is sized from the grid, so it grows with it: 80 more across, and 170 more in
        // height for the title and close button above the grid.
        var (root, card) = Popup(layer, "BindingsPopup", BindingsGrid.Width + 80, BindingsGrid.Height + 170, Card);
        var popup = root.gameObject.AddComponent<BindingsPopup>();
        Title(card, "CONTROLS", 24, 56);
        var (_, firstCell) = BindingsGrid.Build(card, root, 40, 30);
        // With a side of 84 the button ends at Width + 54 and Height + 144, which is 26 in from
        // the card's right and top edges.
        popup._close = IconButton(card, "Close", PlayArt.Cross(), WidgetPalette.Grey, BindingsGrid.Width - 30, BindingsGrid.Height + 60, 84);
        KeyLayer.AddClicking(root.gameObject, popup._close, firstCell);
        root.gameObject.AddComponent<KeyNavigation>();
        return popup;
    }

    private static GameControlPopup Control(RectTransform layer)
    {
        var (root, card) = Popup(layer, "GameControlPopup", 900, 620, Card);
        var popup = root.gameObject.AddComponent<GameControlPopup>();
        Title(card, "CONTROLS", 40);
        var choice = UiObjects.Create("Choice", card);
        choice.sizeDelta = new Vector2(800, 260);
        // The choice between buttons and tilt belongs to this component on the inner panel; the
        // popup itself is only given its close button. The panel also serves as the "card" for the
        // two buttons, so their offset of 60 counts from its top, not from the real card's.
        var panel = choice.gameObject.AddComponent<ControlChoice>();
        panel.padButton = CardButton(choice, "Buttons", WidgetPalette.Purple, -200, 60, 360, 140);
        panel.tiltButton = CardButton(choice, "Tilt", WidgetPalette.Purple, 200, 60, 360, 140);
        panel.padMark = Label(Box(panel.padButton.transform.Find("Face")!, "Mark", 290, 80, 60, 60), "✓", 44, PlayArt.Gold).gameObject;
        panel.tiltMark = Label(Box(panel.tiltButton.transform.Find("Face")!, "Mark", 290, 80, 60, 60), "✓", 44, PlayArt.Gold).gameObject;
        popup._close = CardButton(card, "Close", WidgetPalette.Teal, 0, 500, 400);
        KeyLayer.AddClicking(root.gameObject, popup._close, popup._close);
        root.gameObject.AddComponent<KeyNavigation>();
        return popup;
    }

    /// <summary>
    /// The hire offer stays for the whole play, so it is a small card under the pause button, behind the rider and
    /// above the road: the way ahead, the clock and the driving buttons stay clear.
    /// </summary>
    private static RecommendPopup Recommend(RectTransform layer)
    {
        // The root gets no backdrop block, so only the card takes clicks and the play around it
        // stays usable.
        var root = Fill(layer, "RecommendPopup");
        // The card's top is at 665 + 240 = 905, below the pause button that starts at 930, and its
        // right edge at 620 stops short of the stuck hint at 640.
        var card = Box(root, "Card", 40, 665, 580, 240);
        Block(card, Card.WithAlpha(0.9f), 28, raycast: true);
        var popup = root.gameObject.AddComponent<RecommendPopup>();
        Label(Box(card, "Title", 18, 188, 490, 44), "Try another rider on this level!", 25, WidgetPalette.Header, Alignment.MiddleLeft);
        for (var i = 0; i < 3; i++)
        {
            // Offers start at x = 18, 204 and 390 with 14 between them; the last ends at 562,
            // leaving the same 18 margin on the right of the 580-wide card.
            var item = Box(card, $"Offer{i + 1}", 18 + i * 186, 14, 172, 164);
            Block(item, new Color(1, 1, 1, 0.08f), 18);
            var offer = item.gameObject.AddComponent<RecommendItem>();
            var icon = Box(item, "Icon", 26, 70, 120, 84);
            offer.Icon = icon.gameObject.AddComponent<Image>();
            // The picture's sprite is not set here, so its shape is unknown: keeping the aspect
            // fits it into 120 by 84 unstretched.
            offer.Icon.preserveAspect = true;
            offer.Icon.raycastTarget = false;
            offer.HireBtn = Button(item, "Hire", "Hire ▶", WidgetPalette.Orange, 148, 56, 26);
            ((RectTransform)offer.HireBtn.transform).anchoredPosition = new Vector2(0, -44);
            popup._items.Add(offer);
        }
        popup._closeBtn = IconButton(card, "Close", PlayArt.Cross(), WidgetPalette.Grey, 518, 184, 48);
        return popup;
    }
}
