using System.Collections;
using System.Globalization;
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Animation;
using Rickety.Engine.Routines;
using Rickety.Engine.Scenes;
using Rickety.Engine.UI;

namespace Rickety.App;

/// <summary>
/// The loading screen: fades in over whatever is shown, loads the requested scene in the background while
/// showing its progress, and fades out over the new scene. A request that comes while a load runs is dropped.
/// </summary>
public class UILoading : Component
{
    public const string FadeInTrigger = "FadeIn";
    public const string FadeOutTrigger = "FadeOut";
    private const string LoadingSound = "loading";

    public Text? txtProgress;
    public Image? imgFill;
    public Animator? animator;
    public bool fadeInFinish;
    public bool fadeOutFinish;
    public IEnumerator? iEnum;

    /// <summary>Starts the background load of a scene; tests hand in loads of their own.</summary>
    internal Func<string, AsyncOperation?> startLoad = SceneManager.LoadSceneAsync;

    public void LoadScene(string name, float time)
    {
        if (iEnum is not null)
            return;
        // A routine cannot start on an inactive panel, and a load that never starts would block every later one.
        if (!gameObject.activeSelf)
            gameObject.SetActive(true);
        animator = GetComponent<Animator>();
        fadeInFinish = false;
        fadeOutFinish = false;
        iEnum = ILoadScene(name);
        StartCoroutine(iEnum);
    }

    /// <summary>Switching the panel off stops its routine: the load it ran is over, and the next is taken.</summary>
    protected override void OnDisable() => iEnum = null;

    /// <summary>Animation event at the end of the fade-in.</summary>
    public void FadeInFinish() => fadeInFinish = true;

    /// <summary>Animation event at the end of the fade-out: the panel goes, unless a new load has begun meanwhile.</summary>
    public void FadeOutFinish()
    {
        fadeOutFinish = true;
        if (iEnum is null)
            gameObject.SetActive(false);
    }

    private IEnumerator ILoadScene(string name)
    {
        transform.localPosition = Vector3.Zero;
        // A fade-out not begun yet would otherwise cut this fade-in short, and its end would never come.
        animator?.ResetTrigger(FadeOutTrigger);
        animator?.SetTrigger(FadeInTrigger);
        if (animator == null)
            FadeInFinish();
        PlayLoadingSound();
        do
        {
            yield return new WaitForEndOfFrame();
        }
        while (!fadeInFinish);
        var load = startLoad(name);
        if (load is null)
        {
            // An unknown scene: give the screen back rather than stay over it for ever.
            FinishLoad();
            yield break;
        }
        while (!load.isDone)
        {
            var p = Math.Clamp(load.progress / 0.9f, 0f, 1f);
            if (txtProgress != null)
                txtProgress.text = ProgressText(p);
            if (imgFill != null)
                imgFill.fillAmount = p;
            yield return null;
        }
        FinishLoad();
    }

    /// <summary>"Loading " and the percentage as a plain number of at most seven significant digits.</summary>
    internal static string ProgressText(float fraction)
        => "Loading " + (fraction * 100).ToString("G7", CultureInfo.InvariantCulture) + "%";

    private void FinishLoad()
    {
        animator?.ResetTrigger(FadeInTrigger);
        animator?.SetTrigger(FadeOutTrigger);
        PlayLoadingSound();
        transform.localPosition = Vector3.Zero;
        iEnum = null;
    }

    private static void PlayLoadingSound()
    {
        var manage = AllManage.Instance;
        if (manage != null && manage.soundManager != null)
            manage.soundManager.PlaySound(LoadingSound, true, false);
    }
}
