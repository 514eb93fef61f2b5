/*
 * Checks which object hears a pointer event, and how clicks, drags, hovering and consumed presses
 * are told apart. Most tests clear the probes' shared journal, build overlapping or nested
 * elements, drive the pointer through the fixture and compare the journal with the expected
 * entries. Others read the event system's static state, which says whether the pointer is over the
 * interface or its press is consumed.
 */
using Rickety.Engine.Tests.Support;
using Rickety.Engine.UI;
using static Rickety.Engine.Tests.UI.UiTestKit;

namespace Rickety.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    public enum Change
    {
        None,
        TopRaycastOff,
        TopInactive,
        TopProbeDisabled,
    }

    /// <summary>
    /// Back covers 100 to 500 on both axes and Top covers 200 to 600, so a click at (300, 300) lies
    /// inside both. Top is created second, which makes it the later sibling.
    /// </summary>
    private static (Image Back, Image Top) Overlapping()
    {
        var canvas = Canvas();
        var back = ImageBox(canvas.transform, "Back", 100, 100, 400, 400);
        back.gameObject.AddComponent<PointerProbe>();
        var top = ImageBox(canvas.transform, "Top", 200, 200, 400, 400);
        top.gameObject.AddComponent<PointerProbe>();
        return (back, top);
    }

    [Theory]
    [InlineData(Change.None, "Top")] // the later sibling draws over the earlier and takes the pointer
    [InlineData(Change.TopRaycastOff, "Back")] // a graphic with raycasting off lets the pointer through
    [InlineData(Change.TopInactive, "Back")] // an inactive object is not there for the pointer
    [InlineData(Change.TopProbeDisabled, "")] // the top still takes the hit, but its disabled handler hears nothing
    public void A_click_goes_to_the_top_most_raycast_target(Change change, string expected)
    {
        PointerProbe.Journal.Clear();
        Image? top = null;
        using var fx = new EngineFixture(() => top = Overlapping().Top);
        // The change is made after the scene is built and before the frame and click, so it tests
        // switching a live element.
        switch (change)
        {
            case Change.TopRaycastOff: top!.raycastTarget = false; break;
            case Change.TopInactive: top!.gameObject.SetActive(false); break;
            case Change.TopProbeDisabled: top!.GetComponent<PointerProbe>()!.enabled = false; break;
        }
        fx.Frame();
        fx.Click(300, 300);
        var clicks = PointerProbe.Journal.Where(e => e.Contains(".Click", StringComparison.Ordinal)).ToList();
        // An empty expectation means no click at all: Top's disabled probe hears nothing, and Back
        // must not receive the click in its place.
        Assert.Equal(expected.Length == 0 ? [] : [$"{expected}.Click.Left"], clicks);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_up_the_hierarchy()
    {
        PointerProbe.Journal.Clear();
        using var fx = new EngineFixture(() =>
        {
            var canvas = Canvas();
            var outer = Box(canvas.transform, "Outer", 0, 0, 800, 800);
            outer.gameObject.AddComponent<PointerProbe>();
            var middle = Box(outer, "Middle", 0, 0, 800, 800);
            middle.gameObject.AddComponent<PointerProbe>();
            // Leaf has the image that takes the hit but no handler, so the event climbs to Middle
            // and must stop there without reaching Outer.
            ImageBox(middle, "Leaf", 100, 100, 100, 100);
        });
        fx.Frame();
        fx.Click(150, 150);
        // Enter events are left out of the comparison, which covers only the press, the release
        // and the click, in that order.
        Assert.Equal(["Middle.Down", "Middle.Up", "Middle.Click.Left"], PointerProbe.Journal.Where(e => !e.Contains("Enter", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_button_that_is_not_interactable_receives_nothing_and_swallows_the_click()
    {
        PointerProbe.Journal.Clear();
        Button? button = null;
        var clicks = 0;
        using var fx = new EngineFixture(() =>
        {
            var canvas = Canvas();
            var parent = Box(canvas.transform, "Parent", 0, 0, 800, 800);
            parent.gameObject.AddComponent<PointerProbe>();
            var image = ImageBox(parent, "Button", 100, 100, 200, 100);
            button = image.gameObject.AddComponent<Button>();
            button.onClick.AddListener(() => clicks++);
        });
        fx.Frame();
        fx.Click(150, 150);
        Assert.Equal(1, clicks);
        button!.interactable = false;
        // The same spot is clicked again, so only the interactable flag differs; the count stays
        // at 1.
        fx.Click(150, 150);
        Assert.Equal(1, clicks);
        // The journal is not cleared between the clicks, so this covers both: the parent hears
        // neither the one the button handled nor the one it refused.
        Assert.DoesNotContain(PointerProbe.Journal, e => e.StartsWith("Parent.Click", StringComparison.Ordinal));
        Assert.Equal(SelectionState.Disabled, button.currentSelectionState);
    }

    [Theory]
    [InlineData(4, true)] // a wobble under the threshold is still a click
    [InlineData(40, false)] // past the threshold the press is a drag
    public void A_press_that_moves_past_the_threshold_becomes_a_drag(float distance, bool clicks)
    {
        PointerProbe.Journal.Clear();
        using var fx = new EngineFixture(() =>
        {
            var canvas = Canvas();
            ImageBox(canvas.transform, "Target", 0, 0, 600, 600).gameObject.AddComponent<PointerProbe>();
        });
        fx.Frame();
        fx.Press(200, 200);
        // The distance is covered in two moves, so a drag of 40 has a move to 20 and another to 40
        // in which to begin and continue. With 4 the pointer only reaches 2 and then 4.
        fx.MoveTo(200 + distance / 2, 200);
        fx.MoveTo(200 + distance, 200);
        fx.Release(200 + distance, 200);
        // A press ends either as a click or as a drag, so the click entry and the three drag
        // entries must be opposites.
        Assert.Equal(clicks, PointerProbe.Journal.Contains("Target.Click.Left"));
        Assert.Equal(!clicks, PointerProbe.Journal.Contains("Target.BeginDrag"));
        Assert.Equal(!clicks, PointerProbe.Journal.Contains("Target.Drag"));
        Assert.Equal(!clicks, PointerProbe.Journal.Contains("Target.EndDrag"));
    }

    [Theory]
    [InlineData(0, "Left")]
    [InlineData(1, "Right")]
    [InlineData(2, "Middle")]
    public void Each_mouse_button_clicks_on_its_own(int button, string expected)
    {
        PointerProbe.Journal.Clear();
        using var fx = new EngineFixture(() => ImageBox(Canvas().transform, "Target", 0, 0, 600, 600).gameObject.AddComponent<PointerProbe>());
        fx.Frame();
        fx.Click(100, 100, button);
        // The whole list is compared, so one press must yield exactly one click, under its own
        // button.
        Assert.Equal([$"Target.Click.{expected}"], PointerProbe.Journal.Where(e => e.Contains("Click", StringComparison.Ordinal)));
    }

    [Fact]
    public void Moving_between_elements_sends_exit_then_enter_and_marks_the_pointer_as_over_the_interface()
    {
        PointerProbe.Journal.Clear();
        using var fx = new EngineFixture(() =>
        {
            var canvas = Canvas();
            ImageBox(canvas.transform, "A", 0, 0, 100, 100).gameObject.AddComponent<PointerProbe>();
            ImageBox(canvas.transform, "B", 200, 0, 100, 100).gameObject.AddComponent<PointerProbe>();
        });
        // The pointer jumps from inside A (0 to 100) straight into B (200 to 300), so a single
        // move has to send A's exit before B's enter. The last move, to (900, 900), lands on
        // neither.
        fx.MoveTo(50, 50);
        Assert.True(EventSystem.IsPointerOverUI);
        fx.MoveTo(250, 50);
        fx.MoveTo(900, 900);
        Assert.False(EventSystem.IsPointerOverUI);
        // The journal is compared unfiltered: hovering alone must produce no other event, and the
        // order counts.
        Assert.Equal(["A.Enter", "A.Exit", "B.Enter", "B.Exit"], PointerProbe.Journal);
    }

    [Fact]
    public void A_press_that_began_on_the_interface_stays_consumed_while_held_outside_it()
    {
        using var fx = new EngineFixture(() => ImageBox(Canvas().transform, "Panel", 0, 0, 100, 100));
        fx.Frame();
        fx.Press(50, 50);
        // The pointer leaves the panel with the button still down. Being over the interface
        // follows the position and ends at once, whereas consumption follows the press and lasts
        // until the release.
        fx.MoveTo(800, 800);
        Assert.False(EventSystem.IsPointerOverUI);
        Assert.True(EventSystem.PointerConsumed);
        fx.Release(800, 800);
        Assert.False(EventSystem.PointerConsumed);
    }

    [Fact]
    public void When_the_routing_event_system_goes_another_takes_over()
    {
        PointerProbe.Journal.Clear();
        using var fx = new EngineFixture(() => ImageBox(Canvas().transform, "Target", 0, 0, 600, 600).gameObject.AddComponent<PointerProbe>());
        // The test canvas already brought its own event system, so this is a second one, and it
        // must not displace the first while that is active.
        var second = new GameObject("Second").AddComponent<EventSystem>();
        var first = EventSystem.current!;
        Assert.NotSame(second, first);
        first.gameObject.SetActive(false);
        Assert.Same(second, EventSystem.current);
        fx.Frame();
        fx.Click(100, 100);
        // Exactly one click shows that the second system routes events and that the deactivated
        // one does not route them as well.
        Assert.Equal(["Target.Click.Left"], PointerProbe.Journal.Where(e => e.Contains("Click", StringComparison.Ordinal)));
    }
}
