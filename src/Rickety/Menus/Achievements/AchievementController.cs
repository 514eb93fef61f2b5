using System.Globalization;
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Services;

namespace Rickety.Menus.Achievements;

/// <summary>The achievements screen: the list rebuilt from the catalogue each time it shows, the leaderboard, and the way home.</summary>
public class AchievementController : Component
{
    public const string HomeScene = "Home";

    public AchievementList? AchievementList;
    public Button? BackBtn;

    /// <summary>How many of the achievements the player holds, above the list.</summary>
    public Text? summaryText;

    protected override void OnEnable()
    {
        var data = AllManage.Instance?.dataPlayer;
        var catalogue = data?.achievementManifest?.Achievements ?? new List<Achievement>();
        AchievementList?.Init(catalogue);
        ShowSummary(catalogue, data?.dataPlayerManifest);
        BackBtn?.onClick.AddListener(onBackClicked);
    }

    /// <summary>Only its own listener goes: the scene's bindings on the button stay.</summary>
    protected override void OnDisable() => BackBtn?.onClick.RemoveListener(onBackClicked);

    public void onBackClicked()
    {
        var manage = AllManage.Instance;
        if (manage != null)
            manage.LoadScene(HomeScene, 1);
    }

    /// <summary>Opens the leaderboard, signing the player in first when needed; a failed sign-in opens nothing.</summary>
    public void OnLeaderboardClicked()
    {
        var leaderboard = LeaderboardManager.Instance;
        if (leaderboard == null)
            return;
        if (leaderboard.IsAuthenticated())
        {
            leaderboard.ShowLeaderboard(PlayServicesIds.leaderboard_highscore);
            return;
        }
        leaderboard.Authenticate(success =>
        {
            if (success)
                leaderboard.ShowLeaderboard(PlayServicesIds.leaderboard_highscore);
        });
    }

    private void ShowSummary(List<Achievement> catalogue, DataPlayerManifest? record)
    {
        if (summaryText is null)
            return;
        var held = catalogue.Count(a => record?.HasUnlockedAchievement(a.Id) == true);
        summaryText.text = string.Create(CultureInfo.InvariantCulture, $"{held} of {catalogue.Count} unlocked");
    }
}
