using Rickety.Engine;
using Rickety.Engine.Storage;

namespace Rickety.Menus;

/// <summary>The settings screen; its static pair reads and writes the player's choice of driving control.</summary>
public sealed class SettingManage : Component
{
    /// <summary>Stored-setting key of the control choice: 0 the on-screen pad, anything else the tilt control.</summary>
    public const string ControlKey = "game_control_opt";

    /// <summary>The stored control choice; a fresh install uses the tilt control (1).</summary>
    public static int CurrentControl() => PlayerSettings.GetInt(ControlKey, 1);

    public static void SetControl(int type)
    {
        PlayerSettings.SetInt(ControlKey, type);
        PlayerSettings.Save();
    }
}
