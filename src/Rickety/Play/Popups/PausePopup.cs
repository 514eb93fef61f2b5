/*
 * Freezes the play by setting the global time scale to 0 and offers the ways on from there. Init
 * copies the sound and music switches from the sound manager, and Start writes them to the labels,
 * so Init has to come first. Each switch handler changes its setting and then rewrites the labels.
 * Resume and quit set the time scale back to 1, while the control and key popups open over the
 * pause and leave it frozen.
 */
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Tweening;
using Rickety.Engine.UI;

namespace Rickety.Play.Popups;

/// <summary>Stops the game and offers resume, the control choice, the key bindings, the sound, music and ghost switches, and quitting home.</summary>
public sealed class PausePopup : BasePopup
{
    public static PausePopup? Instance;

    public Button? _resumeButton;
    public Button? _gameControlButton;
    public Button? _keysButton;
    public Button? _musicButton;
    public Button? _soundButton;
    public Text? _musicText;
    public Text? _soundText;
    public Button? _quitButton;
    public Button? _ghostButton;
    public Button? _watchButton;
    public Text? _ghostText;
    /// <summary>
    /// Local copies of the sound manager's switches, which the labels and the next click go by.
    /// Without a sound manager at Init they keep their earlier values.
    /// </summary>
    public bool _sound;
    public bool _music;

    public override void Init()
    {
        base.Init();
        Instance = this;
        var sounds = AllManage.Instance?.soundManager;
        if (sounds != null)
        {
            _sound = sounds.onSound;
            _music = sounds.onMusic;
        }
    }

    public override void Show()
    {
        base.Show();
        // Tweens must run on real time here, since at time scale 0 a tween on game time would
        // stand still.
        Tweens.DefaultRealTime = true;
        Time.timeScale = 0;
        // Tells the recorder of this play, if there is one, that a pause happened.
        Replays.PlayRecorder.Current?.MarkPause();
    }

    protected override void Start() => WriteSwitches();

    protected override void OnEnable()
    {
        _resumeButton?.onClick.AddListener(OnClickResumeButtonHandler);
        _gameControlButton?.onClick.AddListener(OnClickGameControlButtonHandler);
        _keysButton?.onClick.AddListener(OnClickKeysButtonHandler);
        _musicButton?.onClick.AddListener(OnClickMusicButtonHandler);
        _soundButton?.onClick.AddListener(OnClickSoundButtonHandler);
        _quitButton?.onClick.AddListener(OnClickQuitButtonHandler);
        _ghostButton?.onClick.AddListener(OnClickGhostButtonHandler);
        _watchButton?.onClick.AddListener(OnClickWatchButtonHandler);
    }

    protected override void OnDisable()
    {
        _resumeButton?.onClick.RemoveListener(OnClickResumeButtonHandler);
        _gameControlButton?.onClick.RemoveListener(OnClickGameControlButtonHandler);
        _keysButton?.onClick.RemoveListener(OnClickKeysButtonHandler);
        _musicButton?.onClick.RemoveListener(OnClickMusicButtonHandler);
        _soundButton?.onClick.RemoveListener(OnClickSoundButtonHandler);
        _quitButton?.onClick.RemoveListener(OnClickQuitButtonHandler);
        _ghostButton?.onClick.RemoveListener(OnClickGhostButtonHandler);
        _watchButton?.onClick.RemoveListener(OnClickWatchButtonHandler);
    }

    public void OnClickResumeButtonHandler()
    {
        Hide();
        Time.timeScale = 1;
    }

    public void OnClickGameControlButtonHandler()
    {
        GameControlPopup.Instance?.Show();
        Debug.LogError("control");
    }

    public void OnClickKeysButtonHandler() => BindingsPopup.Instance?.Show();

    public void OnClickMusicButtonHandler()
    {
        _music = !_music;
        // The first argument picks the channel: false for music, true for sound effects. With
        // music on, a click makes _music false, calls SetAudio(false, false) and the label turns
        // to OFF.
        AllManage.Instance?.soundManager?.SetAudio(false, _music);
        WriteSwitches();
    }

    public void OnClickSoundButtonHandler()
    {
        _sound = !_sound;
        AllManage.Instance?.soundManager?.SetAudio(true, _sound);
        WriteSwitches();
    }

    /// <summary>Ghosts on or off: stored at once, and the ghost of this play shows or hides with it.</summary>
    public void OnClickGhostButtonHandler()
    {
        // No copy is kept here: the new value is the opposite of the stored one, and WriteSwitches
        // reads it back from Ghost.
        Replays.Ghost.SetEnabled(!Replays.Ghost.Enabled);
        WriteSwitches();
    }

    /// <summary>Leaves the play to watch it from its start (or the last play kept, before this one set off); leaving the watch comes back here.</summary>
    public void OnClickWatchButtonHandler()
    {
        // The popup hides only if the watch really started; otherwise it stays up and the play
        // stays paused.
        if (Replays.WatchLast.Start(atResult: false))
            Hide();
    }

    public void OnClickQuitButtonHandler()
    {
        Debug.LogError("Quit game");
        Hide();
        // The time scale outlives the scene, so without this the home screen would open with time
        // frozen.
        Time.timeScale = 1;
        AllManage.Instance?.LoadScene("Home", 1);
    }

    private void WriteSwitches()
    {
        if (_musicText != null)
            _musicText.text = _music ? "ON" : "OFF";
        if (_soundText != null)
            _soundText.text = _sound ? "ON" : "OFF";
        if (_ghostText != null)
            _ghostText.text = Replays.Ghost.Enabled ? "ON" : "OFF";
    }
}
