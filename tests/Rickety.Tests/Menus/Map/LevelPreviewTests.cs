/*
 * Checks the card on the map that previews a level's course, and the drawings it shows. The first
 * test sets up records, opens the map, may point at a level, then compares the card's title,
 * picture and place with the level expected. The second draws the shipped maps directly through
 * CoursePreviewArt.
 */
using Rickety.Content.Levels;
using Rickety.Content.Menus.Map;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Menus.Map;
using Rickety.Tests.Support;

namespace Rickety.Tests.Menus.Map;

public sealed class LevelPreviewTests
{
    [Theory]
    [InlineData(3, 5, null, 3)] // the level the keys highlight as the map opens
    [InlineData(3, 5, 1, 1)] // the pointer's level before the highlighted one
    [InlineData(3, 5, 6, 3)] // a locked level has no card: the highlighted one keeps it
    [InlineData(15, 20, 16, 15)] // nor has a level still to come, which keeps its "soon" tag
    [InlineData(14, 20, 15, 15)] // a top-row level's card stays clear of the title
    public void The_card_shows_the_course_of_the_level_looked_at(int selected, int starred, int? pointed, int shown)
    {
        using var screen = new MapScreen((levels, progress) =>
        {
            // Takes the maps away from the levels still to come, so that level 16 can have stars
            // and be open yet have no course to show.
            UnbuiltLevels.ClearMaps(levels);
            MapScreen.Starred(starred)(levels, progress);
            progress.SetSelectMap(selected);
        });
        // With null the pointer is left alone and the highlighted level decides the card.
        if (pointed is { } level)
        {
            screen.Game.Runtime.Input.PointerPosition = MapScreen.ScreenPoint(screen.Level(level));
            screen.Game.Frames(2);
        }

        var card = EngineObject.FindObjectOfType<LevelPreviewCard>()!;
        Assert.True(card.transform.GetChild(0).gameObject.activeSelf, "the card shows");
        Assert.Equal($"LEVEL {shown + 1}", card.title!.text);
        // Comparing by reference works because CoursePreviewArt.For returns the same drawing when
        // asked again for the same map.
        Assert.Same(CoursePreviewArt.For(screen.Levels.GetGameLevel(shown)!.GetLevelData()), card.picture!.sprite);
        var rect = ((RectTransform)card.transform).WorldRect();
        var button = ((RectTransform)screen.Level(shown)).WorldRect();
        Assert.InRange(rect.center.X, button.center.X - 1, button.center.X + 1);
        // Y grows upwards, so the card's lower edge must be at or above the button's top. The
        // title check below works the same way.
        Assert.True(rect.y >= button.yMax, "the card stands over its level");
        Assert.True(screen.Map.scroll!.rectTransform.WorldRect().Contains(new(rect.xMax, rect.yMax)), "the card is not cut off");
        var title = ((RectTransform)screen.Map.transform.parent!.Find("Title")!).WorldRect();
        Assert.True(rect.yMax <= title.y, "the card is clear of the title");
        Assert.True(screen.Shows(16, 7), "a level with no map says soon");
    }

    [Fact]
    public void Every_shipped_course_is_drawn_once_and_text_that_is_no_map_draws_nothing()
    {
        // Reads from level 0 until a read gives null, so a newly shipped map that follows on is
        // covered without a count to update.
        for (var flat = 0; LevelMaps.Read(flat) is { } map; flat++)
        {
            var preview = CoursePreviewArt.For(map);
            Assert.NotNull(preview);
            Assert.Same(preview, CoursePreviewArt.For(map));
            // The drawing must have the picture's proportions, within a hundredth, or it would be
            // stretched out of shape.
            Assert.InRange(preview.Size.X / preview.Size.Y, CoursePreviewArt.Aspect - 0.01f, CoursePreviewArt.Aspect + 0.01f);
            Assert.True(preview.Indices.Length > 100, $"level {flat + 1} draws its roads and gates");
        }
        // Two kinds of bad input: text that is not JSON at all, and valid JSON with an empty list
        // of objects. Both must give null and not throw.
        Assert.Null(CoursePreviewArt.For("not a map"));
        Assert.Null(CoursePreviewArt.For("""{"mapObjectStructs": []}"""));
    }
}
