using System.Numerics;
using Rickety.Content.Menus.Map;
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Tests.Menus.Map;

public sealed class MapScrollTests
{
    private const float ViewMiddle = 960;
    private const float Right = 1920;

    public enum Place
    {
        AtStart,
        InMiddle,
        AtEnd,
    }

    [Theory]
    [InlineData(0, Place.AtStart)] // the first level: the map stays at its start, the level where it stands
    [InlineData(12, Place.InMiddle)] // a level mid-map stands in the middle of the view
    [InlineData(30, Place.InMiddle)]
    [InlineData(63, Place.AtEnd)] // the last level: the map stops at its end
    public void The_map_opens_scrolled_to_the_selected_level(int selected, Place place)
    {
        using var screen = new MapScreen((_, progress) => progress.SetSelectMap(selected));
        var opened = MapScreen.ScreenPoint(screen.Level(selected));
        screen.Game.Frames(60);

        var expected = place switch
        {
            Place.AtStart => MapLayout.Level(selected).X,
            Place.InMiddle => ViewMiddle,
            _ => Right - (MapLayout.Width - MapLayout.Level(selected).X),
        };
        Assert.Equal(expected, opened.X, 1f);
        Assert.Equal(opened, MapScreen.ScreenPoint(screen.Level(selected))); // settled: nothing slides back
    }

    [Fact]
    public void Dragging_and_the_wheel_move_the_map_sideways_within_its_ends()
    {
        using var screen = new MapScreen();
        var content = screen.Map.content!;

        screen.Drag(new Vector2(1500, 600), new Vector2(900, 640));
        screen.Game.Frames(120);
        var dragged = content.anchoredPosition;
        Assert.True(dragged.X < -600, $"a drag of 600 to the left and a glide after it, at {dragged}");
        Assert.Equal(0, dragged.Y);

        screen.Wheel(new Vector2(900, 600), -2);
        Assert.Equal(dragged.X - 2 * 200, content.anchoredPosition.X, 1f);

        screen.Drag(new Vector2(300, 600), new Vector2(1700, 600));
        screen.Game.Frames(120);
        Assert.Equal(0, content.anchoredPosition.X, 1f); // pulled past the start, it springs back to it
    }

    [Fact]
    public void Only_what_the_view_shows_is_drawn()
    {
        using var screen = new MapScreen((_, progress) => progress.SetSelectMap(30));
        var sections = screen.Map.content!.Find("Sections")!;
        float Alpha(Transform t) => t.GetComponent<CanvasGroup>()!.alpha;

        // Level 30 stands near the end of the fourth stretch: that stretch and the fifth show, the rest do not.
        Assert.Equal([0f, 0f, 0f, 1f, 1f, 0f, 0f, 0f], Enumerable.Range(0, 8).Select(p => Alpha(sections.GetChild(p))));
        Assert.Equal(1f, Alpha(screen.Level(30)));
        Assert.Equal(0f, Alpha(screen.Level(0)));

        screen.Wheel(new Vector2(960, 600), 9);
        screen.Game.Frame();
        Assert.Equal([0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f], Enumerable.Range(0, 8).Select(p => Alpha(sections.GetChild(p))));
    }

    [Fact]
    public void Tapping_an_open_pack_card_glides_the_map_to_that_pack()
    {
        using var screen = new MapScreen((levels, _) => levels.GetGroupGameLevels()[2].SetIsUnLock(true));

        screen.Tap(screen.Card(2).transform);
        screen.Game.Frames(60);

        var first = MapScreen.ScreenPoint(screen.Level(16));
        var last = MapScreen.ScreenPoint(screen.Level(23));
        Assert.Equal(ViewMiddle, (first.X + last.X) / 2, 1f);
        Assert.Equal(2, screen.Map.selectChallenge);
    }
}
