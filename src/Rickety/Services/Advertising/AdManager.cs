/*
 * Runs the adverts from one component that outlives scene changes. Awake starts SetApi, which asks
 * the settings endpoint, stores a good reply in PlayerSettings, decides from the stored values
 * which kinds are on, and then begins the loads. The network's events move InterstitialAdState and
 * RewardedVideoState between None, Loading and Loaded, and the show methods act on these states:
 * they show a loaded ad or begin a load. When a rewarded video closes, the game learns the outcome
 * through the callbacks given to ShowRewardedVideo.
 */
using System.Collections;
using System.Text.Json;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Platform;
using Rickety.Engine.Routines;
using Rickety.Engine.Storage;

namespace Rickety.Services.Advertising;

/// <summary>
/// The game's one advertising component: fetches the advert settings at start-up, decides which kinds
/// are on, preloads interstitials and rewarded videos, and shows them when the game asks.
/// </summary>
public sealed class AdManager : Component
{
    public delegate void AdCallback();

    /// <summary>Environment variable that points the game at an ad-settings endpoint (see README).</summary>
    public const string SettingsAddressVariable = "RICKETY_AD_SETTINGS_URL";

    public static AdManager? Instance;

    public bool testMode;
    public bool hasGUIMessage;
    public bool hasBanner;
    public bool hasInterstitial = true;
    public bool hasRewardedVideo = true;
    public AdID androidID = new();
    public AdID iosID = new();
    public AdPosition bannerPosition = AdPosition.Bottom;
    public bool hideBannerWhenLoaded;
    public bool autoLoadInterstitial;
    public bool autoLoadRewardedVideo;

    /// <summary>The endpoint's base address and the package name sent to it (settings of the build).</summary>
    public string settingsAddress = "http://127.0.0.1:8765";
    public string packageName = "com.ricketyride.game";

    /// <summary>A settings request with no reply within this many seconds counts as failed.</summary>
    public float settingsTimeout = 4f;

    /// <summary>Loads of one kind tried in a row before giving up until the next show call.</summary>
    public const int MaxLoadTries = 4;

    /// <summary>Real seconds before the first automatic retry of a failed load; each further retry waits twice as long.</summary>
    public const float FirstRetrySeconds = 2f;

    public IBannerView? bannerView;
    public IInterstitialAd? intersitialAd;
    public IRewardedVideoAd? rewardedVideo;
    /// <summary>
    /// Null until SetApi has settled the settings; Start reads that as a sign that they are still
    /// on their way.
    /// </summary>
    public AdRequest? request;
    /// <summary>
    /// Null until SetApi picks the ids; until then RequestBanner and RequestInterstitial return
    /// without doing anything.
    /// </summary>
    public AdID? currentID;
    /// <summary>
    /// Set by the reward event and read when the video closes, which then resets it for the next
    /// video.
    /// </summary>
    public bool isRewarded;
    public int tryLoadBannerCount;
    public int tryLoadVideoCount;
    public int tryLoadInterstitialCount;
    public string message = "";
    public string bannerMessage = "";
    public string interstitialMessage = "";
    public string rewardedVideoMessage = "";

    private List<AdCallback>? successCallbacks;
    private List<AdCallback>? failCallbacks;
    private AdCallback? soleSuccessCallback;
    private AdCallback? soleFailCallback;
    private AdDebugText? _debugText;

    public AdState InterstitialAdState { get; private set; }

    public AdState RewardedVideoState { get; private set; }

    /// <summary>
    /// The setter also starts a load when an ad object exists and is idle. Before the first request
    /// there is no such object, so setting it early only stores the flag.
    /// </summary>
    public bool AutoLoadInterstial
    {
        get => autoLoadInterstitial;
        set
        {
            autoLoadInterstitial = value;
            if (intersitialAd is not null && InterstitialAdState == AdState.None)
                RequestInterstitial();
        }
    }

    public bool AutoLoadRewardedVideo
    {
        get => autoLoadRewardedVideo;
        set
        {
            autoLoadRewardedVideo = value;
            if (rewardedVideo is not null && RewardedVideoState == AdState.None)
                LoadRewardedVideo();
        }
    }

    public List<AdCallback> SuccessCallbacks => successCallbacks ??= new List<AdCallback>();

    public List<AdCallback> FailCallbacks => failCallbacks ??= new List<AdCallback>();

    private static IAdvertNetwork Network => EngineRuntime.Require().Platform.Adverts;

