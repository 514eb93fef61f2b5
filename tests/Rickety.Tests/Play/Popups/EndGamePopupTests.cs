using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Scenes;
using Rickety.Engine.Storage;
using Rickety.Engine.UI;
using Rickety.Play.Popups;
using Rickety.Tests.Data;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play.Popups;

/// <summary>The result popup's pay-out and its two ways on, clicked with the pointer.</summary>
public sealed class EndGamePopupTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Next_on_the_last_level_with_a_map_opens_the_map_screen()
    {
        using var fx = Plays.Open(out _, _folder.Path);
        fx.Runtime.Scenes.Register("SelectMap", () => new GameObject("Map screen"));
        var last = Plays.Data.levelManifest!.GetLastLevelWithMap();
        var game = fx.Replay(last);
        game.NumberStar = 3;
        EndGamePopup.Instance!.Show();

        fx.Click(Button(EndGamePopup.Instance._nextButton));

        Assert.True(fx.RunUntil(() => SceneManager.GetActiveScene().name == "SelectMap", 600));
        Assert.Equal(last, Plays.Data.dataPlayerManifest!.GetSelectMap());
        // The level after it has no road: it is neither opened nor selected.
        Assert.False(SavedLevels().GetGameLevel(last + 1)!.GetIsUnlock());
    }

    private static Rickety.Play.GameManager? GameManager() => Rickety.Play.GameManager.Instance;

    private static RectTransform Button(Button? button) => (RectTransform)button!.transform;

    private LevelManifest SavedLevels()
        => JsonUtility.FromJson<LevelManifest>(NrbfString.Decode(File.ReadAllBytes(Path.Combine(_folder.Path, "LevelManifest.pso"))));
}
