using Rickety.Engine.Storage;

namespace Rickety.Play.Controls;

/// <summary>
/// The player's choice of driving control, one integer in the stored settings. The play reads it to show
/// the chosen control set; the control popup and the settings screen write it.
/// </summary>
public static class ControlSetting
{
    /// <summary>Stored-setting key of the control choice: 0 the on-screen pad, anything else the tilt control.</summary>
    public const string ControlKey = "game_control_opt";

    /// <summary>The stored control choice; a fresh install uses the tilt control (1).</summary>
    public static int CurrentControl() => PlayerSettings.GetInt(ControlKey, 1);

    /// <summary>Stores the choice and writes the stored settings out at once; any value is kept as it is.</summary>
    public static void SetControl(int type)
    {
        PlayerSettings.SetInt(ControlKey, type);
        PlayerSettings.Save();
    }
}
