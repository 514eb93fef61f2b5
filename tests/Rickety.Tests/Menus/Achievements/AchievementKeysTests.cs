/*
 * Goes through the achievements screen by keys alone, reading from the local game services which
 * leaderboard is showing.
 */
using Rickety.Engine;
using Rickety.Engine.Platform;
using Rickety.Services;
using Rickety.Testing;

namespace Rickety.Tests.Menus.Achievements;

public sealed class AchievementKeysTests
{
    [Fact]
    public void Enter_opens_the_leaderboard_Escape_closes_it_and_Escape_again_goes_home()
    {
        using var screen = new AchievementScreen();
        screen.Open();
        var services = (LocalGameServices)LeaderboardManager.Instance!.Services;
        // Set before Enter, because the leaderboard shows only once the player is signed in.
        services.SignInSucceeds = true;

        screen.Game.TapKey(Key.Enter);
        Assert.Equal(PlayServicesIds.leaderboard_highscore, services.ShowingLeaderboard);

        // This Escape is used up by the leaderboard; only the next one leaves the screen.
        screen.Game.TapKey(Key.Escape);
        Assert.Null(services.ShowingLeaderboard);
        screen.Game.AssertEscapeGoesHome("Achievements");
    }
}
