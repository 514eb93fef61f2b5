/*
 * Names the leaderboard and achievements by fixed text ids, which are passed to IGameServices as
 * they stand. Being constants, they are copied into the code that uses them when it is compiled,
 * so an assembly that refers to them must be rebuilt after a value changes.
 */
namespace Rickety.Services;

/// <summary>
/// The build's play-services settings: the leaderboard and achievement ids, all in this one file. Code and
/// the achievement catalogue use these names, never the values.
/// </summary>
public static class PlayServicesIds
{
    /// <summary>
    /// The number in each pack name matches the one ending its id, from 1 to 8, so keep the pairs
    /// aligned when editing.
    /// </summary>
    public const string achievement_completed_1st_challenge_pack = "rickety.achievement.pack1";
    public const string achievement_completed_2st_challenge_pack = "rickety.achievement.pack2";
    public const string achievement_completed_3st_challenge_pack = "rickety.achievement.pack3";
    public const string achievement_completed_4st_challenge_pack = "rickety.achievement.pack4";
    public const string achievement_completed_5st_challenge_pack = "rickety.achievement.pack5";
    public const string achievement_completed_6st_challenge_pack = "rickety.achievement.pack6";
    public const string achievement_completed_7st_challenge_pack = "rickety.achievement.pack7";
    public const string achievement_completed_8st_challenge_pack = "rickety.achievement.pack8";
    public const string achievement_opened_the_chest = "rickety.achievement.chest1";
    public const string achievement_opened_10_chests = "rickety.achievement.chest10";
    public const string achievement_opened_25_chests = "rickety.achievement.chest25";
    public const string achievement_burned_10_times = "rickety.achievement.burned10";
    public const string achievement_burned_30_times = "rickety.achievement.burned30";
    public const string achievement_burnout = "rickety.achievement.burnout";
    public const string achievement_almost_unharmed = "rickety.achievement.unharmed";
    /// <summary>
    /// Receives the star total, not a single level's score: LeaderboardManager.ReportStarTotal
    /// sends it when the total changes and the player is signed in.
    /// </summary>
    public const string leaderboard_highscore = "rickety.leaderboard.stars";
}
