/*
 * Checks the loading screen from request to fade-out, through AllManage.LoadScene and the empty
 * scenes A and B of FrameFixture. A load switches the panel on, fades it in, writes the progress
 * while the scene loads, then fades out and switches the panel off. The tests follow this by the
 * panel's active flag, by fadeInFinish and by iEnum, which is set while a load is under way and
 * null once the fade-out has begun. Further cases are overlapping requests, an unknown scene, a
 * panel switched off midway, the sound and the progress text.
 */
using System.Globalization;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Scenes;
using Rickety.Engine.UI;

namespace Rickety.Tests.App;

public sealed class LoadingScreenTests
{
    [Fact]
    public void A_load_fades_in_shows_its_progress_loads_the_scene_and_fades_out()
    {
        using var frame = new FrameFixture();
        var texts = new List<string>();
        frame.Frames(2);

        frame.Manage.LoadScene("A", 1);
        Assert.True(frame.Loading.gameObject.activeSelf);
        Assert.NotNull(frame.Loading.iEnum);
        // The condition doubles as a recorder: it notes the progress text whenever it has changed,
        // and ends the wait once A is the active scene.
        Assert.True(frame.RunUntil(() =>
        {
            if (texts.Count == 0 || texts[^1] != frame.Loading.txtProgress!.text)
                texts.Add(frame.Loading.txtProgress!.text);
            return frame.ActiveScene == "A";
        }));

        Assert.True(frame.Loading.fadeInFinish);
        // The load moves on in thirds. A third held as a float and multiplied by 100 is about
        // 33.333336, which seven significant digits round to 33.33334.
        Assert.Equal(["Loading 0%", "Loading 33.33334%", "Loading 66.66667%", "Loading 100%"], texts.Distinct().ToArray());
        Assert.Equal(1f, frame.Loading.imgFill!.fillAmount);
        Assert.True(frame.RunUntil(() => !frame.Loading.gameObject.activeSelf, 120), "the fade-out should end by switching the panel off");
        Assert.Null(frame.Loading.iEnum);
        Assert.True(frame.Loading.fadeOutFinish);
        Assert.Same(frame.Manage, AllManage.Instance);
    }

    [Fact]
    public void The_panel_is_opaque_while_it_covers_and_its_title_shows_only_on_the_whole_backdrop()
    {
        using var frame = new FrameFixture();
        frame.Frames(2);
        var backdrop = frame.Loading.GetComponent<Image>()!;
        var title = frame.Loading.transform.Find("Content/Title")!.GetComponent<Text>()!;
        var whileLoading = new List<float>();
        var titleOver = new List<float>();

        frame.Manage.LoadScene("A", 1);
        Assert.True(frame.RunUntil(() =>
        {
            // Samples the backdrop only between the end of the fade-in and the end of the load,
            // the stretch in which the scenes are swapped.
            if (frame.Loading.fadeInFinish && frame.Loading.iEnum is not null)
                whileLoading.Add(backdrop.color.a);
            // Sampled over the whole run, fades included, so a title that appears too early or
            // lingers into the fade-out is caught by a backdrop alpha below 1.
            if (title.color.a > 0)
                titleOver.Add(backdrop.color.a);
            return !frame.Loading.gameObject.activeSelf;
        }));

        // Nothing of either scene may show through while one is swapped for the other, nor behind the title.
        Assert.NotEmpty(whileLoading);
        // Assert.All passes on an empty list, which is why both lists are first checked to hold
        // samples.
        Assert.All(whileLoading, a => Assert.Equal(1f, a));
        Assert.NotEmpty(titleOver);
        Assert.All(titleOver, a => Assert.Equal(1f, a));
    }

    [Fact]
    public void A_second_request_during_the_fade_in_is_dropped_though_onLoadScene_was_raised_twice()
    {
        using var frame = new FrameFixture();
        var raised = 0;
        var loaded = new List<string>();
        frame.Game.Runtime.Scenes.sceneLoaded += s => loaded.Add(s.name);
        frame.Frames(2);
        frame.Manage.onLoadScene += () => raised++;

        frame.Manage.LoadScene("A", 1);
        frame.Frames(3);
        Assert.False(frame.Loading.fadeInFinish);
        // The fade-in for A is still running, so this request raises the event but must be
        // dropped, not queued. The 240 frames after it, four seconds, let A finish and leave time
        // for a queued B to turn up in the list.
        frame.Manage.LoadScene("B", 1);
        frame.Frames(240);

        Assert.Equal(2, raised);
        Assert.Equal(["A"], loaded);
        Assert.Equal("A", frame.ActiveScene);
        Assert.False(frame.Loading.gameObject.activeSelf);
    }

