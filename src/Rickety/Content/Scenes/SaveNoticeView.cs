/*
 * Builds the save warning as a full-size holder carrying the SaveNotice component, with a strip
 * inside it that starts hidden. The caller gets the component back, already wired to the strip and
 * its label.
 */
using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.UI;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Scenes;

/// <summary>The app-wide strip that tells the player progress cannot be saved: top centre, over every screen, hidden until needed.</summary>
public static class SaveNoticeView
{
    private const float Width = 1100;
    private const float Height = 120;

    public static SaveNotice Build(Transform canvas)
    {
        var holder = Fill(canvas, "Save Notice");
        // The component sits on the holder, not the strip, because hiding the strip would
        // deactivate a component placed on it too.
        var notice = holder.gameObject.AddComponent<SaveNotice>();
        var panel = UiObjects.Create("Strip", holder);
        panel.anchorMin = panel.anchorMax = new Vector2(0.5f, 1);
        panel.pivot = new Vector2(0.5f, 1);
        panel.sizeDelta = new Vector2(Width, Height);
        panel.anchoredPosition = new Vector2(0, -24);
        Block(panel, FramePalette.NightDeep, 24);
        notice.message = Label(Fill(panel, "Message", 20), "", 30, FramePalette.Gold);
        notice.panel = panel.gameObject;
        panel.gameObject.SetActive(false);
        return notice;
    }
}
