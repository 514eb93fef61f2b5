using System.Numerics;

namespace Rickety.Menus.Map;

/// <summary>Where the map's level buttons stand: one point per flat level, in the button holder's canvas units.</summary>
public class LevelSpawnManifest
{
    public List<Vector2> listPos = new();
}
