/*
 * Keeps the latest outcome as a string and rebuilds the whole status text from it and the polled
 * service states. The actions only change fields; Update brings the change to the screen at its
 * next refresh.
 */
using System.Globalization;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Services;
using Rickety.Services.Advertising;
using Rickety.Services.Store;

namespace Rickety.DevScenes.PlatformDemo;

/// <summary>Shows the advertising states and the outcomes of the demo's actions.</summary>
public sealed class PlatformDemoStatus : Component
{
    private const float RefreshSeconds = 0.25f;

    public Text? status;

    private string _lastOutcome = "Nothing tried yet.";
    /// <summary>
    /// Starts full, so the first Update can write the text without waiting a quarter of a second.
    /// </summary>
    private float _sinceRefresh = RefreshSeconds;
    private int _chests;

    public void WatchVideo()
        => AdManager.Instance?.ShowRewardedVideo(() => _lastOutcome = "Video watched to the end: reward granted.", () => _lastOutcome = "Video closed early: no reward.");

    public void ChestsBought()
    {
        _chests += 3;
        _lastOutcome = string.Create(CultureInfo.InvariantCulture, $"Bought 3 chests ({_chests} this visit).");
    }

    public void OpenLeaderboard()
    {
        var board = LeaderboardManager.Instance;
        if (board is null)
            return;
        // A signed-in player sees the board at once; others are asked to sign in first, and a
        // refusal shows nothing. Neither path changes the outcome text.
        if (board.IsAuthenticated())
            board.ShowLeaderboard(PlayServicesIds.leaderboard_highscore);
        else
            board.Authenticate(ok =>
            {
                if (ok)
                    board.ShowLeaderboard(PlayServicesIds.leaderboard_highscore);
            });
    }

    protected override void Update()
    {
        _sinceRefresh += Time.unscaledDeltaTime;
        if (_sinceRefresh < RefreshSeconds || status is null || AdManager.Instance is not { } ads)
            return;
        // Reset only once the checks above have passed: while the label or the ad manager is
        // missing the time keeps adding up, so the text appears in the first frame that has both.
        _sinceRefresh = 0;
        status.text = string.Create(CultureInfo.InvariantCulture,
            $"Adverts on: interstitial {Yes(ads.hasInterstitial)}, video {Yes(ads.hasRewardedVideo)}<br>Interstitial: {ads.InterstitialAdState}<br>Video: {ads.RewardedVideoState}<br>Store ready: {Yes(PurchaseController.IsInitialized())}<br><br>{_lastOutcome}");
    }

    private static string Yes(bool value) => value ? "yes" : "no";
}
