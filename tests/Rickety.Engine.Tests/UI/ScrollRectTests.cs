/*
 * Checks scrolling of a strip 1000 wide in a view 400 wide, by drag, glide, wheel and request. The
 * content's anchored x is 0 at the start and 400 - 1000 = -600 at the end, and the expected
 * positions follow from that range. Clamped strips must stay inside it, while elastic ones may
 * leave it during a pull and must return. Movement goes on after the input, so most tests run
 * extra frames before they read the final position.
 */
using System.Numerics;
using Rickety.Engine.Tests.Support;
using Rickety.Engine.UI;
using static Rickety.Engine.Tests.UI.UiTestKit;

namespace Rickety.Engine.Tests.UI;

public sealed class ScrollRectTests
{
    /// <summary>A 400-wide view over 1000-wide content, left edges together at the start.</summary>
    private static ScrollRect Strip(ScrollMovement movement)
    {
        var view = ImageBox(Canvas().transform, "View", 100, 100, 400, 200);
        view.gameObject.AddComponent<Mask>();
        var content = Box(view.transform, "Content", 0, 0, 1000, 200);
        ImageBox(content, "Card", 0, 0, 1000, 200);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.vertical = false;
        scroll.movementType = movement;
        return scroll;
    }

    /// <summary>
    /// Moves in equal steps at y = 200, which is inside the view's 100 to 300, and releases where
    /// the last step ended.
    /// </summary>
    private static void Drag(EngineFixture fx, float fromX, float toX, int steps = 10)
    {
        fx.Press(fromX, 200);
        for (var i = 1; i <= steps; i++)
            fx.MoveTo(fromX + (toX - fromX) * i / steps, 200);
        fx.Release(toX, 200);
    }

    [Fact]
    public void Clamped_content_stops_at_its_edges()
    {
        ScrollRect? scroll = null;
        using var fx = new EngineFixture(() => scroll = Strip(ScrollMovement.Clamped));
        fx.Frame();
        // Pulling right at the start would move the content to +150, so the clamp must hold it at
        // 0.
        Drag(fx, 300, 450);
        Assert.Equal(0, scroll!.content!.anchoredPosition.X, 2);
        // This pull is 1350 to the left, far more than the 600 available, so the content must stop
        // at -600, where the normalized position is 1.
        Drag(fx, 450, -900, 20);
        fx.Frames(120);
        Assert.Equal(-600, scroll.content.anchoredPosition.X, 2);
        Assert.Equal(1, scroll.normalizedPosition.X, 3);
    }

