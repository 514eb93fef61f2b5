/*
 * Checks how a CanvasGroup on a parent panel changes drawing and clicking for a button below it.
 * The scene is built first, one property of the group is changed, then a frame is drawn and a
 * click is sent. The triangle count shows whether the button was drawn, and the listener's counter
 * whether it was clicked.
 */
using Rickety.Engine.Tests.Support;
using Rickety.Engine.UI;
using static Rickety.Engine.Tests.UI.UiTestKit;

namespace Rickety.Engine.Tests.UI;

public sealed class CanvasGroupTests
{
    public enum Setting
    {
        Open,
        Locked,
        PassThrough,
        Hidden,
    }

    [Theory]
    [InlineData(Setting.Open, 1, 2)] // clicks and draws as usual
    [InlineData(Setting.Locked, 0, 2)] // not interactable: drawn, but the button does nothing
    [InlineData(Setting.PassThrough, 0, 2)] // no raycasts: the pointer goes through
    [InlineData(Setting.Hidden, 1, 0)] // alpha 0 draws nothing, yet still takes the pointer
    public void A_group_fades_locks_or_lets_the_pointer_through_everything_below_it(Setting setting, int clicks, int triangles)
    {
        CanvasGroup? group = null;
        var count = 0;
        using var fx = new EngineFixture(() =>
        {
            var panel = Box(Canvas().transform, "Panel", 0, 0, 500, 500);
            group = panel.gameObject.AddComponent<CanvasGroup>();
            var image = ImageBox(panel, "Button", 100, 100, 200, 100);
            image.gameObject.AddComponent<Button>().onClick.AddListener(() => count++);
        });
        // Open has no case, because it tests the group with its default values.
        switch (setting)
        {
            case Setting.Locked: group!.interactable = false; break;
            case Setting.PassThrough: group!.blocksRaycasts = false; break;
            case Setting.Hidden: group!.alpha = 0; break;
        }
        fx.Host.Renderer.DrawsFrames = true;
        fx.Frame();
        // One plain rectangle is two triangles, so 2 means that the button's image was drawn.
        Assert.Equal(triangles, fx.Host.Renderer.TrianglesThisFrame);
        // The point lies inside the button, which spans 100 to 300 across and 100 to 200 up.
        fx.Click(150, 150);
        Assert.Equal(clicks, count);
    }
}
