using Rickety.App;
using Rickety.Engine;

namespace Rickety.Menus.Map;

/// <summary>One level on the map: a tap on an open level that has a map selects it and starts its play.</summary>
public class LevelButton : Component
{
    public const string LockName = "Lock";
    public const string PlayScene = "GamePlay";

    public int level;

    public void SelectLevel()
    {
        var lockObj = transform.Find(LockName);
        if (lockObj != null && lockObj.gameObject.activeSelf)
            return;
        var progress = MapData.Progress;
        if (progress is null || !MapData.HasMap(MapData.Levels?.GetGameLevel(level)))
            return;
        progress.SetSelectMap(level);
        var manage = AllManage.Instance;
        if (manage != null)
            manage.LoadScene(PlayScene, 1);
    }
}