    [Fact]
    public void A_load_done_at_its_first_check_fades_out_without_writing_the_progress()
    {
        using var frame = new FrameFixture();
        frame.Frames(2);
        // A background load that has already finished stands in for one that ends the moment it starts.
        var finished = SceneManager.LoadSceneAsync("A")!;
        Assert.True(frame.RunUntil(() => finished.isDone));
        // Whatever name is asked for, the screen now gets an operation that is already done, so
        // the request for B below loads nothing and its first check finds the load complete.
        frame.Loading.startLoad = _ => finished;
        // A marker text: a progress write during the load would replace it.
        frame.Loading.txtProgress!.text = "untouched";

        frame.Manage.LoadScene("B", 1);
        Assert.True(frame.RunUntil(() => frame.Loading.iEnum is null, 120));

        frame.Frames(1);
        Assert.Equal("untouched", frame.Loading.txtProgress.text);
        Assert.Equal("FadeOut", frame.Loading.animator!.currentStateName);
        Assert.True(frame.RunUntil(() => !frame.Loading.gameObject.activeSelf, 120));
    }

    [Fact]
    public void A_request_during_the_fade_out_is_taken_and_the_fade_out_does_not_end_it()
    {
        using var frame = new FrameFixture();
        frame.Frames(2);
        frame.Manage.LoadScene("A", 1);
        // Waits for the short stretch in which the load is over but the panel is still fading out.
        Assert.True(frame.RunUntil(() => frame.Loading.iEnum is null));
        Assert.True(frame.Loading.gameObject.activeSelf, "the fade-out is still running");

        // With iEnum already null this request counts as a new one, unlike a request made during
        // the fade-in. A's fade-out would end by switching the panel off, and that must not cut
        // B's load short.
        frame.Manage.LoadScene("B", 1);

        Assert.True(frame.RunUntil(() => frame.ActiveScene == "B"));
        Assert.True(frame.RunUntil(() => !frame.Loading.gameObject.activeSelf, 120));
    }

    [Fact]
    public void An_unknown_scene_gives_the_screen_back_and_later_loads_still_work()
    {
        using var frame = new FrameFixture();
        frame.Frames(2);

        // No scene of this name is registered. The screen must still switch itself off and clear
        // iEnum, because a request made while a load counts as running is dropped.
        frame.Manage.LoadScene("Nowhere", 1);
        Assert.True(frame.RunUntil(() => !frame.Loading.gameObject.activeSelf, 240));
        Assert.Null(frame.Loading.iEnum);
        frame.Manage.LoadScene("A", 1);

        Assert.True(frame.RunUntil(() => frame.ActiveScene == "A"));
    }

    [Fact]
    public void A_panel_switched_off_in_the_middle_of_a_load_takes_the_next_request()
    {
        using var frame = new FrameFixture();
        frame.Frames(2);
        frame.Manage.LoadScene("A", 1);
        frame.Frames(3);

        // Three frames in, A is still fading in, and with the panel on the request for B would be
        // dropped. Switching the panel off has to release the unfinished load.
        frame.Loading.gameObject.SetActive(false);
        frame.Manage.LoadScene("B", 1);

        Assert.True(frame.RunUntil(() => frame.ActiveScene == "B"));
    }

    [Fact]
    public void The_loading_sound_plays_at_the_fade_in_and_again_at_the_fade_out()
    {
        using var frame = new FrameFixture();
        frame.Frames(2);

        frame.Manage.LoadScene("A", 1);
        // Read before another frame runs, so the first sound must start within the LoadScene call
        // itself.
        Assert.Equal("loading", Assert.Single(frame.Sound.sounds).clip!.name);
        Assert.True(frame.RunUntil(() => frame.Loading.iEnum is null));

        Assert.Equal(["loading", "loading"], frame.Sound.sounds.Select(s => s.clip!.name).ToArray());
        // The second sound's object belongs to A, which shows that it was made after the scenes
        // were swapped.
        Assert.Equal("A", frame.Sound.sounds[1].gameObject.scene!.name);
    }

    [Theory]
    [InlineData(0f, "Loading 0%")]
    [InlineData(0.5f, "Loading 50%")]
    [InlineData(1f, "Loading 100%")]
    [InlineData(0.123456789f, "Loading 12.34568%")] // seven significant digits at most
    [InlineData(0.25f, "Loading 25%")]
    public void The_progress_text_is_a_plain_number_whatever_the_culture(float fraction, string expected)
    {
        var before = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is changed. Under it, a number formatted
        // with the current culture would read 12,34568 in place of 12.34568.
        var commaCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commaCulture.NumberFormat.NumberDecimalSeparator = ",";
        try
        {
            CultureInfo.CurrentCulture = commaCulture;
            Assert.Equal(expected, UILoading.ProgressText(fraction));
        }
        finally
        {
            // Put back even when the assertion fails, so that the comma does not leak into other
            // tests on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }
}
