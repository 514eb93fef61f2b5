/*
 * Builds the settings screen's two popups and wires their buttons to SettingManage. Build makes
 * the popup layer first, hands its manager to SettingManage, and then adds the control card and
 * the log-out card to that layer. Both start from Card, which draws the rim and the face, and both
 * get a KeyLayer and KeyNavigation for use from the keyboard. Choice makes the two control buttons
 * together with the objects that mark them as chosen, which UIGameControl receives.
 */
using System.Numerics;
using Rickety.App;
using Rickety.Content.Play;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Menus.Settings;
using Rickety.Widgets;
using Rickety.Widgets.Effects;
using Rickety.Widgets.Keys;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Settings;

/// <summary>The settings screen's popups over a shared dim backdrop: the control choice and the log-out question.</summary>
public static class SettingPopups
{
    public static void Build(RectTransform root, SettingManage manage)
    {
        var popups = MenuWidgets.PopupLayer(root);
        var layer = (RectTransform)popups.transform;
        manage.popupManage = popups;
        manage.UIGameControl = Control(layer, manage);
        Logout(layer, manage);
        // Comes last because the cards are built without being hidden; closing before they exist
        // would not reach them.
        popups.QuitPopup();
    }

    private static UIGameControl Control(RectTransform layer, SettingManage manage)
    {
        var card = Card(layer, SettingManage.GameControlPopup, 1000, 640);
        var panel = card.gameObject.AddComponent<UIGameControl>();
        PlayWidgets.Title(card, "CONTROLS", 36);
        var hint = UiObjects.Create("Hint", card);
        hint.sizeDelta = new Vector2(900, 50);
        hint.anchoredPosition = new Vector2(0, 170);
        Label(hint, "How do you want to drive?", 34, WidgetPalette.Cream);
        var (pad, padMarks) = Choice(card, "Buttons", MenuArt.Buttons(), -230);
        var (tilt, tiltMarks) = Choice(card, "Tilt", MenuArt.TiltPhone(), 230);
        // The numbers must agree with the marks below: 0 goes with arrActive0 and the on-screen
        // buttons, 1 with arrActive1 and tilt.
        pad.onClick.AddListener(() => panel.SelectControl(0));
        tilt.onClick.AddListener(() => panel.SelectControl(1));
        panel.arrActive0 = padMarks;
        panel.arrActive1 = tiltMarks;
        // Placed from the card's lower-left corner: 900 + 72 = 972 of 1000 and 540 + 72 = 612 of
        // 640, so 28 units stay free at the right and the top. A new card size must be changed
        // here too.
        var close = PlayWidgets.IconButton(card, "Close", PlayArt.Cross(), WidgetPalette.Grey, 1000 - 100, 640 - 100, 72);
        close.onClick.AddListener(manage.QuitPopup);
        // Escape and Enter both press the close button.
        KeyLayer.AddClicking(card.gameObject, close, close);
        card.gameObject.AddComponent<KeyNavigation>();
        return panel;
    }

    /// <summary>A big choice button with its picture and name; its ring and check mark show while it is the chosen one.</summary>
    private static (Button Button, GameObject[] Marks) Choice(RectTransform card, string name, Sprite icon, float x)
    {
        // Created before the button so that it is drawn beneath it; being 30 units larger both
        // ways, it shows as a rim around it.
        var ring = UiObjects.Create(name + " Chosen", card);
        ring.sizeDelta = new Vector2(400, 320);
        ring.anchoredPosition = new Vector2(x, -70);
        Block(ring, WidgetPalette.Header, 44);
        var button = Button(card, name, "", WidgetPalette.Purple, 370, 290);
        var rt = (RectTransform)button.transform;
        rt.anchoredPosition = new Vector2(x, -66);
        var face = rt.Find("Face")!;
        var picture = PlayWidgets.Icon(face, icon, 190);
        picture.rectTransform.anchoredPosition = new Vector2(0, 30);
        var label = (RectTransform)face.Find("Label")!;
        // With the top anchor brought down to the bottom edge, the 80 below is the label's real
        // height and no longer an offset from the height of the face.
        label.anchorMax = new Vector2(1, 0);
        label.sizeDelta = new Vector2(0, 80);
        label.anchoredPosition = new Vector2(0, 50);
        label.GetComponent<Text>()!.text = name;
        // A child of the face, while the ring is a sibling of the button, so hiding one does not
        // hide the other and both are returned as marks.
        var check = Box((RectTransform)face, "Check", 290, 210, 64, 64);
        Block(check, WidgetPalette.Header, 32);
        Label(Fill(check, "Mark"), "✓", 44, WidgetPalette.Ink).shadowColor = Color.clear;
        return (button, [ring.gameObject, check.gameObject]);
    }

    private static void Logout(RectTransform layer, SettingManage manage)
    {
        var card = Card(layer, SettingManage.LogoutPopup, 860, 500);
        var fade = card.gameObject.AddComponent<FxFadeEffect>();
        fade.workFadeIn = true;
        // Closes the popup only when its fade-out has ended; Cancel calls the same method
        // directly.
        fade.onFadeOutFinish.AddListener(manage.QuitPopup);
        PlayWidgets.Title(card, "LOG OUT?", 40);
        var question = UiObjects.Create("Question", card);
        question.sizeDelta = new Vector2(740, 120);
        question.anchoredPosition = new Vector2(0, 30);
        Label(question, "Sign out of your game account<br>on this device?", 36, WidgetPalette.Cream);
        PlayWidgets.CardButton(card, "Log out", WidgetPalette.Red, -190, 380, 340).onClick.AddListener(manage.Logout);
        var cancel = PlayWidgets.CardButton(card, "Cancel", WidgetPalette.Teal, 190, 380, 340);
        cancel.onClick.AddListener(manage.QuitPopup);
        // Escape and Enter both keep the player signed in: leaving takes a deliberate step.
        KeyLayer.AddClicking(card.gameObject, cancel, cancel);
        card.gameObject.AddComponent<KeyNavigation>();
    }

    /// <summary>
    /// An empty card for the caller to fill. Its name is the SettingManage constant for that popup,
    /// and its rim takes the pointer so that clicks do not fall through to what lies behind.
    /// </summary>
    private static RectTransform Card(RectTransform layer, string name, float w, float h)
    {
        var card = UiObjects.Create(name, layer);
        card.sizeDelta = new Vector2(w, h);
        // A cream rim keeps the card apart from the dimmed panel of the same blue behind it.
        Block(card, WidgetPalette.Cream, 44, raycast: true);
        // The inset of 8 units is what leaves the cream rim visible.
        Block(Fill(card, "Face", 8), WidgetPalette.Ink, 38);
        return card;
    }
}
