/*
 * Plays through the settings screen by tapping fixed screen points and checks that the switches,
 * the control choice, the log-out popup and the home button do their work. A tap changes the live
 * state at once, while slides, popups and the delayed close of the control panel need frames, so
 * most checks turn on how many frames have run. SettingManage holds the widgets and the control
 * choice, and the sound manager holds what is actually switched on. Tests that look at storage
 * open the screen on a temporary folder of their own.
 */
using Rickety.Engine.Scenes;
using Rickety.Engine.Storage;
using Rickety.Menus.Settings;
using Rickety.Tests.Data;
using static Rickety.Tests.Menus.Settings.SettingScreen;

namespace Rickety.Tests.Menus.Settings;

public sealed class SettingScreenTests
{
    [Fact]
    public void The_switches_and_the_control_choice_survive_a_restart()
    {
        using var folder = new TempFolder();
        // This screen is disposed before the next one opens on the same folder, which makes the
        // restart: the second has to take its state from what the first stored.
        using (var screen = new SettingScreen(folder.Path))
        {
            Assert.True(screen.Manage.soundBtn!.isOn);
            Assert.True(screen.Manage.musicBtn!.isOn);
            Assert.Equal(1, SettingManage.CurrentControl());
            screen.Tap(SoundSwitch);
            // A switch ignores taps while it slides for 0.3 s, so 24 frames (0.4 s) pass before
            // the music switch is tapped again.
            screen.Game.Frames(SwitchFrames);
            screen.Tap(MusicSwitch);
            screen.Game.Frames(SwitchFrames);
            screen.Tap(MusicSwitch); // tapped twice: back on, and stored again
            screen.Game.Frames(SwitchFrames);
            screen.Tap(Controls);
            screen.Tap(PadChoice);
            Assert.Equal((false, true), (screen.Sounds.onSound, screen.Sounds.onMusic));
        }
        using (var screen = new SettingScreen(folder.Path))
        {
            Assert.Equal((false, true), (screen.Manage.soundBtn!.isOn, screen.Manage.musicBtn!.isOn));
            // The toggles, the manager's own flags, the sound manager and the pictures are
            // compared separately, since restoring one does not prove the others were restored.
            Assert.Equal((false, true), (screen.Manage.isSound, screen.Manage.isMusic));
            Assert.Equal((false, true), (screen.Sounds.onSound, screen.Sounds.onMusic));
            Assert.Same(screen.Manage.offSprite, StatePicture(screen.Manage.soundBtn));
            Assert.Same(screen.Manage.onSprite, StatePicture(screen.Manage.musicBtn));
            Assert.Equal(0, SettingManage.CurrentControl());
            screen.Tap(Controls);
            // The marks in arrActive0 belong to choice 0, the pad, and those in arrActive1 to
            // choice 1, the tilt; one set shows at a time.
            Assert.All(screen.Manage.UIGameControl!.arrActive0, mark => Assert.True(mark.activeSelf));
            Assert.All(screen.Manage.UIGameControl.arrActive1, mark => Assert.False(mark.activeSelf));
        }
    }

    [Fact]
    public void A_tapped_switch_flips_at_once_and_a_tap_while_it_slides_is_ignored()
    {
        using var screen = new SettingScreen();
        screen.Tap(SoundSwitch);
        Assert.False(screen.Manage.isSound);
        Assert.False(screen.Sounds.onSound);
        Assert.Same(screen.Manage.offSprite, StatePicture(screen.Manage.soundBtn!));

        // No slide time is run between the two taps, so this one meets a moving switch; had it
        // counted, the sound would be on again.
        screen.Tap(SoundSwitch);
        Assert.False(screen.Sounds.onSound);
        screen.Game.Frames(SwitchFrames);
        Assert.Equal(0, screen.Manage.soundBtn!.slider!.value);
        Assert.True(screen.Sounds.onMusic);
    }

    [Fact]
    public void The_screen_plays_the_menu_music_in_a_loop()
    {
        using var screen = new SettingScreen();
        // Entries of musics may be null or have no clip, so both are passed over; Single also
        // fails if two sources hold the menu music.
        var music = Assert.Single(screen.Sounds.musics, m => m != null && m.clip?.name == "music_menu");
        Assert.True(music.loop);
    }

    [Fact]
    public void A_new_control_is_stored_at_once_and_closes_the_panel_half_a_second_later()
    {
        using var screen = new SettingScreen();
        screen.Tap(Controls);
        var panel = screen.Manage.UIGameControl!;
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(1, panel.curSelect);
        // Opening the panel marks the stored choice but is no selection: hasSelect turns true only
        // when a different control is tapped.
        Assert.False(panel.hasSelect);

        screen.Tap(PadChoice);
        Assert.Equal(0, SettingManage.CurrentControl());
        Assert.True(panel.hasSelect);
        Assert.All(panel.arrActive0, mark => Assert.True(mark.activeSelf));
        Assert.All(panel.arrActive1, mark => Assert.False(mark.activeSelf));
        // 0.4 s is 24 frames, short of the half second; the 12 frames after it bring the total to
        // 0.6 s, when the panel must be gone.
        screen.Seconds(0.4f);
        Assert.True(panel.gameObject.activeSelf);
        screen.Seconds(0.2f);
        Assert.False(screen.AnyPopupShown);
    }

