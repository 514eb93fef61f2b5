using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Tests.Support;
using Rickety.Widgets;
using Rickety.Widgets.Keys;

namespace Rickety.Tests.Widgets.Keys;

/// <summary>
/// A screen of six buttons in two rows (A B C over D E F, each 200 × 100, 300 apart) whose keys back out to
/// "screen back" and highlight A, and a popup over it, hidden, with one button, Ok, whose way back hides it.
/// Every click and way back is written to <see cref="Heard"/>.
/// </summary>
internal sealed class KeyScene : IDisposable
{
    public static readonly string[] Names = ["A", "B", "C", "D", "E", "F"];

    public KeyScene(Action<KeyScene>? alsoBuild = null)
    {
        Game = new GameFixture(() =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var screen = UiObjects.Create("Screen", canvas.transform);
            screen.Stretch();
            for (var i = 0; i < Names.Length; i++)
                Buttons[Names[i]] = Place(screen, Names[i], (i % 3 - 1) * 300, i < 3 ? 150 : -150);
            Screen = KeyLayer.Add(screen.gameObject, () => Heard.Add("screen back"), Buttons["A"]);
            Navigation = screen.gameObject.AddComponent<KeyNavigation>();
            var popup = UiObjects.Create("Popup", canvas.transform);
            popup.Stretch();
            Buttons["Ok"] = Place(popup, "Ok", 0, 0);
            Popup = KeyLayer.Add(popup.gameObject, () => popup.gameObject.SetActive(false), Buttons["Ok"]);
            popup.gameObject.SetActive(false);
            alsoBuild?.Invoke(this);
        });
        Game.Frame();
    }

    public GameFixture Game { get; }

    public Dictionary<string, Button> Buttons { get; } = new();

    public List<string> Heard { get; } = new();

    public KeyLayer Screen { get; private set; } = null!;

    public KeyLayer Popup { get; private set; } = null!;

    public KeyNavigation Navigation { get; private set; } = null!;

    public void Tap(Key key) => Rickety.Testing.KeyDriving.TapKey(Game, key);

    public void ShowPopup()
    {
        Popup.gameObject.SetActive(true);
        Game.Frame();
    }

    /// <summary>The name of the button the screen's ring is round, or null when it shows none.</summary>
    public string? Ringed(KeyLayer layer) => layer.Ring?.Around?.name;

    public void Dispose() => Game.Dispose();

    private Button Place(RectTransform parent, string name, float x, float y)
    {
        var button = WidgetKit.Button(parent, name, name, WidgetPalette.Teal, 200, 100);
        ((RectTransform)button.transform).anchoredPosition = new Vector2(x, y);
        button.onClick.AddListener(() => Heard.Add(name));
        return button;
    }
}
