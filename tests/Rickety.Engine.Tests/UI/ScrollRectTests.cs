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
        Drag(fx, 300, 450);
        Assert.Equal(0, scroll!.content!.anchoredPosition.X, 2);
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
        var pulled = scroll!.content!.anchoredPosition.X;
        Assert.InRange(pulled, 1, 199);
        fx.Release(400, 200);
        fx.Frames(60);
        Assert.Equal(0, scroll.content.anchoredPosition.X, 1);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void Released_content_glides_on_and_slows_to_a_stop()
    {
        ScrollRect? scroll = null;
        using var fx = new EngineFixture(() => scroll = Strip(ScrollMovement.Clamped));
        fx.Frame();
        fx.Press(450, 200);
        for (var i = 1; i <= 5; i++)
            fx.MoveTo(450 - 30 * i, 200);
        fx.Release(300, 200);
        var atRelease = scroll!.content!.anchoredPosition.X;
        fx.Frames(10);
        var gliding = scroll.content.anchoredPosition.X;
        Assert.True(gliding < atRelease - 10, $"content should glide on ({atRelease} → {gliding})");
        fx.Frames(600);
        Assert.Equal(0, scroll.velocity.X);
        Assert.InRange(scroll.content.anchoredPosition.X, -600, gliding);
    }

    [Theory]
    [InlineData(-3000)] // a long pull past the start
    [InlineData(-30)]
    [InlineData(30)]
    [InlineData(3000)] // a long pull past the end
    public void Rubber_band_never_shows_more_than_the_view(float over)
    {
        var shown = ScrollRect.RubberDelta(over, 400);
        Assert.InRange(MathF.Abs(shown), 0, MathF.Min(400, MathF.Abs(over)));
        Assert.Equal(MathF.Sign(over), MathF.Sign(shown));
    }
}
