using System.Collections;
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Routines;
using Rickety.Engine.Scenes;
using Rickety.Engine.Tweening;
using Rickety.Services;

namespace Rickety.Menus;

/// <summary>
/// The start scene's view: slides into place, starts the game services (signing the player in when set),
/// and goes on to the home screen half a second after the services are up.
/// </summary>
public class InitView : Component
{
    public const string HomeScene = "Home";

    public bool AuthOnLoad;

    [SerializeField] private bool _initDone;

    internal bool InitDone => _initDone;

    protected override void Start()
    {
        // The home screen slows time and pauses stop it; menu tweens keep going regardless.
        Tweens.DefaultRealTime = true;
        Time.timeScale = 1;
        Tweens.Move(transform, Vector3.Zero, 1f);
        StartCoroutine(IE_Home());
        StartCoroutine(initServices());
    }

    private IEnumerator initServices()
    {
        var leaderboard = LeaderboardManager.Instance;
        if (leaderboard != null)
        {
            yield return leaderboard.Init();
            if (AuthOnLoad && !leaderboard.IsAuthenticated())
                leaderboard.Authenticate(static _ => { });
        }
        yield return new WaitForEndOfFrame();
        _initDone = true;
    }

    private IEnumerator IE_Home()
    {
        while (!_initDone)
            yield return null;
        yield return new WaitForSeconds(0.5f);
        SceneManager.LoadScene(HomeScene);
    }
}
