/*
 * Drives parts of a toy car into switches, plank bridges and boxes, and checks what falls, breaks
 * and sounds. Parts are teleported with ToyCar.Put instead of driven, so a test decides which part
 * enters, where and in which frame. Touch does one complete visit, while tests that need two parts
 * in one step, or a part that stays, call Put themselves. SoundCount objects have to be sampled as
 * the frames pass, which is why Touch takes them as arguments.
 */
using System.Numerics;
using Rickety.Content.MapObjects.Bridges;
using Rickety.Content.MapObjects.Forces;
using Rickety.Engine;
using Rickety.Engine.Fracture;
using Rickety.Engine.Physics;
using Rickety.Hazards;
using Rickety.Hazards.Bridges;
using Rickety.Hazards.Relay;
using Rickety.Tests.App;
using Rickety.Tests.Hazards.Forces;
using Rickety.Tests.Support;

namespace Rickety.Tests.Hazards.Bridges;

public sealed class BridgeTests
{
    /// <summary>Puts a part at <paramref name="at"/> for a few frames, sampling the counters, then takes it far away.</summary>
    /// <summary>A toy car and a plank bridge at the origin, one frame on, with the bridge's fragments prepared and its cracks counted.</summary>
    private static FrameFixture BridgeScene(out ToyCar car, out GameObject bridge, out SoundCount crack, out GameObject[] fragments)
    {
        // The callback can't assign out parameters, because C# forbids capturing them in a lambda,
        // so the objects go through locals first.
        ToyCar? made = null;
        GameObject? placed = null;
        var frame = new FrameFixture(() =>
        {
            made = new ToyCar();
            placed = MapObjectCopies.Place("Bridge", Vector2.Zero);
        });
        (car, bridge) = (made!, placed!);
        crack = new SoundCount(frame.Sound, "wood_platform_brake");
        frame.Frames(1);
        // The fragments are read after one frame, once they have been prepared, and copied to an
        // array so that tests can still inspect them after the bridge is destroyed.
        fragments = bridge.GetComponent<SpriteFracture>()!.fragments.ToArray();
        return frame;
    }

    /// <summary>
    /// Makes one visit: the part is put in place, six frames run with the counters sampled after
    /// each, then the part goes to x = -300. The three closing frames let its departure take
    /// effect, so that the next visit counts as a new entry.
    /// </summary>
    private static void Touch(FrameFixture frame, Rigidbody2D part, Vector2 at, params SoundCount[] counts)
    {
        ToyCar.Put(part, at);
        for (var f = 0; f < 6; f++)
        {
            frame.Frames(1);
            foreach (var count in counts)
                count.Sample();
        }
        ToyCar.Put(part, new Vector2(-300, 0));
        frame.Frames(3);
    }

