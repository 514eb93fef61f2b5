/*
 * Checks the effects hung on body parts, how a rider's part reacts to triggers, and the helpers
 * that pass on contacts or tell which vehicle a collider belongs to. Some tests build a bare scene
 * inside the `GameFixture` callback; others use a whole vehicle with `road: false` and place
 * triggers on it. Contacts and destruction take effect as frames run, so the tests step the scene
 * between an action and its check. Destroyed objects are compared with `== null`, because the
 * variable still holds a reference.
 */
using System.Numerics;
using Rickety.Content;
using Rickety.Content.Effects;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Hazards;
using Rickety.Hazards.Relay;
using Rickety.Tests.Support;
using Rickety.Vehicle.Effects;

namespace Rickety.Tests.Vehicle;

public sealed class EffectAndRiderTests
{
    [Fact]
    public void A_blood_effect_goes_ten_seconds_after_it_was_made_even_on_a_body_and_a_fire_stays()
    {
        GameObject part = null!;
        using var fx = new GameFixture(() =>
        {
            EffectTemplates.AddEffectManager(new GameObject("Effects"));
            part = new GameObject("Part");
        });
        // The manager is made in the scene callback above, so `Instance` can be used only once the
        // fixture exists.
        var first = EffectManager.Instance!.GetBloodEffect()!;
        var second = EffectManager.Instance.GetBloodEffect()!;
        var fire = EffectManager.Instance.GetFireEffect()!;
        Assert.NotSame(first, second);
        // One blood effect hangs on the part and the other stays loose, so the ten-second limit is
        // tested both ways.
        first.transform.SetParent(part.transform);
        fire.transform.SetParent(part.transform);
        // At 60 frames a second this checks at 9 seconds, when the effect must still be there, and
        // at 11, when it must be gone.
        fx.Frames(9 * 60);
        Assert.False(first == null);
        fx.Frames(2 * 60);
        Assert.True(first == null);
        Assert.True(second == null);
        Assert.False(fire == null);
        // The fire has no time limit of its own here; it goes because its parent is destroyed.
        EngineObject.Destroy(part);
        fx.Frame();
        Assert.True(fire == null);
    }

    [Theory]
    [InlineData("Fire")]   // two fires at once: one flame
    [InlineData("Danger")] // two blades at once: one hit, one splash of blood
    public void A_part_touching_two_triggers_of_a_kind_reacts_once(string tag)
    {
        using var fx = VehicleScene.Drive(out var car, road: false);
        var torso = car()._humanObjects.Single(h => h.name == "Torso");
        var (min, max) = torso.GetComponent<PolygonCollider2D>()!.GetWorldBounds();
        // Both triggers sit at the middle of the torso, so the part meets the two together.
        var middle = (min + max) / 2;
        Trigger(tag, middle);
        Trigger(tag, middle);
        fx.Frames(2);
        var effect = tag == "Fire" ? "FireEffect(Clone)" : "BloodEffect(Clone)";
        Assert.Single(torso.transform.Children, c => c.gameObject.name == effect);
        Assert.Equal(tag == "Fire", torso.IsOnFire);
        Assert.Equal(tag == "Danger", torso.Hit);
        // This also checks the fire case: there the torso's joints must not all be gone.
        Assert.Equal(tag == "Danger", torso._hingeJoints.All(j => j == null));
        // A hit also loosens the joints to the parts that hang from the torso: they stay, but
        // without limits or motor.
        if (tag == "Danger")
            Assert.All(torso._childs, j => Assert.False(j.useLimits || j.useMotor));
    }

    [Fact]
    public void Freeing_and_breaking_skip_joints_that_are_gone()
    {
        using var fx = VehicleScene.Drive(out var car, road: false);
        var torso = car()._humanObjects.Single(h => h.name == "Torso");
        fx.Frame();
        EngineObject.Destroy(torso._childs[0]);
        EngineObject.Destroy(torso._hingeJoints[0]);
        // The destroyed joints leave empty entries in both arrays. After this frame `FreeAll` and
        // `BreakAll` must step over them and still free the joint that is left.
        fx.Frame();
        torso.FreeAll();
        torso.BreakAll();
        Assert.False(torso._childs[1].useLimits);
    }

    [Fact]
    public void The_relay_passes_contacts_to_each_subscription_in_order_and_ignores_them_without_any()
    {
        DetectColliderEvent relay = null!;
        Rigidbody2D ball = null!;
        using var fx = new GameFixture(() =>
        {
            var zone = new GameObject("Zone");
            var box = zone.AddComponent<BoxCollider2D>();
            box.size = new Vector2(4, 4);
            box.isTrigger = true;
            relay = zone.AddComponent<DetectColliderEvent>();
            ball = new GameObject("Ball").AddComponent<Rigidbody2D>();
            // The ball starts inside the 4 by 4 zone, whose lower edge is at -2, and falls out
            // through it.
            ball.transform.position = new Vector3(0, 1, 0);
            ball.gameObject.AddComponent<CircleCollider2D>().radius = 0.2f;
        });
        var heard = new List<string>();
        // The ball is already in the zone during these frames while nobody listens, so a contact
        // without subscribers must pass quietly.
        fx.Frames(3);
        Assert.Empty(heard);
        ColDetect a = c => heard.Add("a:" + c.name);
        relay.onExit += a;
        // The same handler is added twice on purpose: each subscription gets its own call, in the
        // order they were added.
        relay.onExit += a;
        relay.onExit += c => heard.Add("b:" + c.name);
        // The wait ends on the frame of the first call, so the three entries must come from one
        // and the same exit.
        fx.RunUntil(() => heard.Count > 0, 200);
        Assert.Equal(["a:Ball", "a:Ball", "b:Ball"], heard);
    }

    [Fact]
    public void The_body_test_passes_only_the_chassis_and_the_tree_test_every_collider_of_the_vehicle()
    {
        using var fx = VehicleScene.Drive(out var car, road: false);
        var chassis = car().GetComponent<PolygonCollider2D>()!;
        var wheel = car().frontwheel!.connectedBody!.GetComponent<CircleCollider2D>()!;
        var head = car()._humanObjects[1].GetComponent<CircleCollider2D>()!;
        Assert.Same(car(), CarDetect.BodyTest(chassis));
        // The wheel and the head belong to the vehicle but are not its chassis, so this test gives
        // null for them while the tree test below finds the vehicle.
        Assert.Null(CarDetect.BodyTest(wheel));
        Assert.Null(CarDetect.BodyTest(head));
        Assert.Same(car(), CarDetect.TreeTest(wheel));
        Assert.Same(car(), CarDetect.TreeTest(head));
        Assert.Equal(GameLayers.Car, car().gameObject.layer);
        Assert.Equal(GameLayers.Rider, head.gameObject.layer);
    }

    /// <summary>
    /// The radius of 0.04 keeps the contact to whatever lies right at the given point.
    /// </summary>
    private static void Trigger(string tag, Vector2 at)
    {
        var go = new GameObject(tag) { tag = tag, layer = GameLayers.MapObject };
        go.transform.position = new Vector3(at, 0);
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.radius = 0.04f;
        trigger.isTrigger = true;
    }
}
