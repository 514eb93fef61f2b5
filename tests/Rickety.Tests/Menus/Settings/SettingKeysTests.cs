/*
 * Checks that the settings screen can be worked from the keyboard alone. Each test opens a fresh
 * SettingScreen, sends its keys one by one and reads the result from the sound manager, the popups
 * or the log. The highlight starts on the sound switch, and Down steps to music, the control
 * choice and log out in that order.
 */
using Rickety.App;
using Rickety.Engine;
using Rickety.Menus.Settings;
using Rickety.Testing;

namespace Rickety.Tests.Menus.Settings;

public sealed class SettingKeysTests
{
    [Theory]
    [InlineData("Enter", "sound off")] // the first switch is highlighted when the screen opens
    [InlineData("Down Enter", "music off")]
    [InlineData("Down Down Enter", SettingManage.GameControlPopup)]
    [InlineData("Down Down Down Enter", SettingManage.LogoutPopup)]
    public void The_arrows_go_down_the_options_and_Enter_takes_the_highlighted_one(string keys, string outcome)
    {
        using var screen = new SettingScreen();
        // Each word has to be the name of a Key, or Enum.Parse throws; "Down Down Enter" becomes
        // three taps.
        foreach (var key in keys.Split(' '))
            screen.Game.TapKey(Enum.Parse<Key>(key));

        // The backdrop is an active child as well while a popup is up, so it is left out to
        // compare popup names alone.
        var shown = screen.Manage.popupManage!.transform.Children.Where(c => c.gameObject.activeSelf && c.name != PopupManage.Backdrop).Select(c => c.name);
        // Both switches are read, so a key that flips the wrong one or both fails; a popup outcome
        // needs exactly that one popup.
        var heard = outcome switch
        {
            "sound off" => !screen.Sounds.onSound && screen.Sounds.onMusic,
            "music off" => screen.Sounds.onSound && !screen.Sounds.onMusic,
            _ => shown.SequenceEqual([outcome]),
        };
        Assert.True(heard, $"after {keys}: sound {screen.Sounds.onSound}, music {screen.Sounds.onMusic}, popups [{string.Join(", ", shown)}]");
    }

    [Fact]
    public void Escape_closes_the_control_choice_first_and_then_goes_home()
    {
        using var screen = new SettingScreen();
        screen.Game.TapKey(Key.Down);
        screen.Game.TapKey(Key.Down);
        screen.Game.TapKey(Key.Enter);
        Assert.True(screen.AnyPopupShown);

        screen.Game.TapKey(Key.Escape);
        Assert.False(screen.AnyPopupShown);
        screen.Game.AssertEscapeGoesHome("Setting");
    }

    [Theory]
    [InlineData(Key.Enter)] // Cancel is highlighted
    [InlineData(Key.Escape)]
    public void The_log_out_question_keeps_the_player_signed_in_unless_they_step_to_log_out(Key answer)
    {
        using var screen = new SettingScreen();
        for (var i = 0; i < 3; i++)
            screen.Game.TapKey(Key.Down);
        screen.Game.TapKey(Key.Enter);
        Assert.True(screen.Popup(SettingManage.LogoutPopup).activeSelf);

        screen.Game.TapKey(answer);
        Assert.False(screen.AnyPopupShown);
        // This text is logged when logging out is confirmed, so its absence shows that the answer
        // was taken as a cancel.
        Assert.DoesNotContain(screen.Game.Log, l => l.Text == "Cần bổ sung cho logout");
    }
}
