using System.Numerics;
using Rickety.App;
using Rickety.Content.Effects;
using Rickety.Content.Scenes;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Tests.Support;
using Rickety.Tests.Vehicle;
using Rickety.Vehicle;

namespace Rickety.Tests.Hazards.Creatures;

/// <summary>Scenes for the creature and element tests: the app frame (for its sounds), effects, a road and a vehicle.</summary>
internal static class CreatureScene
{
    public static GameFixture Build(out Func<CarController?> car, bool withCar = true, bool road = true, float carX = 0, Action? also = null)
    {
        CarController? made = null;
        var fx = new GameFixture(() =>
        {
            AppFrame.Build().dataPlayer!.IsBuild = false;
            if (road)
                VehicleScene.FlatRoad();
            EffectTemplates.AddEffectManager(new GameObject("Effects"));
            if (withCar)
                made = VehicleScene.Car(x: carX);
            also?.Invoke();
        });
        car = () => made;
        return fx;
    }

    /// <summary>A plain ball that is no part of any vehicle.</summary>
    public static Rigidbody2D Ball(Vector2 at, float gravityScale = 0)
    {
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(at, 0);
        ball.AddComponent<CircleCollider2D>().radius = 0.3f;
        var body = ball.AddComponent<Rigidbody2D>();
        body.gravityScale = gravityScale;
        return body;
    }

    /// <summary>How many sound-channel (or music-channel) sources named <paramref name="name"/> are alive.</summary>
    public static int Playing(string name, bool isSound = true)
    {
        var sound = AllManage.Instance!.soundManager!;
        return (isSound ? sound.sounds : sound.musics).Count(a => a != null && a.gameObject.name == name);
    }
}
