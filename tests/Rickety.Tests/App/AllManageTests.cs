/*
 * Checks the app-wide frame that AppFrame.Build makes: its single manager when more frames arrive
 * with later scenes, what it asks of the window, its hidden text console and the floor height it
 * reports. FrameFixture builds the frame in its first scene, and the tests then run frames and
 * read the manager, the window or the log. The F3 test builds the frame in a GameFixture instead,
 * because it has to pass scripted input.
 */
using System.Numerics;
using Rickety.App;
using Rickety.Content.Scenes;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Tests.Support;

namespace Rickety.Tests.App;

public sealed class AllManageTests
{
    [Fact]
    public void Entering_a_scene_with_another_frame_keeps_one_manager_and_one_loading_screen()
    {
        using var frame = new FrameFixture();
        frame.Game.Runtime.Scenes.Register("WithFrame", () => AppFrame.Build());
        frame.Frames(1);
        // Counted after the first frame has done its own data load, so the equality at the end
        // means that the later frames did not read the data again.
        var reads = frame.Log.Count(l => l.Text.StartsWith("Load All Data Path", StringComparison.Ordinal));

        frame.Game.Runtime.Scenes.LoadNow("WithFrame");
        frame.Frames(2);
        // Loading the scene a second time brings in a third frame, so a manager or loading panel
        // left over from either load would break the Single checks.
        frame.Game.Runtime.Scenes.LoadNow("WithFrame");
        frame.Frames(2);

        Assert.Same(frame.Manage, AllManage.Instance);
        var roots = SceneManagerRoots(frame);
        Assert.Single(roots, r => r.name == "AllManage");
        // The loading panel is switched off when no load is running, so the search has to include
        // inactive objects.
        Assert.Single(roots.SelectMany(r => r.GetComponentsInChildren<UILoading>(includeInactive: true)));
        Assert.Single(EngineObject.FindObjectsOfType<SoundManager>());
        Assert.Equal(reads, frame.Log.Count(l => l.Text.StartsWith("Load All Data Path", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_manager_asks_for_full_hd_full_screen_and_leaves_the_frame_rate_to_the_display()
    {
        using var frame = new FrameFixture();
        frame.Frames(1);

        Assert.Equal((1920, 1080, true, 60), ((HeadlessWindow)frame.Game.Runtime.Window).LastRequest);
        // The vehicle's per-frame rules scale by the frame's length, so nothing pins the game to 60 Hz.
        Assert.Equal(-1, Application.targetFrameRate);
        Assert.Equal("DontDestroyOnLoad", frame.Manage.gameObject.scene!.name);
    }

    [Fact]
    public void DebugLog_adds_lines_to_the_hidden_console_and_F3_shows_it()
    {
        // A line gives the frame, the key and 1 for down or 0 for up. F3 goes down at frames 3 and
        // 6, so the first three frames end with the console shown and the next three with it
        // hidden again.
        var input = Rickety.Engine.InputScript.Parse("3 F3 1\n4 F3 0\n6 F3 1\n7 F3 0");
        using var game = new GameFixture(() => AppFrame.Build().dataPlayer!.IsBuild = false, input: input);
        var manage = AllManage.Instance!;
        var console = manage.txtDebug!;

        manage.DebugLog("first");
        manage.DebugLog("second");
        Assert.Equal("first<br>second<br>", console.text);
        Assert.False(console.gameObject.activeSelf);

        game.Frames(3);
        Assert.True(console.gameObject.activeSelf);
        game.Frames(3);
        Assert.False(console.gameObject.activeSelf);
    }

    [Fact]
    public void The_console_keeps_its_latest_hundred_lines()
    {
        using var frame = new FrameFixture();

        for (var i = 0; i < 130; i++)
            frame.Manage.DebugLog("line " + i);

        var text = frame.Manage.txtDebug!.text;
        Assert.StartsWith("line 30<br>", text);
        Assert.EndsWith("line 129<br>", text);
    }

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(40f, 12f)] // wherever the scene's camera looks, the floor stays put
    public void The_canvas_bottom_is_the_fixed_world_floor(float cameraY, float size)
    {
        using var frame = new FrameFixture(() =>
        {
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.transform.position = new Vector3(0, cameraY, -10);
            camera.AddComponent<Camera>().orthographicSize = size;
        });
        frame.Frames(2);

        // The two rows differ in camera height and size but expect the same constant, so a floor
        // worked out from the camera could not pass both.
        Assert.Equal(Rickety.Content.Scenes.AppFrame.WorldFloorY, frame.Manage.GetCanvasMinY(), 3);
    }

    /// <summary>
    /// Joins the roots of the persistent scene, where the manager lives, with those of the active
    /// scene, where a duplicate could have stayed behind.
    /// </summary>
    private static GameObject[] SceneManagerRoots(FrameFixture frame)
        => frame.Game.Runtime.Scenes.Persistent.GetRootGameObjects()
            .Concat(frame.Game.Runtime.Scenes.ActiveScene.GetRootGameObjects()).ToArray();
}
