/*
 * Builds a fan row whose FanGroup knows two things: the holder containing the fan and the object
 * carrying the switch. Fan makes the working part, with the trigger, the Fan component and the
 * Animator together on one object and the moving parts below it. The fan starts at rest, since its
 * air object is inactive and its animator begins in a state without a clip. Blades, Airflow and
 * Controller supply the drawing, the streaks and the spin.
 */
using System.Numerics;
using Rickety.Content.MapObjects.Bridges;
using Rickety.Engine;
using Rickety.Engine.Animation;
using Rickety.Engine.Drawing;
using Rickety.Engine.Particles;
using Rickety.Hazards;
using Rickety.Hazards.Forces;
using Rickety.Level;

namespace Rickety.Content.MapObjects.Forces;

/// <summary>
/// A fan row: a "Content" holder with one fan (a mount, a housing with spinning blades and an airflow
/// stream, and a tall trigger above it) and the row's switch. The fan blows along its own up axis.
/// </summary>
public static class FanTemplate
{
    public const string ContentName = "Content";
    /// <summary>
    /// The airflow's lifetimes and speeds are chosen apart from this size, so a taller or shorter
    /// trigger does not change how far the streaks are seen to reach.
    /// </summary>
    public static readonly Vector2 AirSize = new(2.2f, 7f);

    public static GameObject Build()
    {
        var root = MapObjectTemplate.Create(MapObjectType.Fan);
        var group = root.AddComponent<FanGroup>();
        var content = new GameObject(ContentName, root.transform);
        // The group gets the holder and not the fan itself, so the holder must exist before the
        // fan is put into it.
        group.content = content.transform;
        Fan(content.transform);
        group.buttonAction = SwitchTemplate.Add(root.transform).gameObject;
        // Moves the switch 4 units to the left of the fan, clear of the air trigger, which reaches
        // only 1.1 to each side.
        group.buttonAction.transform.localPosition = new Vector3(-4, 0, 0);
        return root;
    }

    private static void Fan(Transform content)
    {
        var go = new GameObject("Fan", content) { layer = GameLayers.MapObject };
        // The offset is 3.5 + 0.3 = 3.8, so the trigger spans 0.3 to 7.3 and begins just above the
        // mount.
        MapObjectTemplate.TriggerBox(go, AirSize, new Vector2(0, AirSize.Y / 2 + 0.3f));
        MapObjectTemplate.Draw(go, new SpriteBuilder("FanMount")
            .InkedBox(new Vector2(0, 0.12f), new Vector2(2.4f, 0.24f), 0.08f, ForcesArt.SteelDark).Build());
        var fan = go.AddComponent<Fan>();

        var housing = new GameObject("Housing", go.transform) { layer = GameLayers.MapObject };
        MapObjectTemplate.Draw(housing, new SpriteBuilder("FanHousing")
            .InkedBox(new Vector2(0, 0.45f), new Vector2(2.2f, 0.5f), 0.12f, MapArt.Teal)
            .Rect(new Vector2(0, 0.62f), new Vector2(2.0f, 0.08f), Color.Hex("#7FE3D8")).Build(), 1);
        // The blades are a child of the housing and not of the fan, which the spin clip's path
        // depends on.
        var blades = new GameObject("Blades", housing.transform) { layer = GameLayers.MapObject };
        blades.transform.localPosition = new Vector3(0, 0.75f, 0);
        MapObjectTemplate.Draw(blades, Blades(), 2);
        fan.groupFanObj = housing;

        var air = new GameObject("Air", go.transform) { layer = GameLayers.MapObject };
        air.transform.localPosition = new Vector3(0, 0.8f, 0);
        // Keeps the streaks hidden until the air object is switched on; the particle system is
        // still handed to the fan.
        air.SetActive(false);
        fan.ps = Airflow(air);

        var animator = go.AddComponent<Animator>();
        animator.controller = Controller();
    }

    /// <summary>Blades seen edge on would not turn; these are drawn face on, a flat ellipse of three blades.</summary>
    private static Sprite Blades()
    {
        // Each blade is turned 120° from the last, with its tip 0.85 from the hub. For the first,
        // tip is (0.85, 0) and side (0, 0.22), giving the corners (0, 0), (0.34, 0.22), (0.85,
        // 0.13) and (0.85, −0.07), a lopsided shape that makes the turning visible.
        var b = new SpriteBuilder("FanBlades");
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.Tau / 3;
            var tip = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.85f;
            var side = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * 0.22f;
            b.InkedPolygon(MapArt.Metal, Vector2.Zero, tip * 0.4f + side, tip + side * 0.6f, tip - side * 0.3f);
        }
        // The hub goes on last to cover the point where the blades meet.
        return b.InkedCircle(Vector2.Zero, 0.16f, MapArt.Yellow, 14).Build();
    }

    private static ParticleSystem Airflow(GameObject air)
    {
        var ps = air.AddComponent<ParticleSystem>();
        ps.shape = ParticleShape.Streak;
        // Local space ties the streaks to the fan, so they follow its up axis even when it is
        // tilted or moved.
        ps.simulationSpace = SimulationSpace.Local;
        ps.rateOverTime = 40;
        // At 40 a second and at most 0.9 s each, no more than about 36 streaks live at once, so
        // the cap is not reached.
        ps.maxParticles = 60;
        ps.startLifetime = new Vector2(0.6f, 0.9f);
        // Speed times lifetime carries a streak between 3.6 and 7.2 units, roughly filling the
        // trigger's height.
        ps.startSpeed = new Vector2(6f, 8f);
        ps.startSize = new Vector2(0.03f, 0.06f);
        ps.startColor = new Color(1, 1, 1, 0.7f);
        ps.startColorAlt = MapArt.Glass;
        ps.colorOverLifetime = [Color.white, Color.white, new Color(1, 1, 1, 0)];
        ps.direction = 90;
        ps.spread = 8;
        ps.radius = 0.9f;
        ps.streakLength = 0.06f;
        ps.sortingLayerName = "Effect";
        return ps;
    }

    private static AnimatorController Controller()
    {
        var spin = new AnimationClip("FanSpin", 0.3f, loop: true);
        // The path is written out and must match the object names given in Fan. A full turn of
        // −360° ends where it began, so the loop shows no jerk; at 0.3 s a turn the blades spin
        // clockwise.
        spin.Track("Housing/Blades", AnimatedProperty.LocalAngle).Key(0, 0f).Key(1, -360f);
        var controller = new AnimatorController("Fan") { defaultState = "Off" };
        // Without a clip, this state leaves the blades undriven.
        controller.AddState("Off", null);
        controller.AddState("On", spin);
        controller.AddAnyStateTransition("On", "On").AddAnyStateTransition("Off", "Off");
        return controller;
    }
}