    protected override void Awake()
    {
        // A second copy removes itself before it starts a request, so the first one keeps its
        // state and callbacks.
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
        // The override must be in place before SetApi starts, since that builds its request from
        // settingsAddress.
        if (Environment.GetEnvironmentVariable(SettingsAddressVariable) is { Length: > 0 } address)
            settingsAddress = address;
        StartCoroutine(SetApi());
    }

    protected override void Start()
    {
        // Loads retry by themselves only until the settings are known; settings that arrived before the first
        // frame (an address that could not even be asked) have already switched that off.
        if (request is null)
        {
            AutoLoadInterstial = true;
            AutoLoadRewardedVideo = true;
        }
        if (hasGUIMessage)
            _debugText = new AdDebugText(this);
    }

    protected override void OnDestroy()
    {
        bannerView?.Destroy();
        intersitialAd?.Destroy();
        _debugText?.Remove();
        // A duplicate removed by Awake comes through here as well, so Instance is cleared only by
        // the object it points to.
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    public void Initialize() => StartCoroutine(SetApi());

    /// <summary>Fetches the advert settings, stores them, and starts the loads they allow.</summary>
    private IEnumerator SetApi()
    {
        // Declared outside the try because C# allows no yield return in a try block with a catch.
        // It stays null when the address is unusable, and the routine then goes on without
        // waiting, with the settings stored earlier.
        WebRequest? fetch = null;
        try
        {
            fetch = WebRequest.Get(AdSettingsQuery.Build(settingsAddress, packageName), TimeSpan.FromSeconds(settingsTimeout));
        }
        catch (Exception e) when (e is UriFormatException or ArgumentException)
        {
            Debug.LogWarning($"Ad settings address '{settingsAddress}' is not usable: {e.Message}");
        }
        if (fetch is not null)
        {
            yield return new WaitUntil(() => fetch.isDone);
            if (fetch.error is { } error)
                Debug.LogWarning($"Ad settings request failed: {error}");
            else
                StoreReply(fetch.text);
        }
        // Must follow StoreReply so that a new showAds value counts at once; after a failed
        // request the value stored by an earlier run decides.
        DecideKinds();
        if (PlayerSettings.HasKey("adID"))
        {
            androidID = ParseAdID(PlayerSettings.GetString("adID")) ?? androidID;
            iosID = ParseAdID(PlayerSettings.GetString("adID")) ?? iosID;
        }
        hasBanner = false;
        currentID = androidID;
        request = new AdRequest();
        InterstitialAdState = AdState.None;
        RewardedVideoState = AdState.None;
        // Turning these off ends the automatic retries: a RetryLater still waiting checks the flag
        // when it wakes and then does nothing.
        AutoLoadInterstial = false;
        AutoLoadRewardedVideo = false;
        if (hasBanner)
            RequestBanner();
        if (hasInterstitial)
            RequestInterstitial();
        if (hasRewardedVideo)
            RequestRewardedVideo();
    }

    /// <summary>Stores data.package[0] of the reply; a reply without it counts as a failed request.</summary>
    private static void StoreReply(string text)
    {
        try
        {
            // Read comes first, so a reply it throws on changes no stored value.
            var answer = AdSettingsAnswer.Read(text);
            PlayerSettings.SetString("adID", JsonUtility.ToJson(answer.Id));
            PlayerSettings.SetInt("showAds", answer.ShowAds);
            PlayerSettings.Save();
            Debug.Log("show " + PlayerSettings.GetString("adID"));
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Debug.LogWarning($"Ad settings reply not understood ({e.Message}); earlier settings are kept.");
        }
    }

    private void DecideKinds()
    {
        // GetBanner returning true switches every kind off. If any link in the chain is null,
        // adverts count as not removed.
        var adsRemoved = AllManage.Instance?.dataPlayer?.dataPlayerManifest?.GetBanner() ?? false;
        // With no showAds stored, such as on a first start whose request failed, every kind is
        // off.
        if (adsRemoved || !PlayerSettings.HasKey("showAds"))
        {
            hasBanner = hasInterstitial = hasRewardedVideo = false;
            return;
        }
        var show = PlayerSettings.GetInt("showAds") != 0;
        hasBanner = show;
        hasInterstitial = show;
        hasRewardedVideo = show && !adsRemoved;
    }

    private static AdID? ParseAdID(string json)
    {
        try
        {
            return JsonUtility.FromJson<AdID>(json);
        }
        catch (JsonException)
        {
            Debug.LogWarning("Stored advert unit ids could not be read; the built-in ones are used.");
            return null;
        }
    }

    public void RequestBanner()
    {
        // Stops after four failures in a row. OnBannerFailedToLoad only counts and notes the
        // reason, so a failed banner is not retried by itself.
        if (tryLoadBannerCount >= 4 || currentID is null)
            return;
        bannerView = Network.CreateBanner(currentID.banner, bannerPosition);
        bannerView.LoadAd(request ?? new AdRequest());
        bannerView.OnAdLoaded += OnBannerLoaded;
        bannerView.OnAdFailedToLoad += OnBannerFailedToLoad;
        bannerView.OnAdClosed += OnBannerClosed;
    }

    public void RequestInterstitial()
    {
        if (tryLoadInterstitialCount >= MaxLoadTries || currentID is null)
            return;
        // Each load gets a new interstitial object: the old one is destroyed first, also after a
        // close or a failure, and the handlers below are attached to the new one.
        intersitialAd?.Destroy();
        InterstitialAdState = AdState.Loading;
        interstitialMessage = "Loading interstitial";
        intersitialAd = Network.CreateInterstitial(currentID.interstitial);
        intersitialAd.LoadAd(request ?? new AdRequest());
        intersitialAd.OnAdLoaded += OnInterstitialLoaded;
        intersitialAd.OnAdFailedToLoad += OnInterstitialFailedToLoad;
        intersitialAd.OnAdClosed += OnInterstitialClosed;
    }

    /// <summary>
    /// Takes the network's rewarded video object and attaches the handlers. Later loads and retries
    /// call LoadRewardedVideo directly, so the handlers are not attached again.
    /// </summary>
    public void RequestRewardedVideo()
    {
        if (tryLoadVideoCount >= MaxLoadTries)
            return;
        rewardedVideo = Network.RewardedVideo;
        LoadRewardedVideo();
        rewardedVideo.OnAdLoaded += OnRewardedVideoLoaded;
        rewardedVideo.OnAdFailedToLoad += OnRewardedVideoFailedToLoad;
        rewardedVideo.OnAdRewarded += OnRewaredVideoGetReward;
        rewardedVideo.OnAdClosed += OnRewardedVideoClosed;
    }

    public void LoadRewardedVideo()
    {
        // The limit is checked before the state changes, so a refused load does not leave the
        // state at Loading.
        if (tryLoadVideoCount >= MaxLoadTries)
            return;
        RewardedVideoState = AdState.Loading;
        rewardedVideoMessage = "Loading rewarded video";
        rewardedVideo?.LoadAd(request ?? new AdRequest(), currentID?.rewardedVideo ?? "");
    }

    /// <summary>
    /// Shows an ad only if one is loaded. From None it begins a load, which ends in Loaded without
    /// being shown, so the caller has to ask again; while Loading the call does nothing.
    /// </summary>
    public void ShowInterstitial()
    {
        if (!hasInterstitial)
            return;
        switch (InterstitialAdState)
        {
            case AdState.None:
                RequestInterstitial();
                break;
            case AdState.Loaded:
                intersitialAd?.Show();
                break;
        }
    }

    /// <summary>
    /// The callbacks replace those of the previous call even when no video is ready. Neither is
    /// called from here: with None a load begins, with Loading nothing happens, and the outcome
    /// comes once a video closes. With the kind switched off the call returns before it stores
    /// them.
    /// </summary>
    public void ShowRewardedVideo(AdCallback? soleSuccessCallback, AdCallback? soleFailCallback)
    {
        if (!hasRewardedVideo)
            return;
        this.soleSuccessCallback = soleSuccessCallback;
        this.soleFailCallback = soleFailCallback;
        switch (RewardedVideoState)
        {
            case AdState.None:
                LoadRewardedVideo();
                break;
            case AdState.Loaded:
                rewardedVideo?.Show();
                break;
        }
    }

    public void ShowBanner()
    {
        if (hasBanner)
            bannerView?.Show();
    }

    public void HideBanner() => bannerView?.Hide();

    public void ShowMessage(string message) => this.message = message;

    public void AddSuccessCallback(AdCallback callback)
    {
        if (SuccessCallbacks.Contains(callback))
            return;
        SuccessCallbacks.Add(callback);
        Debug.Log(SuccessCallbacks.Count);
    }

    public void AddFailCallback(AdCallback callback)
    {
        if (!FailCallbacks.Contains(callback))
            FailCallbacks.Add(callback);
    }

    public void RemoveSuccessCallback(AdCallback callback) => SuccessCallbacks.Remove(callback);

    public void RemoveFailCallback(AdCallback callback) => FailCallbacks.Remove(callback);

    public void ClearSuccessCallback() => SuccessCallbacks.Clear();

    public void ClearFailCallback() => FailCallbacks.Clear();

    public void InvokeSuccessCallback()
    {
        // The copy lets a callback add or remove entries while the loop runs, which would
        // otherwise throw; such a change counts from the next call.
        foreach (var callback in SuccessCallbacks.ToArray())
            callback();
        soleSuccessCallback?.Invoke();
    }

    public void InvokeFailCallback()
    {
        foreach (var callback in FailCallbacks.ToArray())
            callback();
        soleFailCallback?.Invoke();
    }

    private void OnBannerLoaded()
    {
        tryLoadBannerCount = 0;
        bannerMessage = "OnBannerLoaded callback";
        if (hideBannerWhenLoaded)
            bannerView?.Hide();
    }

    private void OnBannerFailedToLoad(string reason)
    {
        tryLoadBannerCount++;
        bannerMessage = reason;
    }

    private void OnBannerClosed() => bannerMessage = "OnBannerClosed callback";

    private void OnInterstitialLoaded()
    {
        tryLoadInterstitialCount = 0;
        InterstitialAdState = AdState.Loaded;
        interstitialMessage = "OnInterstitialLoaded callback";
    }

    private void OnInterstitialFailedToLoad(string reason)
    {
        tryLoadInterstitialCount++;
        interstitialMessage = reason;
        InterstitialAdState = AdState.None;
        // The count has already gone up, so failures 1 to 3 plan a retry and the fourth does not.
        // The state must be None by now, as the retry loads only if it still is.
        if (autoLoadInterstitial && tryLoadInterstitialCount < MaxLoadTries)
            StartCoroutine(RetryLater(tryLoadInterstitialCount, () => autoLoadInterstitial && InterstitialAdState == AdState.None, RequestInterstitial));
    }

    private void OnInterstitialClosed()
    {
        interstitialMessage = "OnInterstitialClosed callback";
        RequestInterstitial();
    }

    private void OnRewardedVideoLoaded()
    {
        tryLoadVideoCount = 0;
        RewardedVideoState = AdState.Loaded;
        rewardedVideoMessage = "OnRewardedVideoLoaded callback";
    }

    private void OnRewardedVideoFailedToLoad(string reason)
    {
        tryLoadVideoCount++;
        rewardedVideoMessage = reason;
        RewardedVideoState = AdState.None;
        if (autoLoadRewardedVideo && tryLoadVideoCount < MaxLoadTries)
            StartCoroutine(RetryLater(tryLoadVideoCount, () => autoLoadRewardedVideo && RewardedVideoState == AdState.None, LoadRewardedVideo));
    }

    /// <summary>Retries a failed load after a wait that doubles with each failure, unless another load began meanwhile.</summary>
    private static IEnumerator RetryLater(int failures, Func<bool> stillIdle, Action load)
    {
        // Failures 1, 2 and 3 wait 2, 4 and 8 seconds: 2 × (1 << 0), 2 × (1 << 1) and 2 × (1 <<
        // 2). The wait is in real time, so a time scale of 0 does not hold a retry back.
        yield return new WaitForSecondsRealtime(FirstRetrySeconds * (1 << Math.Max(0, failures - 1)));
        if (stillIdle())
            load();
    }

    private void OnRewaredVideoGetReward()
    {
        isRewarded = true;
        rewardedVideoMessage = "OnRewaredVideoGetReward callback";
    }

    private void OnRewardedVideoClosed()
    {
        rewardedVideoMessage = "OnRewardedVideoClosed callback";
        // The outcome is picked before the flag is reset; in the other order every close would
        // count as a failure. A video closed after its reward event leads to success, one closed
        // without it to failure.
        StartCoroutine(isRewarded ? InvokeSoleSuccessIE() : InvokeSoleFailIE());
        isRewarded = false;
        LoadRewardedVideo();
    }

    /// <summary>The outcome reaches the game from the main loop at the end of the frame, never from inside the network's event.</summary>
    private IEnumerator InvokeSoleSuccessIE()
    {
        yield return new WaitForEndOfFrame();
        soleSuccessCallback?.Invoke();
    }

    private IEnumerator InvokeSoleFailIE()
    {
        yield return new WaitForEndOfFrame();
        soleFailCallback?.Invoke();
    }
}
