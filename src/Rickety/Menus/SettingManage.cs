using Rickety.Engine;
using Rickety.Play.Controls;

namespace Rickety.Menus;

/// <summary>The settings screen; its static pair reads and writes the player's choice of driving control.</summary>
public sealed class SettingManage : Component
{
    /// <summary>The stored control choice; a fresh install uses the tilt control (1).</summary>
    public static int CurrentControl() => ControlSetting.CurrentControl();

    /// <summary>Stores the control choice at once.</summary>
    public static void SetControl(int type) => ControlSetting.SetControl(type);
}
