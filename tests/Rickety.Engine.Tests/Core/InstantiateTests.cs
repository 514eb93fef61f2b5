/*
 * Checks what Instantiate copies, shares and resets. The first test fills a template's Holder with
 * plain values, references inside and outside the template, and nested data, then compares the
 * copy field by field. The second copies a live object through one of its components and places it
 * under a parent.
 */
using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Core;

public sealed class InstantiateTests
{
    [Fact]
    public void A_copy_gets_new_components_with_copied_fields_remapped_references_and_fresh_private_state()
    {
        using var fx = new EngineFixture();
        var outside = new GameObject("outside");
        var template = GameObject.CreateTemplate("Vehicle");
        template.tag = "Car";
        template.layer = 9;
        // Part of the template's own hierarchy, so references to it must point to the copy's wheel
        // afterwards.
        var wheel = new GameObject("Wheel", template.transform);
        var holder = template.AddComponent<Holder>();
        holder.speed = 3.5f;
        holder.wheel = wheel.transform;
        holder.outside = outside;
        // Puts a reference inside a serializable object inside a list, to show that remapping
        // reaches nested data.
        holder.points.Add(new Waypoint { x = 1, target = wheel });
        holder.names = ["a", "b"];
        holder.SetSecret(42);
        holder.SetHidden(7);

        var copy = EngineObject.Instantiate(template);
        var copied = copy.GetComponent<Holder>()!;

        Assert.Equal("Vehicle(Clone)", copy.name);
        Assert.Equal(("Car", 9), (copy.tag, copy.layer));
        Assert.NotSame(holder, copied);
        Assert.Equal(3.5f, copied.speed);
        Assert.Same(copy.transform.Find("Wheel"), copied.wheel);
        // Lies outside the copied hierarchy, so both holders refer to the same object.
        Assert.Same(outside, copied.outside);
        Assert.NotSame(holder.points, copied.points);
        Assert.NotSame(holder.points[0], copied.points[0]);
        Assert.Same(copy.transform.Find("Wheel")!.gameObject, copied.points[0].target);
        Assert.NotSame(holder.names, copied.names);
        Assert.Equal(42, copied.Secret);
        // A private field without SerializeField is not copied and keeps its initial 0, unlike
        // _secret.
        Assert.Equal(0, copied.Hidden);
        Assert.True(copied.Awoken);
        Assert.False(holder.Awoken); // templates never wake
    }

    [Fact]
    public void Copies_under_a_parent_and_copies_of_live_objects()
    {
        using var fx = new EngineFixture();
        var parent = new GameObject("parent");
        var live = new GameObject("live");
        live.AddComponent<Holder>().speed = 2;
        // Passing a component copies its whole GameObject and returns the matching component on
        // the copy.
        var copy = EngineObject.Instantiate(live.GetComponent<Holder>()!, parent.transform);
        Assert.Same(parent.transform, copy.transform.parent);
        Assert.Equal(2, copy.speed);
        Assert.Equal("live(Clone)", copy.gameObject.name);
    }

    [Serializable]
    public sealed class Waypoint
    {
        public float x;
        public GameObject? target;
    }

    private sealed class Holder : Component
    {
        public float speed;
        public Transform? wheel;
        public GameObject? outside;
        public List<Waypoint> points = new();
        public string[] names = [];

        [SerializeField]
        private int _secret;

        private int _hidden;

        public int Secret => _secret;

        public int Hidden => _hidden;

        public bool Awoken { get; private set; }

        public void SetSecret(int v) => _secret = v;

        public void SetHidden(int v) => _hidden = v;

        /// <summary>
        /// Records waking, which tells a live copy from a template whose Awake must not run.
        /// </summary>
        protected internal override void Awake() => Awoken = true;
    }
}
