using Rickety.App;
using Rickety.Content.Scenes;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Menus.Achievements;
using Rickety.Tests.Support;

namespace Rickety.Tests.Menus.Achievements;

/// <summary>
/// The game with its app frame awake, so a test can change the player's record before it opens the
/// achievements screen as a player would; nothing is kept on disk.
/// </summary>
public sealed class AchievementScreen : IDisposable
{
    /// <summary>Screen points (1920 × 1080 headless) a player clicks, scrolls and drags at.</summary>
    public const float HomeX = 95, TopBarY = 985, LeaderboardX = 1660, ListX = 960, ListY = 450;

    public AchievementScreen() => Game = new GameFixture(() => AppFrame.Build());

    public GameFixture Game { get; }

    public DataPlayer Data => AllManage.Instance!.dataPlayer!;

    public DataPlayerManifest Record => Data.dataPlayerManifest!;

    public AchievementController Controller { get; private set; } = null!;

    public List<AchievementItem> Rows => Controller.AchievementList!._items;

    public AchievementItem Row(string id) => Rows.Single(r => r._data!.Id == id);

    public void Open()
    {
        Game.Runtime.Scenes.LoadNow("Achievements");
        Game.Frames(2);
        Controller = EngineObject.FindObjectsOfType<AchievementController>().Single();
    }

    public void Dispose() => Game.Dispose();
}
