/*
 * The first two tests win a level at full throttle, restart it and drive it the same way, so the
 * ghost of the first run and the new vehicle should stay side by side. The finished run reaches
 * the next play through the data folder, so each of these tests has a temporary one and deletes it
 * at the end. The ghost is found as a parentless object named "Ghost", and its first child is
 * compared with the vehicle's first drawn part. The last test covers the switch in the pause menu.
 */
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Engine.Storage;
using Rickety.Play;
using Rickety.Play.Replays;
using Rickety.Testing;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play.Replays;

/// <summary>A see-through copy of the vehicle drives the best finished run, drawn only, and the result says how the play compares.</summary>
public sealed class GhostTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the setting turns it off; the comparison stays
    public void After_a_finish_the_next_play_races_its_ghost(bool ghostsOn)
    {
        var folder = Directory.CreateTempSubdirectory("rickety-ghost-").FullName;
        try
        {
            // Declared inside the try, so the fixture is disposed before the finally block deletes
            // the folder it was using.
            using var fx = Plays.Open(out var first, dataPath: folder);
            // Set before the restart, so the second play starts with the choice already in place.
            PlayerSettings.SetInt(Ghost.SettingKey, ghostsOn ? 1 : 0);
            fx.PressKey(Key.Up);
            // The limit is 30 seconds of play. Over must come from a finish, because the best time
            // is read from this play next.
            Assert.True(fx.RunUntil(() => first.Over, 60 * 30), "level 1 is won at full throttle");
            var best = first.FinishTime;

            // Released before the restart and pressed again in the new play, so both runs start
            // from rest with the same key.
            fx.ReleaseKey(Key.Up);
            fx.TapKey(Key.R);
            var game = GameManager.Instance!;
            var bodies = EngineObject.FindObjectsOfType<Rigidbody2D>().Count;
            fx.PressKey(Key.Up);
            fx.Frames(120);

            var ghost = EngineObject.FindObjectsOfType<Transform>().FirstOrDefault(t => t.parent == null && t.gameObject.name == "Ghost")?.gameObject;
            // Checked before the setting is looked at: the best time has to be known to the play
            // even with ghosts off.
            Assert.Equal(best, game.GetComponent<Ghost>()!.BestTime);
            Assert.Equal(bodies, EngineObject.FindObjectsOfType<Rigidbody2D>().Count);
            if (!ghostsOn)
            {
                Assert.Null(ghost);
                return;
            }
            Assert.NotNull(ghost);
            var parts = ghost.GetComponentsInChildren<SpriteRenderer>();
            // One ghost part for each drawn part of the vehicle, so a part added to the vehicle
            // must show up in the ghost too.
            Assert.Equal(PlayRecorder.DrawnParts(game.GetActiveCar()!).Length, parts.Length);
            // The small margin allows for rounding in the colour's alpha.
            Assert.All(parts, p => Assert.True(p.color.a <= Ghost.Opacity + 1e-4f));
            Assert.Empty(ghost.GetComponentsInChildren<Collider2D>());
            // Driving the same way as the best run, the ghost and the vehicle go together.
            Assert.InRange(ghost.transform.GetChild(0).position.X - PlayRecorder.DrawnParts(game.GetActiveCar()!)[0].transform.position.X, -0.5f, 0.5f);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(1.0 / 144, 0)] // a faster display: the ghost keeps play time, not frames
    [InlineData(1.0 / 60, 120)] // two seconds paused: the ghost waits with the bike
    public void The_ghost_keeps_pace_with_the_same_driving(double frameLength, int pausedFrames)
    {
        var folder = Directory.CreateTempSubdirectory("rickety-ghost-").FullName;
        try
        {
            using var fx = Plays.Open(out var first, dataPath: folder);
            fx.PressKey(Key.Up);
            Assert.True(fx.RunUntil(() => first.Over, 60 * 30), "level 1 is won at full throttle");
            fx.ReleaseKey(Key.Up);
            fx.TapKey(Key.R);
            var game = GameManager.Instance!;

            // Changed only after the recording was made at the usual rate, so the ghost has to be
            // placed by time: stepping one recorded frame per shown frame would run it 144 / 60 =
            // 2.4 times too fast.
            fx.Host.FrameLength = frameLength;
            fx.PressKey(Key.Up);
            // About one second of driving whatever the frame length, roughly 144 frames or 60.
            fx.Frames((int)(1 / frameLength));
            var pause = Rickety.Play.Popups.PausePopup.Instance!;
            if (pausedFrames > 0)
            {
                pause.Show();
                // These frames pass with play time standing still. A ghost that counted them would
                // be two seconds ahead by the check below.
                fx.Frames(pausedFrames);
                pause.OnClickResumeButtonHandler();
            }
            fx.Frames((int)(2 / frameLength));

            var ghost = EngineObject.FindObjectsOfType<Transform>().First(t => t.parent == null && t.gameObject.name == "Ghost");
            var bike = PlayRecorder.DrawnParts(game.GetActiveCar()!)[0].transform.position.X;
            Assert.InRange(ghost.GetChild(0).position.X - bike, -0.5f, 0.5f);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_pause_menu_switches_ghosts_off_and_on_and_stores_the_choice()
    {
        using var fx = Plays.Open(out _);
        var pause = Rickety.Play.Popups.PausePopup.Instance!;
        pause.Show();
        fx.Frame();
        var button = (Rickety.Engine.UI.RectTransform)pause._ghostButton!.transform;

        fx.Click(button);
        Assert.False(Ghost.Enabled);
        // The fallback passed is 1, so a 0 can come only from a stored value and not from a
        // missing key.
        Assert.Equal(0, PlayerSettings.GetInt(Ghost.SettingKey, 1));
        Assert.Equal("OFF", pause._ghostText!.text);

        fx.Click(button);
        Assert.True(Ghost.Enabled);
        Assert.Equal("ON", pause._ghostText.text);
    }
}
