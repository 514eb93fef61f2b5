using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Widgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Scenes;

/// <summary>
/// The app-wide debug console, hidden until F3: the latest log lines in the top-left corner, and above them
/// a row of buttons, one for every registered scene that is not one of the game's own (the developer scenes).
/// </summary>
public static class DebugConsole
{
    private const int ShortcutsPerRow = 6;
    private const float ShortcutWidth = 200;
    private const float ShortcutHeight = 56;
    private const float Gap = 14;

    public static Text Build(Transform canvas)
    {
        var scenes = EngineRuntime.Require().Scenes.SceneNames.Where(n => !GameScenes.IsGameScene(n)).Order(StringComparer.Ordinal).ToList();
        var rows = (scenes.Count + ShortcutsPerRow - 1) / ShortcutsPerRow;
        var area = UiObjects.Create("Debug", canvas);
        area.anchorMin = new Vector2(0, 1);
        area.anchorMax = new Vector2(0, 1);
        area.pivot = new Vector2(0, 1);
        area.sizeDelta = new Vector2(1100, 700);
        // The log runs down from under the shortcuts, so a long one never covers them.
        area.anchoredPosition = new Vector2(24, -24 - rows * (ShortcutHeight + Gap));
        var text = Label(area, "", 24, FramePalette.Console, Alignment.UpperLeft);
        text.shadowColor = new Color(0, 0, 0, 0.85f);
        for (var i = 0; i < scenes.Count; i++)
            Shortcut(area, scenes[i], i, rows);
        area.gameObject.SetActive(false);
        return text;
    }

    /// <summary>A shortcut above the console's top edge, the first row highest.</summary>
    private static void Shortcut(RectTransform console, string scene, int index, int rows)
    {
        var button = Button(console, scene, scene, WidgetPalette.Grey, ShortcutWidth, ShortcutHeight, 24);
        var rt = (RectTransform)button.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = Vector2.Zero;
        var row = index / ShortcutsPerRow;
        rt.anchoredPosition = new Vector2(index % ShortcutsPerRow * (ShortcutWidth + Gap), Gap + (ShortcutHeight + Gap) * (rows - 1 - row));
        var shortcut = button.gameObject.AddComponent<SceneShortcut>();
        shortcut.sceneName = scene;
        shortcut.button = button;
    }
}
