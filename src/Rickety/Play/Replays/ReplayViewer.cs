using Rickety.App;
using Rickety.Data.Bindings;
using Rickety.Engine;
using Rickety.Engine.Audio;
using Rickety.Engine.Scenes;

namespace Rickety.Play.Replays;

/// <summary>
/// Plays a replay in the running game with a viewer's controls: pause, four speeds and seeking. It paces the shown
/// frames (<see cref="IFramePacer"/>): at 0.25× one game frame runs every fourth shown frame, at 2× two; every game
/// frame is the fixed headless frame, so the speed never changes the play. A seek back plays the replay again from
/// its start, undrawn, up to the frame asked for (the play is deterministic). The player's own devices drive the
/// controls while the replay's input drives the game. Exit goes back to where the watch was started (<see cref="WatchReturn"/>):
/// that play is played again, undrawn, up to its result or its pause, and the player has it back; a watch started from
/// nowhere (no play under way) opens the map.
/// </summary>
public sealed class ReplayViewer : Component, IFramePacer
{
    /// <summary>The speeds offered, slowest first; keys 1 to 4 choose them.</summary>
    public static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f];

    /// <summary>Game frames a left or right key seeks (two seconds).</summary>
    public const int SeekStep = 120;

    // A long seek runs this many undrawn frames a shown frame, so the window is not left unanswered for long.
    private const int SeekFramesPerShow = 600;
    private const int NormalSpeed = 2;

    private readonly InputState _controls = new();
    private Replay _replay = null!;
    private IInputSource? _devices;
    private (int Level, int Character)? _selectionBefore;
    private double _credit;
    private int _firstFrame;
    private int _target = -1;
    private bool _restart;
    private ReplayBar? _bar;
    private float? _volumeBeforeSeek;
    private WatchReturn? _return;
    private bool _returning;
    private int _scrub = -1;
    private bool _scrubLetGo;

    /// <summary>The viewer of the replay being watched; null when none is.</summary>
    public static ReplayViewer? Watching { get; private set; }

    /// <summary>The replay watched.</summary>
    public Replay Replay => _replay;

    /// <summary>Index into <see cref="Speeds"/> of the speed played at.</summary>
    public int Speed { get; set; } = NormalSpeed;

    /// <summary>Whether no game frame runs (the last one stays on the screen).</summary>
    public bool Paused { get; set; }

    /// <summary>Game frames of the replay played so far (0 before its first).</summary>
    public int Position => _restart || _firstFrame == 0 ? 0 : Math.Clamp(Time.frameCount - _firstFrame + 1, 0, Length);

    /// <summary>Game frames the replay lasts.</summary>
    public int Length => Math.Max(1, _replay.Frames);

    /// <summary>The frame a seek is heading for (or the scrub bar is held at), or −1.</summary>
    public int SeekTarget => _target >= 0 ? _target : _scrub;

    /// <summary>
    /// Starts watching <paramref name="replay"/> from its beginning, to go <paramref name="back"/> once left (watching
    /// already, the viewer starts over with it and keeps where it goes back to).
    /// </summary>
    public static ReplayViewer Watch(Replay replay, WatchReturn? back = null)
    {
        if (Watching is not { } viewer)
        {
            viewer = new GameObject("ReplayViewer").AddComponent<ReplayViewer>();
            var runtime = EngineRuntime.Require();
            viewer._devices = runtime.InputSource;
            runtime.Pacer = viewer;
            Watching = viewer;
            var record = AllManage.Instance?.dataPlayer?.dataPlayerManifest;
            if (record is not null)
                viewer._selectionBefore = (record.GetSelectMap(), record.GetSelectCharacter());
            viewer._bar = ReplayBar.Build(viewer);
            viewer._return = back;
        }
        viewer._replay = replay;
        viewer.Paused = false;
        viewer.SeekTo(0);
        viewer._restart = true;
        return viewer;
    }

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    /// <summary>Seeks to game frame <paramref name="frame"/>: forward by running on, back by playing again from the start.</summary>
    public void SeekTo(int frame)
    {
        frame = Math.Clamp(frame, 0, Length);
        if (frame < Position)
            _restart = true;
        _target = frame;
    }

    /// <summary>
    /// The scrub bar is dragged to game frame <paramref name="frame"/> (<paramref name="letGo"/>: and let go there). The
    /// play holds still under the pointer and seeks there; while a seek runs, the bar's latest place waits for it to be
    /// drawn, so a drag seeks at most once a drawn frame and never starts over for places already passed.
    /// </summary>
    public void Scrub(int frame, bool letGo)
    {
        if (_returning)
            return;
        _scrub = Math.Clamp(frame, 0, Length);
        _scrubLetGo = letGo;
    }

    /// <summary>Stops watching: back to the play the watch was started from, else to the map.</summary>
    public void Exit()
    {
        if (_returning)
            return;
        if (_return is not { } back)
        {
            Leave();
            SceneManager.LoadScene(GameScenes.SelectMap);
            return;
        }
        _returning = true;
        _replay = back.Play;
        Paused = false;
        _scrub = -1;
        _bar?.Hide();
        _restart = true;
        _target = back.Frame;
    }

    /// <summary>The play gone back to is where it was: the player has it, at its pause or at its result.</summary>
    private void HandBack()
    {
        var live = _return!.Live;
        Leave();
        // A pause the recording itself opened is up already; one opened otherwise is opened again.
        if (live && Popups.PausePopup.Instance is { } pause && !pause.gameObject.activeSelf)
            pause.Show();
    }

    /// <summary>The devices drive the game again, and the frames run as the display shows them.</summary>
    private void Leave()
    {
        var runtime = EngineRuntime.Require();
        runtime.Pacer = null;
        runtime.InputSource = _devices;
        runtime.Input.TakeHeld(_controls);
        RestoreVolume();
        ControlBindings.PlayBackWith(null);
        Watching = null;
        if (_selectionBefore is { } before && AllManage.Instance?.dataPlayer?.dataPlayerManifest is { } record)
        {
            record.SetSelectMap(before.Level);
            record.SetSelectCharacter(before.Character);
        }
        if (!_returning)
            Time.timeScale = 1;
        Destroy(gameObject);
    }

    /// <summary>Reads the controls once a shown frame, then says how many game frames run.</summary>
    public (int Frames, bool Drawn) NextFrames()
    {
        var next = Pace();
        // The frames a seek runs through are not heard either.
        if (!next.Drawn && _volumeBeforeSeek is null)
        {
            _volumeBeforeSeek = AudioOutput.volume;
            AudioOutput.volume = 0;
        }
        else if (next.Drawn)
        {
            RestoreVolume();
        }
        return next;
    }

    private void RestoreVolume()
    {
        if (_volumeBeforeSeek is { } volume)
            AudioOutput.volume = volume;
        _volumeBeforeSeek = null;
    }

    private (int Frames, bool Drawn) Pace()
    {
        _devices?.Poll(_controls, Time.frameCount + 1);
        if (!_returning)
            _bar?.Handle(_controls);
        _controls.EndFrame();
        if (Watching != this)
            return (1, true);
        if (!_returning)
            _bar?.Show();
        if (_scrub >= 0 && !_restart && _target < 0)
        {
            if (_scrub != Position)
                SeekTo(_scrub);
            else if (_scrubLetGo)
                _scrub = -1;
        }
        if (_restart)
            return (1, _target <= 0);
        if (_target >= 0)
        {
            var left = _target - Position;
            if (left <= 0 || Position >= Length)
            {
                _target = -1;
            }
            else
            {
                var frames = Math.Min(left, SeekFramesPerShow);
                if (frames == left)
                    _target = -1;
                return (frames, _target < 0);
            }
        }
        if (_returning)
        {
            HandBack();
            return (0, true);
        }
        if (Paused || _scrub >= 0)
            return (0, true);
        _credit += Speeds[Speed];
        var run = (int)_credit;
        _credit -= run;
        return (run, true);
    }

    protected override void Update()
    {
        if (Watching != this)
            return;
        if (_restart)
            Begin();
        else if (!_returning && Position > 1 && SceneManager.GetActiveScene().name != GameScenes.GamePlay)
            Exit(); // the recording itself left the play (its Quit): there is nothing more to watch
    }

    /// <summary>Plays the replay again from its start: a fresh copy of its input, armed for the play scene loaded now.</summary>
    private void Begin()
    {
        _restart = false;
        var runtime = EngineRuntime.Require();
        var script = InputScript.Parse(_replay.Script, "replay");
        runtime.Input.ReleaseAll();
        runtime.InputSource = script;
        if (AllManage.Instance?.dataPlayer?.dataPlayerManifest is { } record)
        {
            record.SetSelectMap(_replay.Level);
            record.SetSelectCharacter(_replay.Character);
        }
        Time.timeScale = 1;
        ReplaySession.Arm(_replay, script, _returning ? _return : null);
        _firstFrame = script.FirstFrame;
        SceneManager.LoadScene(GameScenes.GamePlay);
    }

    protected override void OnDestroy()
    {
        if (Watching == this)
        {
            // The viewer went with the engine (a test's run ending): nothing is left pacing the frames.
            Watching = null;
            if (EngineRuntime.Current is { } runtime && ReferenceEquals(runtime.Pacer, this))
            {
                runtime.Pacer = null;
                runtime.InputSource = _devices;
            }
        }
    }
}
