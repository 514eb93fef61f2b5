/*
 * Checks that the local game services keep sign-in, scores and progress in a data folder, show a
 * leaderboard, and cope with damaged state files. Each test starts an engine on a temporary folder
 * and reaches the services through its platform. What must survive a restart is tested by closing
 * one engine and starting another on the same folder.
 */
using Rickety.Engine.Platform;
using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Platform;

public sealed class LocalGameServicesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a folder,
    /// and Dispose removes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("rickety-services-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Sign_in_scores_and_achievements_are_remembered_in_the_data_folder()
    {
        // The inner block disposes the first engine before the second starts, so what the second
        // one knows must come from the folder.
        using (var fx = new EngineFixture(dataPath: _folder))
        {
            var services = (LocalGameServices)fx.Runtime.Platform.GameServices;
            Assert.False(services.IsAuthenticated);
            services.Authenticate(_ => { });
            services.ReportScore(12, "stars", _ => { });
            services.ReportScore(7, "stars", _ => { }); // a lower score keeps the best
            services.ReportProgress("badge", 100, _ => { });
            services.IncrementAchievement("ladder", 2, _ => { });
        }
        using (var fx = new EngineFixture(dataPath: _folder))
        {
            var services = (LocalGameServices)fx.Runtime.Platform.GameServices;
            Assert.True(services.IsAuthenticated);
            Assert.Equal(12, services.BestScores["stars"]);
            Assert.Equal(100, services.Progress["badge"]);
            Assert.Equal(2, services.Steps["ladder"]);
        }
        // Saving must leave no temporary file behind.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void The_leaderboard_screen_lists_the_player_among_the_others_and_closes()
    {
        using var fx = new EngineFixture(dataPath: _folder);
        var services = (LocalGameServices)fx.Runtime.Platform.GameServices;
        services.ReportScore(40, "stars", _ => { });
        // Starts empty and is replaced by the callback. It is read with no frame in between, so
        // LoadScores must answer before it returns.
        GameScore[] lines = [];
        services.LoadScores("stars", l => lines = l);
        // Ranks run from 1 without gaps or repeats, in the order of the lines.
        Assert.Equal(Enumerable.Range(1, lines.Length), lines.Select(l => l.rank));
        // OrderByDescending is a stable sort, so lines with equal scores may stand in either order
        // and still pass.
        Assert.Equal(lines.OrderByDescending(l => l.value), lines);
        Assert.Contains(lines, l => l.playerName == "You" && l.value == 40);

        services.ShowLeaderboard("stars");
        fx.Frame();
        Assert.Equal("stars", services.ShowingLeaderboard);
        Assert.True(fx.Runtime.Input.GameInputBlocked);
        // Closing takes effect at once: the screen is gone and input is free again without another
        // frame.
        services.CloseLeaderboard();
        Assert.Null(services.ShowingLeaderboard);
        Assert.False(fx.Runtime.Input.GameInputBlocked);
    }

    [Theory]
    [InlineData("{\"signedIn\": true, \"bestScores\": null, \"progress\": null, \"steps\": null}")]
    [InlineData("{\"signedIn\": true}")]
    [InlineData("null")]
    public void Missing_or_null_collections_in_the_state_file_are_empty(string json)
    {
        // Written before the engine starts, so the services find it when they load their state.
        File.WriteAllText(Path.Combine(_folder, LocalGameServices.FileName), json);
        using var fx = new EngineFixture(dataPath: _folder);
        var services = (LocalGameServices)fx.Runtime.Platform.GameServices;
        services.ReportScore(5, "stars", _ => { });
        services.ReportProgress("badge", 50, _ => { });
        services.IncrementAchievement("ladder", 1, _ => { });
        services.LoadScores("stars", _ => { });
        // Each collection accepts a first entry after such a load. The tuple literals are long,
        // double and int to match the types of the stored values.
        Assert.Equal((5L, 50.0, 1), (services.BestScores["stars"], services.Progress["badge"], services.Steps["ladder"]));
        // Missing collections are an ordinary state, unlike the unreadable file in the next test,
        // which reports an error.
        Assert.Empty(fx.Errors);
    }

    [Fact]
    public void An_unreadable_state_file_is_moved_aside_and_the_player_starts_signed_out()
    {
        File.WriteAllText(Path.Combine(_folder, LocalGameServices.FileName), "{ not json");
        using var fx = new EngineFixture(dataPath: _folder);
        Assert.False(fx.Runtime.Platform.GameServices.IsAuthenticated);
        // The bad file is kept under a new name, so its content is not lost, and there is exactly
        // one such copy.
        Assert.Single(Directory.GetFiles(_folder, LocalGameServices.FileName + ".corrupt-*"));
        Assert.Contains(fx.Errors, e => e.Contains("could not be read", StringComparison.Ordinal));
    }
}
