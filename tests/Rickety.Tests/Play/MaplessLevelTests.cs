using Rickety.Content;
using Rickety.Engine;
using Rickety.Engine.Splines;
using Rickety.Play;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play;

/// <summary>
/// A level without a map has no road: a play asked for one plays the last level with a map instead. The
/// catalogue here has maps for the first two packs only.
/// </summary>
public sealed class MaplessLevelTests
{
    [Theory]
    [InlineData(16, true)] // the first level without a map, from the command line
    [InlineData(40, true)] // deep in the packs still to be built
    [InlineData(16, false)] // a selection saved before, met when the play opens
    [InlineData(500, false)] // a saved selection past the whole catalogue
    public void A_play_of_a_level_without_a_map_falls_back_to_the_last_one_with_a_map_and_stays(int asked, bool fromCommandLine)
    {
        using var fx = fromCommandLine
            ? Plays.Open(out var game, launch: new LaunchOptions(Level: asked), before: UnbuiltLevels.ClearMaps)
            : Replay(asked, out game);
        var last = Plays.Data.levelManifest!.GetLastLevelWithMap();

        Assert.Equal(last, Plays.Data.dataPlayerManifest!.GetSelectMap());
        Assert.Equal("LEVEL " + (last + 1), game._levelText!.text);
        Assert.NotEmpty(EngineObject.FindObjectsOfType<SpriteShapeController>());

        // Ten seconds standing at the start: a play without a road would have fallen and reloaded by now.
        fx.Frames(600);
        Assert.Same(game, GameManager.Instance);
        Assert.False(game.GetActiveCar()!.Dead);
        Assert.Single(fx.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("has no map", StringComparison.Ordinal));
    }

    private static GameFixture Replay(int asked, out GameManager game)
    {
        var fx = Plays.Open(out _, before: UnbuiltLevels.ClearMaps);
        game = fx.Replay(asked);
        return fx;
    }
}
