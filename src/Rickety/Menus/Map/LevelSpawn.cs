using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Menus.Map;

/// <summary>Lays out the map's level buttons on its first frame: one copy of the button template per point of its manifest.</summary>
public class LevelSpawn : Component
{
    public const int LevelCount = 64;

    public LevelSpawnManifest? levelSpawnManifest;
    public GameObject? levelObj;

    protected override void Start()
    {
        if (levelSpawnManifest is null || levelObj is null)
            return;
        var count = Math.Min(LevelCount, levelSpawnManifest.listPos.Count);
        for (var i = 0; i < count; i++)
        {
            var copy = Instantiate(levelObj, transform);
            copy.name = "Level" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            UiObjects.RectOf(copy).anchoredPosition = levelSpawnManifest.listPos[i];
        }
    }
}
