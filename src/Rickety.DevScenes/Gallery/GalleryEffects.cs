using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Widgets;
using Rickety.Widgets.Effects;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.DevScenes.Gallery;

/// <summary>The menus' animated widgets in the gallery: an on/off switch, and a popup that grows in and shrinks away.</summary>
public static class GalleryEffects
{
    /// <summary>Puts the switch and the popup's button in the stage's free lower-left corner; the popup opens over the whole screen.</summary>
    public static void Build(RectTransform root, RectTransform stage)
    {
        var toggle = Toggle(stage, "Switch", isOn: true, scale: 1.5f);
        var toggleRect = (RectTransform)toggle.transform;
        toggleRect.anchorMin = Vector2.Zero;
        toggleRect.anchorMax = Vector2.Zero;
        toggleRect.anchoredPosition = new Vector2(30 + 90, 150);
        var state = Label(Box(stage, "Switch State", 230, 120, 150, 60), "Switch on", 28, WidgetPalette.Ink, Alignment.MiddleLeft);
        state.shadowColor = new Color(1, 1, 1, 0.5f);
        toggle.onChange.AddListener(() => state.text = toggle.isOn ? "Switch on" : "Switch off");

        var layer = BuildPopup(root);
        var open = Button(stage, "Open Popup", "Open popup", WidgetPalette.Orange, 220, 64, 30);
        var openRect = (RectTransform)open.transform;
        openRect.anchorMin = Vector2.Zero;
        openRect.anchorMax = Vector2.Zero;
        openRect.anchoredPosition = new Vector2(30 + 110, 40 + 32);
        open.onClick.AddListener(() => layer.SetActive(true));
    }

    /// <summary>A dimmed layer over the screen holding a window that grows in when shown; Close shrinks it, then the layer hides.</summary>
    private static GameObject BuildPopup(RectTransform root)
    {
        var layer = Fill(root, "Popup Layer");
        Block(layer, new Color(0.05f, 0.08f, 0.16f, 0.55f), raycast: true);
        var popup = UiObjects.Create("Popup", layer);
        popup.sizeDelta = new Vector2(820, 480);
        // Solid, unlike the gallery's panels: a window over the screen must hide what it covers.
        Panel(popup, "Window", "A popup", 0, 0, 820, 480).GetComponent<Image>()!.color = WidgetPalette.Panel.WithAlpha(1);
        var text = Label(Box(popup, "Text", 40, 150, 740, 220), "It grows in from nothing when it is shown, and shrinks away when you close it.", 34, WidgetPalette.Cream, Alignment.UpperLeft);
        text.lineSpacing = 1.25f;
        var close = Button(popup, "Close", "Close", WidgetPalette.Red, 260, 84);
        var closeRect = (RectTransform)close.transform;
        closeRect.anchorMin = new Vector2(0.5f, 0);
        closeRect.anchorMax = new Vector2(0.5f, 0);
        closeRect.anchoredPosition = new Vector2(0, 40 + 42);

        var fade = popup.gameObject.AddComponent<FxFadeEffect>();
        fade.workFadeIn = true;
        close.onClick.AddListener(fade.FadeOut);
        fade.onFadeOutFinish.AddListener(() => layer.gameObject.SetActive(false));
        layer.gameObject.SetActive(false);
        return layer.gameObject;
    }
}
