using System.Numerics;
using Rickety.Content;
using Rickety.Content.Effects;
using Rickety.Content.Vehicles;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Tests.Support;
using Rickety.Vehicle;

namespace Rickety.Tests.Vehicle;

/// <summary>Small scenes for the vehicle tests: flat road, an effect manager and a vehicle of the catalogue.</summary>
internal static class VehicleScene
{
    public static GameObject FlatRoad(float top = 0, float width = 400)
    {
        var road = new GameObject("Road") { tag = "Road", layer = GameLayers.Road };
        road.transform.position = new Vector3(width / 2 - 20, top - 1, 0);
        road.AddComponent<BoxCollider2D>().size = new Vector2(width, 2);
        return road;
    }

    /// <summary>A copy of character <paramref name="index"/>'s vehicle standing on the road at x = 0.</summary>
    public static CarController Car(int index = 0, float x = 0, float y = 0.05f)
    {
        var template = VehicleCatalogue.Build(index);
        return EngineObject.Instantiate(template.GetComponent<CarController>()!, new Vector3(x, y, 0), Quaternion.Identity);
    }

    /// <summary>Road (unless asked not to), effects and one vehicle; the vehicle is handed out through <paramref name="car"/>.</summary>
    public static GameFixture Drive(out Func<CarController> car, int index = 0, string input = "", bool road = true)
    {
        CarController? made = null;
        var fx = new GameFixture(() =>
        {
            if (road)
                FlatRoad();
            EffectTemplates.AddEffectManager(new GameObject("Effects"));
            made = Car(index);
        }, input: InputScript.Parse(input));
        car = () => made!;
        return fx;
    }
}
