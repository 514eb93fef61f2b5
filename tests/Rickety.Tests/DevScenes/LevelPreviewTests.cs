/*
 * Runs the level preview scene for a level that exists and for one that does not. The first must
 * build the map and move the camera along it; the second must keep running and log an error.
 */
using Rickety.DevScenes.LevelPreview;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Tests.Support;

namespace Rickety.Tests.DevScenes;

public class LevelPreviewTests
{
    [Fact]
    public void The_preview_builds_the_level_and_pans_along_it_above_the_road()
    {
        using var fx = new GameFixture(() => LevelPreviewScene.Build(2));
        fx.Frame();
        var camera = Camera.main!.transform;
        // Read after the first frame, so the distance covers just the 330 frames that follow.
        var startX = camera.position.X;

        // About 60 units on: up the climb of level 3, where the road stands 11 high.
        fx.Frames(330);

        // Levels count from zero here: Build(2) makes "Map2", which is level 3 to a player.
        Assert.NotNull(EngineObject.FindObjectsOfType<Rickety.Level.MapGenerator>().SingleOrDefault(m => m.gameObject.name == "Map2"));
        Assert.InRange(camera.position.X - startX, 55, 65);
        Assert.InRange(camera.position.Y, 11, 15);
    }

    [Fact]
    public void A_level_that_does_not_exist_leaves_an_empty_preview_and_one_line()
    {
        using var fx = new GameFixture(() => LevelPreviewScene.Build(99));
        fx.Frames(2);

        Assert.Contains((LogLevel.Error, "Level preview: there is no level 99."), fx.Log);
    }
}
