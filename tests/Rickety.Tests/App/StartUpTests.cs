/*
 * Checks the way from launch to the home scene. Two tests put an InitView beside the frame in a
 * GameFixture scene: one follows it from starting the services to the load of Home, the other
 * measures its slide toward the origin. The last test installs the whole game on a HeadlessHost
 * with a launch level, then reads the selection as Home loads and again from the saved file.
 */
using System.Numerics;
using Rickety.App;
using Rickety.Content;
using Rickety.Content.Menus.Home;
using Rickety.Content.Scenes;
using Rickety.Engine;
using Rickety.Engine.Platform;
using Rickety.Engine.Scenes;
using Rickety.Engine.Tweening;
using Rickety.Menus;
using Rickety.Services;
using Rickety.Tests.Data;
using Rickety.Tests.Support;

namespace Rickety.Tests.App;

public sealed class StartUpTests
{
    /// <summary>
    /// Counts sign-ins by their log lines. The start test uses the difference of two counts,
    /// because its signed-in case signs in once by itself.
    /// </summary>
    private static int SignIns(GameFixture game) => game.Log.Count(l => l.Text.StartsWith("Authentication", StringComparison.Ordinal));

    [Theory]
    [InlineData(false, false, 0, false)] // never signs in
    [InlineData(true, false, 1, true)] // signs in while starting
    [InlineData(true, true, 0, true)] // already signed in: no second sign-in
    public void The_start_view_starts_the_services_and_goes_home_half_a_second_after(bool authOnLoad, bool signedIn, int signIns, bool signedInAfter)
    {
        InitView view = null!;
        using var game = new GameFixture(() =>
        {
            AppFrame.Build().dataPlayer!.IsBuild = false;
            var go = new GameObject("InitView");
            go.transform.position = new Vector3(0, -3, 0);
            view = go.AddComponent<InitView>();
            view.AuthOnLoad = authOnLoad;
        });
        game.Runtime.Scenes.Register("Home", () => new GameObject("Home view"));
        if (signedIn)
            LeaderboardManager.Instance!.Authenticate(null);
        // Taken after the test's own sign-in, so that one is left out and only those made by the
        // view are counted.
        var before = SignIns(game);

        Assert.True(game.RunUntil(() => view.InitDone, 30));
        // The frame number is noted as soon as InitDone is seen, so that the pause before Home can
        // be measured in frames.
        var servicesUp = game.Runtime.Clock.FrameCount;
        Assert.True(game.RunUntil(() => SceneManager.GetActiveScene().name == "Home", 120));
        var home = game.Runtime.Clock.FrameCount;

        Assert.InRange(home - servicesUp, 30, 32); // 0.5 s of 1/60 s frames, then the load at the end of a frame
        Assert.Equal(signIns, SignIns(game) - before);
        Assert.Equal(signedInAfter, LeaderboardManager.Instance!.IsAuthenticated());
        Assert.True(((LocalGameServices)LeaderboardManager.Instance.Services).Activated);
        Assert.True(Tweens.DefaultRealTime);
        Assert.Equal(1f, Time.timeScale);
        Assert.NotNull(AllManage.Instance);
    }

    [Fact]
    public void The_start_view_slides_toward_the_origin_over_a_second_with_the_default_ease()
    {
        InitView view = null!;
        using var game = new GameFixture(() =>
        {
            AppFrame.Build().dataPlayer!.IsBuild = false;
            var go = new GameObject("InitView");
            go.transform.position = new Vector3(0, -3, 0);
            view = go.AddComponent<InitView>();
        });

        // Around this point the view moves 3 * 2 * 2/3 / 60, about 0.067 units a frame, so the
        // tolerance of 0.08 lets the slide be one frame early or late.
        game.Frames(20);

        // A third of the way through the second, an out-quad ease has covered five ninths: y = -3 + 3 * 5/9.
        Assert.Equal(-1.333f, view.transform.position.Y, 0.08f);
        Assert.Equal(0f, view.transform.position.X);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(0, 0)]
    [InlineData(9999, 0)] // no such level: the selection stays
    public void The_launch_level_is_selected_and_saved_before_home(int asked, int selected)
    {
        using var folder = new TempFolder();
        Debug.ConsoleEnabled = false;
        using var host = new HeadlessHost(dataPath: folder.Path);
        GameContent.Install(host.Runtime, new LaunchOptions(Level: asked));
        host.Runtime.Scenes.LoadNow(GameContent.StartScene);
        // -1 means that Home has not loaded yet. Zero would not do, since it is a selection that
        // two of the rows expect.
        var atHome = -1;
        // Reads the selection at the moment Home has loaded, so a level chosen only later would
        // show up as a wrong value.
        host.Runtime.Scenes.sceneLoaded += s =>
        {
            if (s.name == HomeScene.Name)
                atHome = AllManage.Instance!.dataPlayer!.dataPlayerManifest!.GetSelectMap();
        };

        Assert.True(host.RunUntil(() => atHome >= 0, 300));

        Assert.Equal(selected, atHome);
        // Read while the host is still running, so the save must have reached the disk without
        // waiting for shutdown.
        var saved = SavedFile.Json(Path.Combine(folder.Path, "DataPlayerManifest.pso"));
        // The comma closes the number: without it, an expected 5 would also match a saved 50.
        Assert.Contains($"\"selectMap\":{selected},", saved);
    }
}
