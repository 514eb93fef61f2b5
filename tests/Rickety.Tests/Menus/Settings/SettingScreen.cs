using Rickety.App;
using Rickety.Engine;
using Rickety.Menus.Settings;
using Rickety.Testing;
using Rickety.Tests.Support;

namespace Rickety.Tests.Menus.Settings;

/// <summary>The game opened on the settings screen, and the screen points (1920 × 1080 headless) a player taps there.</summary>
public sealed class SettingScreen : IDisposable
{
    public static readonly (float X, float Y) SoundSwitch = (1200, 695), MusicSwitch = (1200, 535), Controls = (960, 360), LogOut = (960, 204), Home = (95, 985);
    public static readonly (float X, float Y) PadChoice = (730, 474), TiltChoice = (1190, 474), CloseControls = (1396, 796);
    public static readonly (float X, float Y) ConfirmLogOut = (770, 410), CancelLogOut = (1150, 410);

    /// <summary>Frames a switch takes to slide over (0.3 s) with a little to spare.</summary>
    public const int SwitchFrames = 24;

    public SettingScreen(string? dataPath = null)
    {
        Game = new GameFixture(dataPath: dataPath);
        Game.Runtime.Scenes.LoadNow("Setting");
        Game.Frames(2);
        Manage = SettingManage.Instance!;
    }

    public GameFixture Game { get; }

    public SettingManage Manage { get; }

    public SoundManager Sounds => AllManage.Instance!.soundManager!;

    public GameObject Popup(string name) => Manage.popupManage!.GetPopup(name)!;

    /// <summary>Whether any popup or the backdrop is up.</summary>
    public bool AnyPopupShown => Manage.popupManage!.transform.Children.Any(c => c.gameObject.activeSelf);

    public void Tap((float X, float Y) at) => Game.Click(at.X, at.Y);

    public void Seconds(float seconds) => Game.Frames((int)MathF.Round(seconds * 60));

    public void Dispose() => Game.Dispose();
}