    [Fact]
    public void A_switch_fires_once_for_the_vehicle_and_never_for_anything_else()
    {
        ToyCar car = null!;
        ButtonAction button = null!;
        Rigidbody2D stranger = null!;
        using var frame = new FrameFixture(() =>
        {
            car = new ToyCar();
            button = MapObjectCopies.Place("BridgeAction", new Vector2(0, 10)).GetComponent<BridgeActionGroup>()!.buttonAction!.GetComponent<ButtonAction>()!;
            var plain = new GameObject("Crate");
            plain.AddComponent<BoxCollider2D>().size = new Vector2(0.1f, 0.1f);
            stranger = plain.AddComponent<Rigidbody2D>();
            // Without gravity the crate stays where it is put, so its visit lasts as long as a
            // vehicle part's.
            stranger.gravityScale = 0;
        });
        var fired = 0;
        button.onAction.AddListener(() => fired++);
        var click = new SoundCount(frame.Sound, "popcorn_pop_1");
        frame.Frames(1);
        var at = new Vector2(button.transform.position.X, button.transform.position.Y + 0.5f);

        // The stranger has to go first, while the switch is still unpressed. After the wheel had
        // fired it, a count that didn't rise would prove nothing about strangers.
        Touch(frame, stranger, at, click);
        Assert.Equal(0, fired);
        Touch(frame, car.Wheel, at, click);
        // A second part of the same vehicle enters after the first has left, which shows that the
        // switch is spent and not merely held down.
        Touch(frame, car.Rider, at, click);

        Assert.Equal(1, fired);
        Assert.Equal(1, click.Count);
        Assert.True(button.isActive);
        Assert.False(button.transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void The_switch_lets_every_platform_of_its_group_fall_each_with_its_own_sound()
    {
        ToyCar car = null!;
        BridgeActionGroup group = null!;
        using var frame = new FrameFixture(() =>
        {
            car = new ToyCar();
            group = MapObjectCopies.Place("BridgeAction", new Vector2(0, 10)).GetComponent<BridgeActionGroup>()!;
            // The template's first platform is cloned into the group's content, giving two
            // platforms to release, with the copy moved six units aside.
            var copy = EngineObject.Instantiate(group.content!.GetChild(0).gameObject, group.content);
            copy.transform.localPosition = new Vector3(6, 0, 0);
        });
        var clank = new SoundCount(frame.Sound, "elevator_switch");
        frame.Frames(60);
        var decks = group.content!.Children.Select(p => p.GetComponentsInChildren<Rigidbody2D>().Single(b => b.name == "Deck")).ToArray();
        // ToArray takes the heights now. A lazy query would read them again after the fall, and
        // each deck would be compared with itself.
        var hung = decks.Select(d => d.position.Y).ToArray();
        Assert.Equal(2, decks.Length);
        Assert.All(hung, y => Assert.Equal(10 - BridgeTemplates.ChainLength, y, 1)); // hanging on their chains

        var press = group.buttonAction!.transform.position;
        Touch(frame, car.Chassis, new Vector2(press.X, press.Y + 0.5f), clank);
        frame.Frames(60);

        // One press has to give one clank per platform, so two here; a single sound for the whole
        // group would fail.
        Assert.Equal(2, clank.Count);
        Assert.All(group.content.GetComponentsInChildren<DistanceJoint2D>(), j => Assert.False(j.enabled));
        for (var i = 0; i < decks.Length; i++)
            Assert.True(decks[i].position.Y < hung[i] - 1, $"platform {i} still hangs");
    }

    [Fact]
    public void A_bridge_of_n_fragments_cracks_n_times_at_once_and_each_fragment_is_cleared_later()
    {
        using var frame = BridgeScene(out var car, out var bridge, out var crack, out var fragments);
        Assert.True(fragments.Length > 1);

        Touch(frame, car.Wheel, new Vector2(1, 0.45f), crack);

        Assert.True(bridge == null);
        // A single wheel entry plays the crack once per fragment: a bridge of five fragments gives
        // a count of five.
        Assert.Equal(fragments.Length, crack.Count);
        // The fragments outlive the bridge object, and each carries its own removal timer with a
        // time of 2.
        Assert.All(fragments, f => Assert.Equal(2f, f.GetComponent<DestructionDestroyObject>()!.time));
    }

    [Fact]
    public void Two_parts_entering_a_bridge_in_one_step_shatter_it_twice()
    {
        using var frame = BridgeScene(out var car, out _, out var crack, out var fragments);

        // Put runs no frame, so the rider is only positioned here. Touch then places the wheel
        // before advancing, and both parts enter in the same step.
        ToyCar.Put(car.Rider, new Vector2(-2, 0.45f));
        Touch(frame, car.Wheel, new Vector2(2, 0.45f), crack);

        // Each of the two entries runs the whole shattering, so five fragments would give ten
        // cracks and two removal timers on each fragment.
        Assert.Equal(2 * fragments.Length, crack.Count);
        Assert.All(fragments, f => Assert.Equal(2, f.GetComponents<DestructionDestroyObject>().Length));
    }

    [Theory]
    [InlineData(true, true)] // already burning when it rams: smashed
    [InlineData(false, false)] // not burning: the box is a wall
    public void Only_a_vehicle_burning_as_it_rams_smashes_a_box(bool burning, bool smashed)
    {
        ToyCar car = null!;
        GameObject box = null!;
        using var frame = new FrameFixture(() =>
        {
            car = new ToyCar();
            box = MapObjectCopies.Place("Box1", Vector2.Zero);
        });
        var crack = new SoundCount(frame.Sound, "wood_platform_brake");
        frame.Frames(1);
        var fragments = box.GetComponent<SpriteFracture>()!.fragments.ToArray();
        // The flag has to be set before the part arrives, because the box decides at the moment of
        // entry.
        car.Controller.isFire = burning;

        Touch(frame, car.Rider, new Vector2(0.72f, 0.6f), crack);

        Assert.Equal(smashed, box == null);
        // A smashed box cracks once however many fragments it has, unlike the bridge, which cracks
        // once per fragment.
        Assert.Equal(smashed ? 1 : 0, crack.Count);
        if (smashed)
            Assert.All(fragments, f => Assert.Equal(0.1f, f.GetComponent<DestructionDestroyObject>()!.time));
    }

    [Fact]
    public void A_box_rammed_before_the_fire_stays_whole_until_a_part_enters_again()
    {
        ToyCar car = null!;
        GameObject box = null!;
        using var frame = new FrameFixture(() =>
        {
            car = new ToyCar();
            box = MapObjectCopies.Place("Box1", Vector2.Zero);
        });
        frame.Frames(1);
        var trigger = box.GetComponentInChildren<Box>()!;
        ToyCar.Put(car.Chassis, new Vector2(0.72f, 0.6f));
        frame.Frames(6);
        car.Controller.isFire = true;
        for (var f = 0; f < 120; f++)
        {
            // Putting the chassis back each frame keeps it against the box for 120 frames. It
            // doesn't leave, so catching fire in the meantime brings no new entry and the box
            // stays whole.
            ToyCar.Put(car.Chassis, new Vector2(0.72f, 0.6f));
            frame.Frames(1);
        }
        Assert.False(box == null);
        Assert.False(trigger.isBreak);

        // A different part arriving from the other side is a fresh entry, now with the fire lit,
        // and that breaks the box.
        ToyCar.Put(car.Wheel, new Vector2(-0.72f, 0.6f));
        frame.Frames(6);
        Assert.True(box == null);
        // The component was fetched before the box was destroyed; its managed fields can still be
        // read, although the engine's comparison reports the box as null.
        Assert.True(trigger.isBreak);
    }
}
