using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Animation;
using Rickety.Engine.Drawing;
using Rickety.Engine.Tweening;
using Rickety.Engine.UI;
using Rickety.Widgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Scenes;

/// <summary>
/// Builds the loading panel of the app-wide canvas: a night-blue screen with the title, a rolling wheel, the
/// progress bar and its text, and the animations that fade it in and out (ending in their events).
/// </summary>
public static class LoadingScreen
{
    private const float FadeSeconds = 0.35f;

    /// <summary>The share of a fade the backdrop takes: the first part of a fade-in, the last of a fade-out.</summary>
    private const float BackdropShare = 0.5f;

    /// <summary>The parts that fade on the backdrop, by their path below the panel.</summary>
    private static readonly string[] FadingParts = ["Content/Title", "Content/Wheel", "Content/Track", "Content/Track/Fill", "Content/Progress", "Content/Tip"];

    public static UILoading Build(Transform canvas)
    {
        var panel = Fill(canvas, "Loading");
        // Opaque once faded in: the scene swapped beneath it must not show through.
        Block(panel, FramePalette.Night, raycast: true);
        var content = Fill(panel, "Content");

        var title = Box(content, "Title", 0, 700, 1920, 160);
        Label(title, "Rickety Ride", 120, FramePalette.Gold).shadowColor = new Color(0, 0, 0, 0.5f);

        var wheel = Box(content, "Wheel", 900, 460, 120, 120);
        wheel.pivot = new Vector2(0.5f, 0.5f);
        wheel.anchoredPosition = new Vector2(960, 580);
        var wheelImage = wheel.gameObject.AddComponent<Image>();
        wheelImage.sprite = BackdropArt.Wheel();
        wheelImage.preserveAspect = true;
        wheelImage.raycastTarget = false;
        wheel.gameObject.AddComponent<LoadingWheel>();

        var track = Box(content, "Track", 460, 400, 1000, 44);
        Block(track, FramePalette.NightDeep, 22);
        var fill = Block(Fill(track, "Fill", 6), FramePalette.Gold, 16);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;

        var progress = Box(content, "Progress", 460, 316, 1000, 64);
        var text = Label(progress, "Loading 0%", 44, FramePalette.Cream);

        var tip = Box(content, "Tip", 260, 110, 1400, 60);
        Label(tip, "Lean back to land on the rear wheel, and mind the saws.", 32, FramePalette.Mist);

        var loading = panel.gameObject.AddComponent<UILoading>();
        loading.txtProgress = text;
        loading.imgFill = fill;
        var animator = panel.gameObject.AddComponent<Animator>();
        animator.controller = Controller();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        loading.animator = animator;
        panel.gameObject.SetActive(false);
        return loading;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Loading");
        controller.AddState("Hidden", Clip("Hidden", 0, 0, 1));
        controller.AddState("FadeIn", Clip("FadeIn", 0, 1, FadeSeconds).Event(1, nameof(UILoading.FadeInFinish)));
        controller.AddState("FadeOut", Clip("FadeOut", 1, 0, FadeSeconds).Event(1, nameof(UILoading.FadeOutFinish)));
        controller.defaultState = "Hidden";
        controller.AddAnyStateTransition(UILoading.FadeInTrigger, "FadeIn");
        controller.AddAnyStateTransition(UILoading.FadeOutTrigger, "FadeOut");
        return controller;
    }

    /// <summary>
    /// The backdrop fades between the two alphas, and the parts on it only while it is whole (in after it, out
    /// before it), so the title never shows over the scene beneath; the content settles from a slight zoom.
    /// </summary>
    private static AnimationClip Clip(string name, float from, float to, float seconds)
    {
        var clip = new AnimationClip(name, seconds);
        var fadingIn = from < to;
        var (backdropStart, backdropEnd) = fadingIn ? (0f, BackdropShare) : (1 - BackdropShare, 1f);
        var (partsStart, partsEnd) = fadingIn ? (BackdropShare, 1f) : (0f, 1 - BackdropShare);
        clip.Track("", AnimatedProperty.Alpha).Key(backdropStart, from, Ease.OutQuad).Key(backdropEnd, to);
        foreach (var path in FadingParts)
            clip.Track(path, AnimatedProperty.Alpha).Key(partsStart, from, Ease.OutQuad).Key(partsEnd, to);
        var zoomFrom = fadingIn ? 1.06f : 1f;
        var zoomTo = fadingIn ? 1f : 0.96f;
        clip.Track("Content", AnimatedProperty.LocalScale).Key(0, new Vector3(zoomFrom, zoomFrom, 1), Ease.OutQuad).Key(1, new Vector3(zoomTo, zoomTo, 1));
        return clip;
    }
}
