/*
 * Plays a scripted player in the gallery scene: presses and releases at fixed frames and positions
 * turn the switch off, then open the popup and close it. The waits follow the script's frame
 * numbers, so a click that is moved needs its wait moved too.
 */
using Rickety.DevScenes.Gallery;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Tests.Support;
using Rickety.Widgets.Effects;
using Rickety.Widgets.Toggle;

namespace Rickety.Tests.DevScenes;

public sealed class GalleryEffectsTests
{
    [Fact]
    public void The_gallerys_switch_and_popup_answer_a_players_clicks()
    {
        using var fx = new GameFixture(GalleryScene.Build, input: InputScript.Parse(string.Join('\n',
            "10 PointerDown 1400,190", "11 PointerUp 1400,190", // the switch
            "40 PointerDown 1420,112", "41 PointerUp 1420,112", // Open popup
            "70 PointerDown 960,382", "71 PointerUp 960,382"))); // the popup's Close
        var toggle = EngineObject.FindObjectsOfType<ButtonToggle>().Single();
        // The popup starts inactive, so the search has to include inactive objects.
        var fade = EngineObject.FindObjectOfType<Canvas>()!.GetComponentInChildren<FxFadeEffect>(includeInactive: true)!;
        Assert.True(toggle.isOn);
        Assert.False(fade.gameObject.activeInHierarchy);

        fx.Frames(11);
        Assert.False(toggle.isOn);
        fx.Frames(30);
        Assert.True(fade.gameObject.activeInHierarchy);
        Assert.True(fade.transform.localScale.X < 0.2f, "it grows in from nothing");
        // The waits add up to 11, 41 and 71 frames, each ending at a click's release.
        fx.Frames(30);
        Assert.True(fade.isFadeout);
        // Closing fades first; the object is switched off within 20 more frames.
        Assert.True(fx.RunUntil(() => !fade.gameObject.activeInHierarchy, 20));
    }
}