    [Fact]
    public void A_second_new_control_within_half_a_second_is_stored_and_restarts_the_close()
    {
        using var screen = new SettingScreen();
        screen.Tap(Controls);
        screen.Tap(PadChoice);
        screen.Seconds(0.3f);
        screen.Tap(TiltChoice);
        Assert.Equal(1, SettingManage.CurrentControl());
        // 0.3 s and 0.35 s make 0.65 s since the first choice but only 0.35 s since the second, so
        // the panel is still open. The next 0.2 s reach 0.55 s after the second choice and close
        // it.
        screen.Seconds(0.35f); // past the first choice's half second
        Assert.True(screen.Manage.UIGameControl!.gameObject.activeSelf);
        screen.Seconds(0.2f);
        Assert.False(screen.AnyPopupShown);
    }

    [Theory]
    [InlineData(0)] // the on-screen pad
    [InlineData(1)] // the tilt control, chosen on a fresh install
    public void Choosing_the_chosen_control_stores_nothing_and_leaves_the_panel_open_until_it_is_closed(int chosen)
    {
        using var folder = new TempFolder();
        using var screen = new SettingScreen(folder.Path);
        // Stored even when it equals the default of 1, so that the settings file exists before it
        // is deleted below.
        SettingManage.SetControl(chosen);
        screen.Tap(Controls);
        // Every store writes the settings file at once: gone, it tells whether anything was stored.
        var file = Path.Combine(folder.Path, StoredSettings.FileName);
        Assert.True(File.Exists(file));
        File.Delete(file);
        screen.Tap(chosen == 0 ? PadChoice : TiltChoice);
        screen.Seconds(1);
        Assert.False(File.Exists(file));
        // The choice is still known with its file gone, so it is answered from memory here and not
        // read from disk each time.
        Assert.Equal(chosen, SettingManage.CurrentControl());
        Assert.False(screen.Manage.UIGameControl!.hasSelect);
        Assert.True(screen.Manage.UIGameControl.gameObject.activeSelf);

        screen.Tap(CloseControls);
        Assert.False(screen.AnyPopupShown);
    }

    [Fact]
    public void Opening_the_panel_after_the_choice_changed_elsewhere_shows_it_without_storing_or_closing()
    {
        using var screen = new SettingScreen();
        // Opening and closing once leaves the panel holding choice 1, so the second opening has to
        // refresh it to the 0 set in between.
        screen.Tap(Controls);
        screen.Tap(CloseControls);
        SettingManage.SetControl(0); // chosen in a play's control popup meanwhile
        screen.Tap(Controls);
        // One second is twice the closing delay, so a refresh mistaken for a new choice would have
        // shut the panel by now.
        screen.Seconds(1);
        var panel = screen.Manage.UIGameControl!;
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(0, panel.curSelect);
        Assert.False(panel.hasSelect);
    }

    [Theory]
    [InlineData(true)] // confirmed: the popup shrinks away and the missing step is logged
    [InlineData(false)] // cancelled: the popup closes at once
    public void The_log_out_popup_closes_either_way(bool confirm)
    {
        using var screen = new SettingScreen();
        screen.Tap(LogOut);
        screen.Seconds(0.5f);
        Assert.True(screen.Popup(SettingManage.LogoutPopup).activeSelf);
        Assert.True(screen.Popup("Panel").activeSelf);

        screen.Tap(confirm ? ConfirmLogOut : CancelLogOut);
        // Only the confirmed popup is given frames to shrink; a cancelled one must be gone right
        // after the tap.
        if (confirm)
            Assert.True(screen.Game.RunUntil(() => !screen.AnyPopupShown, 60));
        Assert.False(screen.AnyPopupShown);
        Assert.Equal(confirm, screen.Game.Errors.Contains("Cần bổ sung cho logout"));
    }

    [Fact]
    public void The_home_button_goes_home_through_the_loading_screen()
    {
        using var screen = new SettingScreen();
        screen.Tap(SettingScreen.Home);
        // The load passes through another scene first, so up to 300 frames, 5 s, are allowed for
        // Home to become active.
        Assert.True(screen.Game.RunUntil(() => SceneManager.GetActiveScene().name == "Home", 300));
    }

    /// <summary>
    /// Takes the picture from the toggle's first child, so the order of its children matters here.
    /// </summary>
    private static Rickety.Engine.Drawing.Sprite? StatePicture(Rickety.Widgets.Toggle.ButtonToggle toggle)
        => toggle.transform.GetChild(0).GetComponent<Rickety.Engine.UI.Image>()!.sprite;
}
