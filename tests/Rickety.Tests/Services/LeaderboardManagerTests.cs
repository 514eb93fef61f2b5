/*
 * Checks the leaderboard manager's single instance, its start-up routine, its sign-in gate and its
 * handling of fetched scores. The tests open a DataFixture first and only then touch
 * LeaderboardManager.Instance, which makes the manager on demand. They read what reached the
 * backend from the journal of LocalGameServices, or swap in the EmptyBoard stub through the
 * Services property. Both backends answer inside the call, so results are asserted straight after
 * it without running frames.
 */
using System.Collections;
using Rickety.Engine;
using Rickety.Engine.Platform;
using Rickety.Services;
using Rickety.Tests.Data;

namespace Rickety.Tests.Services;

public class LeaderboardManagerTests
{
    /// <summary>
    /// Keeps only the message texts, in the order they were logged, so that a run of lines can be
    /// compared as a plain array.
    /// </summary>
    private static string[] Texts(DataFixture game) => game.Log.Select(l => l.Text).ToArray();

    [Fact]
    public void One_instance_is_made_on_first_use_and_kept_across_scenes()
    {
        using var game = new DataFixture(folder: null, isBuild: false);
        var first = LeaderboardManager.Instance!;
        game.Host.Runtime.Scenes.Register("Next", () => { });

        game.Host.Runtime.Scenes.LoadNow("Next");
        game.Host.RunFrame();

        Assert.Same(first, LeaderboardManager.Instance);
        Assert.Equal("(singleton) LeaderboardManager", first.gameObject.name);
        Assert.Single(EngineObject.FindObjectsOfType<LeaderboardManager>());
    }

    [Fact]
    public void Init_activates_the_services_and_waits_a_frame()
    {
        using var game = new DataFixture(folder: null, isBuild: false);
        var leaderboard = LeaderboardManager.Instance!;
        var services = (LocalGameServices)leaderboard.Services;

        // The routine is stepped by hand instead of being started on the engine: the first step
        // activates the services and yields null, which waits a frame, and the second step ends
        // it.
        IEnumerator routine = leaderboard.Init();

        Assert.True(routine.MoveNext());
        Assert.True(services.Activated);
        Assert.Null(routine.Current);
        Assert.False(routine.MoveNext());
    }

    [Theory]
    [InlineData(true, "Authentication successful")]
    [InlineData(false, "Authentication failed")]
    public void Sign_in_calls_back_then_logs(bool succeeds, string logged)
    {
        using var game = new DataFixture(folder: null, isBuild: false);
        var leaderboard = LeaderboardManager.Instance!;
        ((LocalGameServices)leaderboard.Services).SignInSucceeds = succeeds;
        // Nullable so that a callback that was never made (null) cannot pass for an answer of
        // false.
        bool? answer = null;

        leaderboard.Authenticate(ok => answer = ok);

        Assert.Equal(succeeds, answer);
        Assert.Equal(succeeds, leaderboard.IsAuthenticated());
        Assert.Equal(logged, game.Log[^1].Text);
    }

    [Fact]
    public void Reports_reach_the_services_only_while_signed_in()
    {
        using var game = new DataFixture(folder: null, isBuild: false);
        var leaderboard = LeaderboardManager.Instance!;
        var services = (LocalGameServices)leaderboard.Services;

        // These four calls are made signed out and must leave no trace; the score of 5 is also
        // missing from the journal checked at the end.
        leaderboard.ReportScore(5, "board");
        leaderboard.UnlockAchievement("a");
        leaderboard.IncrementAchievement("b", 1);
        leaderboard.ShowLeaderboard("board");
        Assert.Empty(services.Journal);

        leaderboard.Authenticate(null);
        leaderboard.ReportScore(12, "board");
        leaderboard.UnlockAchievement("a");
        leaderboard.IncrementAchievement("b", 2);
        leaderboard.ShowLeaderboard("board");

        // Unlocking is sent as progress of 100 percent, while an increment passes its step count
        // on unchanged.
        Assert.Equal(["score board 12", "progress a 100", "increment b 2", "show board"], services.Journal);
        // Skips whatever was logged earlier, sign-in included, and takes two lines, so later
        // messages do not matter.
        Assert.Equal(["Reported score successfully", "New Score:12"], Texts(game).SkipWhile(t => t != "Reported score successfully").Take(2));
    }

    [Fact]
    public void Fetched_scores_reach_the_listener_only_when_some_came_back()
    {
        using var game = new DataFixture(folder: null, isBuild: false);
        var leaderboard = LeaderboardManager.Instance!;
        var empty = new EmptyBoard();
        leaderboard.Services = empty;
        var heard = 0;
        leaderboard.OnLoadScores = _ => heard++;
        leaderboard.FetchScore("board");
        Assert.Equal(0, empty.Loads); // signed out: nothing is asked

        leaderboard.Authenticate(null);
        leaderboard.FetchScore("board");
        // The backend was asked once and answered with an empty array, so the listener stays
        // unheard.
        Assert.Equal((1, 0), (empty.Loads, heard));

        leaderboard.Services = new LocalGameServices();
        // Signing in belongs to the services object, so the replacement needs its own before a
        // fetch gets through.
        leaderboard.Authenticate(null);
        leaderboard.FetchScore("board");
        Assert.Equal(1, heard);
    }

    private sealed class EmptyBoard : IGameServices
    {
        public int Loads;

        public bool IsAuthenticated { get; private set; }

        public void Activate()
        {
        }

        /// <summary>
        /// The assignment is also the argument: the flag is already true when the callback runs.
        /// </summary>
        public void Authenticate(Action<bool> completed) => completed(IsAuthenticated = true);

        public void ReportScore(long score, string leaderboardId, Action<bool> completed) => completed(true);

        public void LoadScores(string leaderboardId, Action<GameScore[]> completed)
        {
            Loads++;
            completed([]);
        }

        public void ReportProgress(string achievementId, double percent, Action<bool> completed) => completed(true);

        public void IncrementAchievement(string achievementId, int steps, Action<bool> completed) => completed(true);

        public void ShowLeaderboard(string leaderboardId)
        {
        }
    }
}
