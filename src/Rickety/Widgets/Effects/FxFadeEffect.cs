using System.Collections;
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Routines;
using Rickety.Engine.UI;

namespace Rickety.Widgets.Effects;

/// <summary>
/// A popup's open and close: grows the element from nothing to its resting size when enabled (with
/// <see cref="workFadeIn"/>), shrinks it to nothing on <see cref="FadeOut"/>, then snaps it back and raises
/// <see cref="onFadeOutFinish"/> so the popup hides itself in that same moment.
/// </summary>
public sealed class FxFadeEffect : Component
{
    // The shrink steps by one physics step of the nominal 0.02 s per 60 Hz frame, scaled by the frame's length,
    // so it lasts the same at any display rate and in the home screen's slowed physics.
    private const float NominalStep = 0.02f;
    private const float NominalFrame = 1 / 60f;

    public UiEvent onFadeOutFinish = new();
    public bool workFadeIn;
    public float fadeDuration = 0.25f;

    // Templates set these two; neither changes what the effect does.
    public bool workAfterEnable;
    public float scaleRatio = 1;

    public bool isFadeout;
    public Vector3 curScale = Vector3.One;
    public Coroutine? Ienum;

    protected override void Awake() => curScale = transform.localScale;

    protected override void OnEnable()
    {
        transform.localScale = curScale;
        isFadeout = false;
        if (workFadeIn)
            Ienum = StartCoroutine(IFadeIn());
    }

    protected override void OnDisable()
    {
        // Switching the component off stops its routines as hiding the element does.
        if (Ienum != null)
            StopCoroutine(Ienum);
        Ienum = null;
    }

    /// <summary>Shrinks the element and then reports; ignored while a shrink runs or has run since the last enable.</summary>
    public void FadeOut()
    {
        if (isFadeout || !isActiveAndEnabled)
            return;
        if (Ienum != null)
            StopCoroutine(Ienum);
        Ienum = StartCoroutine(IFadeOut());
    }

    private IEnumerator IFadeIn()
    {
        // Each axis grows at its resting size per fadeDuration, so the grow ends on the resting scale.
        var progress = 0f;
        transform.localScale = Vector3.Zero;
        while (true)
        {
            progress += Share(FrameSeconds());
            if (progress >= 1)
                break;
            transform.localScale = curScale * progress;
            yield return new WaitForEndOfFrame();
        }
        transform.localScale = curScale;
        Ienum = null;
    }

    private IEnumerator IFadeOut()
    {
        isFadeout = true;
        var progress = 1f;
        transform.localScale = curScale;
        while (true)
        {
            progress -= Share(NominalStep * FrameSeconds() / NominalFrame);
            if (progress <= 0)
                break;
            transform.localScale = curScale * progress;
            yield return new WaitForEndOfFrame();
        }
        transform.localScale = curScale;
        Ienum = null;
        onFadeOutFinish.Invoke();
        Debug.Log("fade out finish");
    }

    /// <summary>The part of a whole grow or shrink that <paramref name="seconds"/> make; no duration makes it whole at once.</summary>
    private float Share(float seconds) => fadeDuration > 0 ? seconds / fadeDuration : 1;

    /// <summary>The frame's real length: popups open and close at full speed whatever the time scale.</summary>
    private static float FrameSeconds() => Time.unscaledDeltaTime;
}
