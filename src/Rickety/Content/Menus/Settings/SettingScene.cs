using System.Numerics;
using Rickety.App;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Menus.Settings;
using Rickety.Widgets;
using Rickety.Widgets.Keys;
using Rickety.Widgets.Toggle;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Settings;

/// <summary>The settings screen: the sound and music switches, the control choice, the way to the key bindings, log-out and the way home.</summary>
public static class SettingScene
{
    public const string Name = "Setting";

    private static readonly Color Row = new(1, 1, 1, 0.08f);

    public static void Build(int? launchLevel)
    {
        var (root, home) = MenuWidgets.Screen(launchLevel, "SETTINGS");
        var manage = root.gameObject.AddComponent<SettingManage>();
        manage.btnBackHome = home;
        manage.onSprite = MenuArt.SpeakerOn();
        manage.offSprite = MenuArt.SpeakerOff();

        var options = Panel(root, "Options", "Options", 510, 90, 900, 790);
        manage.soundBtn = Switch(options, "Sound", 540);
        manage.musicBtn = Switch(options, "Music", 380);
        var controls = MenuWidgets.IconTextButton(options, "Controls", "Controls", MenuArt.Gamepad(), WidgetPalette.Purple, 320, 210, 530, 120);
        controls.onClick.AddListener(manage.ShowGameControl);
        var keys = MenuWidgets.IconTextButton(options, "Keys", "Keys", MenuArt.Gamepad(), WidgetPalette.Teal, 50, 210, 250, 120);
        keys.onClick.AddListener(() => AllManage.Instance?.LoadScene(GameScenes.Controls, 1));
        var logout = MenuWidgets.IconTextButton(options, "Log out", "Log out", MenuArt.Door(), WidgetPalette.Red, 50, 54, 800, 120);
        logout.onClick.AddListener(manage.ShowUILogout);

        KeyLayer.AddClicking(root.gameObject, home, manage.soundBtn.GetComponent<GameButton>());
        root.gameObject.AddComponent<KeyNavigation>();
        SettingPopups.Build(root, manage);
    }

    /// <summary>A row with the switch's name and the switch; the picture of its state is the switch's first child, drawn at the row's left.</summary>
    private static ButtonToggle Switch(RectTransform options, string name, float y)
    {
        var row = Box(options, name, 50, y, 800, 130);
        Block(row, Row, 30);
        Label(Box(row, "Name", 150, 0, 380, 130), name, 50, WidgetPalette.Cream, Alignment.MiddleLeft);
        var place = Box(row, "Switch", 520, 25, 240, 80);
        var toggle = Toggle(place, name + " Switch", isOn: true);
        var picture = UiObjects.Create("State", toggle.transform);
        picture.SetAsFirstSibling();
        picture.sizeDelta = new Vector2(46, 46);
        // Scaled with the switch: (row centre of the picture − switch centre) ÷ the switch's scale.
        picture.anchoredPosition = new Vector2((85 - 640) / toggle.transform.localScale.X, 0);
        var image = picture.gameObject.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        return toggle;
    }
}