    [Fact]
    public void Elastic_content_stretches_less_than_the_pull_and_springs_back()
    {
        ScrollRect? scroll = null;
        using var fx = new EngineFixture(() => scroll = Strip(ScrollMovement.Elastic));
        fx.Frame();
        fx.Press(200, 200);
        for (var i = 1; i <= 10; i++)
            fx.MoveTo(200 + 20 * i, 200);
        // Read while the pointer is still down: it has moved 200 past the start, so the content
        // must have followed, but by less than that.
        var pulled = scroll!.content!.anchoredPosition.X;
        Assert.InRange(pulled, 1, 199);
        fx.Release(400, 200);
        fx.Frames(60);
        Assert.Equal(0, scroll.content.anchoredPosition.X, 1);
        // The velocity must be exactly zero, so the spring has to come to rest and not just
        // approach its end.
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void Released_content_glides_on_and_slows_to_a_stop()
    {
        ScrollRect? scroll = null;
        using var fx = new EngineFixture(() => scroll = Strip(ScrollMovement.Clamped));
        fx.Frame();
        fx.Press(450, 200);
        // The pull is 150 to the left, well short of the 600 limit, which leaves room to glide
        // after the release.
        for (var i = 1; i <= 5; i++)
            fx.MoveTo(450 - 30 * i, 200);
        fx.Release(300, 200);
        var atRelease = scroll!.content!.anchoredPosition.X;
        fx.Frames(10);
        var gliding = scroll.content.anchoredPosition.X;
        Assert.True(gliding < atRelease - 10, $"content should glide on ({atRelease} → {gliding})");
        fx.Frames(600);
        Assert.Equal(0, scroll.velocity.X);
        // The content may stop anywhere between the point reached after ten frames and the end of
        // the strip, but must not drift back.
        Assert.InRange(scroll.content.anchoredPosition.X, -600, gliding);
    }

    /// <summary>The strip of <see cref="Strip"/> cut into ten 100-wide cards that take the pointer.</summary>
    private static ScrollRect CardStrip(ScrollMovement movement, out RectTransform[] cards)
    {
        var view = ImageBox(Canvas().transform, "View", 100, 100, 400, 200);
        view.gameObject.AddComponent<Mask>();
        var content = Box(view.transform, "Content", 0, 0, 1000, 200);
        // ToArray makes the lazy query run here, which creates the cards at once and in order.
        // Card i covers i * 100 to i * 100 + 100 of the content.
        cards = Enumerable.Range(0, 10).Select(i => (RectTransform)ImageBox(content, $"Card{i}", i * 100, 0, 100, 200).transform).ToArray();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.vertical = false;
        scroll.movementType = movement;
        return scroll;
    }

    [Theory]
    [InlineData(-1, -60)] // the wheel toward the player moves a strip on to the right
    [InlineData(-3, -180)]
    [InlineData(1, 0)] // away from the player, at the start: back to the start
    public void The_wheel_over_a_card_scrolls_the_strip_it_sits_in(float steps, float expected)
    {
        ScrollRect? scroll = null;
        using var fx = new EngineFixture(() => scroll = CardStrip(ScrollMovement.Clamped, out _));
        fx.Frame();
        // The pointer is over Card1, which has no wheel handler of its own, so the event must
        // climb to the view's scroll rect. One step moves the strip 60, so three give -180, and a
        // step the other way is held at 0.
        fx.Wheel(250, 200, steps);
        fx.Frames(30);
        Assert.Equal(expected, scroll!.content!.anchoredPosition.X, 2);
    }

    [Theory]
    [InlineData(9, -600)] // the last card: the strip's end comes to the view's right edge
    [InlineData(5, -200)] // the least move that shows the card whole
    [InlineData(2, 0)] // in view already: nothing moves
    public void Scrolling_a_card_into_view_moves_the_strip_the_least_within_its_limits(int card, float expected)
    {
        ScrollRect? scroll = null;
        RectTransform[] cards = [];
        using var fx = new EngineFixture(() => scroll = CardStrip(ScrollMovement.Elastic, out cards));
        fx.Frame();
        // Card 5 ends at 600, so its right edge fits at 400 - 600 = -200. Card 9 ends at 1000 and
        // needs the full -600, while card 2 ends at 300 and is already visible.
        scroll!.ScrollIntoView(cards[card]);
        fx.Frames(30);
        Assert.Equal(expected, scroll.content!.anchoredPosition.X, 2);
    }

    [Fact]
    public void Scrolling_back_to_an_earlier_card_brings_its_left_edge_to_the_view()
    {
        ScrollRect? scroll = null;
        RectTransform[] cards = [];
        using var fx = new EngineFixture(() => scroll = CardStrip(ScrollMovement.Clamped, out cards));
        fx.Frame();
        scroll!.ScrollIntoView(cards[9]);
        // No frame runs between the two calls, so the second must start from where the first
        // leads. At -600 card 3 lies left of the view and needs -300; measured from 0 it would
        // count as visible and the strip would not move.
        scroll.ScrollIntoView(cards[3]);
        fx.Frame();
        Assert.Equal(-300, scroll.content!.anchoredPosition.X, 2);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Theory]
    [InlineData(-3000)] // a long pull past the start
    [InlineData(-30)]
    [InlineData(30)]
    [InlineData(3000)] // a long pull past the end
    public void Rubber_band_never_shows_more_than_the_view(float over)
    {
        var shown = ScrollRect.RubberDelta(over, 400);
        // The shown stretch is limited by both the pull and the view: at most 30 for a pull of 30,
        // and at most 400 for one of 3000. Its sign must match the pull's.
        Assert.InRange(MathF.Abs(shown), 0, MathF.Min(400, MathF.Abs(over)));
        Assert.Equal(MathF.Sign(over), MathF.Sign(shown));
    }
}
