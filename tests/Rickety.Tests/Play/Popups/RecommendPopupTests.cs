/*
 * The first two tests measure rectangles in screen pixels: the card against the controls, and the
 * card against the road and rider of each level that has a map. World positions are taken through
 * the main camera to the screen, so the camera must have settled before they are compared. The
 * last test clicks the card's own buttons to show that it still works at its small size.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Splines;
using Rickety.Engine.UI;
using Rickety.Play;
using Rickety.Play.Popups;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play.Popups;

/// <summary>The hire offer shown for the whole play: a small card that leaves the road and the controls clear.</summary>
public sealed class RecommendPopupTests
{
    /// <summary>
    /// Looked up on each use, because a replay brings a new popup and a kept reference would point
    /// at the card of the play before.
    /// </summary>
    private static RectTransform Card => (RectTransform)RecommendPopup.Instance!.transform.Find("Card")!;

    [Fact]
    public void The_card_is_small_and_covers_none_of_the_play_controls()
    {
        using var fx = Plays.Open(out _);
        var card = Card.WorldRect();
        // Pad and Tilt only group buttons, so they are left out and their children are taken in
        // their place, whichever set is active.
        var hud = EngineObject.FindObjectOfType<IngameView>()!.transform;
        // The clock, level box, fire timer and top buttons, and every driving button of both control sets.
        var controls = Children(hud).Where(c => c.name is not ("Pad" or "Tilt"))
            .Concat(Children(hud.Find("Pad")!)).Concat(Children(hud.Find("Tilt")!)).Cast<RectTransform>().ToList();

        // The limit is 8 % of the 1920 by 1080 screen, which is 165,888 square pixels.
        Assert.True(Area(card) < 0.08f * 1920 * 1080, $"a compact card, not {card}");
        // Guards the check below, which would pass on an empty list if the controls were moved or
        // renamed.
        Assert.True(controls.Count >= 12, "every control was found");
        Assert.All(controls, c => Assert.Equal(0f, Area(c.WorldRect().Intersect(card))));
    }

    private static float Area(Rect r) => r.width * r.height;

    private static IEnumerable<Transform> Children(Transform parent) => Enumerable.Range(0, parent.childCount).Select(parent.GetChild);

    [Fact]
    public void On_every_level_the_card_stays_above_the_road_and_off_the_rider_at_the_start()
    {
        using var fx = Plays.Open(out _);
        for (var level = 0; level <= Plays.Data.levelManifest!.GetLastLevelWithMap(); level++)
        {
            var game = fx.Replay(level);
            fx.Frames(90); // the camera has settled on the vehicle standing at the start
            var camera = Camera.main!;
            var card = Card.WorldRect();
            var roads = EngineObject.FindObjectsOfType<SpriteShapeController>();
            // Samples the card's width every 10 pixels, turning each screen x into a world x at
            // which the road's height can be asked for.
            for (var x = card.x; x <= card.xMax; x += 10)
            {
                var worldX = camera.ScreenToWorldPoint(new Vector3(x, 0, 0)).X;
                foreach (var road in roads)
                {
                    // A road has no height at an x it does not reach, and such points are passed
                    // over. Screen y grows upwards, so the road is clear when it lies below
                    // card.y, the card's bottom edge.
                    if (road.SurfaceHeightAt(worldX) is { } height)
                        Assert.True(camera.WorldToScreenPoint(new Vector3(worldX, height, 0)).Y < card.y, $"level {level}: road under the card at x {x}");
                }
            }
            var rider = camera.WorldToScreenPoint(game.GetActiveCar()!.transform.position);
            Assert.False(card.Contains(new Vector2(rider.X, rider.Y)), $"level {level}: the rider is under the card");
        }
    }

    [Fact]
    public void The_small_card_still_hires_and_closes_with_the_pointer()
    {
        using var fx = Plays.Open(out _);
        var popup = RecommendPopup.Instance!;
        var current = Plays.Data.dataPlayerManifest!.GetSelectCharacter();

        fx.Click((RectTransform)popup._items[0].HireBtn!.transform);
        // Single also proves that one click makes one hire attempt; the character named must
        // differ from the one already selected.
        var hire = Assert.Single(fx.Log, l => l.Text.StartsWith("cur character: ", StringComparison.Ordinal)).Text;
        Assert.NotEqual("cur character: " + current, hire);
        Assert.True(popup.gameObject.activeSelf, "no video was watched: the offer stays");

        fx.Click((RectTransform)popup._closeBtn!.transform);
        Assert.False(popup.gameObject.activeSelf);
    }
}
