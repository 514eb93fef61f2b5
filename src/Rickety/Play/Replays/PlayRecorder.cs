using System.Numerics;
using Rickety.App;
using Rickety.Data.Bindings;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Vehicle;

namespace Rickety.Play.Replays;

/// <summary>
/// Records the play it belongs to: seeds the play's random numbers as the play is built, writes the input of every
/// frame, and keeps the replay when the play ends (result, death, a forced end) or is left (restart, quit).
/// A replay being played is not recorded again, but a play gone back to from a watch's pause is: it is played again
/// up to the pause and then goes on live, so it records all of it and its replay stays whole.
/// </summary>
public sealed class PlayRecorder : Component
{
    private readonly InputRecorder _input = new();
    private int _seed;
    private ClockMark _clock;
    private int _level;
    private int _character;
    private bool _replaying;
    private Replay? _replayed;
    private string? _replacing;
    private int _firstFrame;
    private int _pausedAt;
    private bool _kept;
    private bool _started;
    private PoseTrack? _poses;
    private float _posesFrom;
    private SpriteRenderer[] _drawn = [];
    private (Vector2, float)[] _pose = [];

    /// <summary>This play's replay once kept.</summary>
    public Replay? Kept { get; private set; }

    /// <summary>The recent copy of this play's replay once kept.</summary>
    public string? KeptPath { get; private set; }

    /// <summary>The body hash when the play was over, taken at the same point of the frame in a live play and in its replay.</summary>
    public string? EndHash { get; private set; }

    /// <summary>The recorder of the play under way.</summary>
    public static PlayRecorder? Current { get; private set; }

    protected override void Awake()
    {
        Current = this;
        var replay = ReplaySession.Begin();
        var back = ReplaySession.Returning;
        _replayed = replay;
        _replaying = replay is not null && back is not { Live: true };
        _replacing = back is { Live: true } ? back.KeptPath : null;
        _firstFrame = Time.frameCount + 1;
        // A replay's keys mean what they meant when it was recorded; an ordinary play uses the stored bindings.
        ControlBindings.PlayBackWith(replay?.Bindings);
        _seed = PlaySeeds.Begin(replay?.Seed);
        var clock = EngineRuntime.Require().Clock;
        if (replay is not null)
            clock.Resume(replay.Clock);
        _clock = clock.Mark();
    }

    protected override void Update()
    {
        if (_kept)
            return;
        var game = GameManager.Instance;
        if (_replaying)
        {
            if (game is { Over: true })
            {
                _kept = true;
                EndHash = BodyHash.OfScene();
            }
            return;
        }
        var runtime = EngineRuntime.Require();
        _input.Capture(runtime.Input, new Vector2(runtime.Renderer.Width, runtime.Renderer.Height));
        if (!_started && game is { PlaySeconds: > 0 })
        {
            // The rider who set off: a hire ends with the play, so it is read now, not at the end.
            _started = true;
            (_level, _character) = Rider();
        }
        if (_started && game?.GetActiveCar() is { } car)
            RecordPoses(car);
        if (game is { Over: true })
            Keep();
    }

    /// <summary>The drawn parts of a vehicle and its rider, in a fixed order: what a ghost copies.</summary>
    public static SpriteRenderer[] DrawnParts(CarController car)
        => car.GetComponentsInChildren<SpriteRenderer>().Where(r => r.sprite != null).ToArray();

    /// <summary>The best finished run of the level played by the rider playing, with its pose track (null without one).</summary>
    public (Replay Replay, PoseTrack Track)? BestRun()
    {
        var record = AllManage.Instance?.dataPlayer?.dataPlayerManifest;
        return record is null ? null : ReplayStore.BestRun(record.GetSelectMap(), record.GetSelectCharacter());
    }

    private void RecordPoses(CarController car)
    {
        if (_poses is null)
        {
            // The parts are fixed as the play sets off; effects added later (blood, fire) are no part of the ghost.
            _drawn = DrawnParts(car);
            _poses = new PoseTrack(_drawn.Length);
            _pose = new (Vector2, float)[_drawn.Length];
            _posesFrom = Time.time;
        }
        // The track keeps play time, not frames: a pause adds nothing and a faster display adds no poses.
        var due = GhostClock.Frame(_posesFrom) + 1;
        if (_poses.Frames >= due)
            return;
        for (var i = 0; i < _drawn.Length; i++)
        {
            var t = _drawn[i] != null ? _drawn[i].transform : null;
            _pose[i] = t is null ? default : (new Vector2(t.position.X, t.position.Y), t.angle);
        }
        while (_poses.Frames < due)
            _poses.Add(_pose);
    }

    /// <summary>A play left mid-way (a restart, quitting) is kept too, if it had set off.</summary>
    protected override void OnDestroy()
    {
        if (_started)
            Keep();
        if (ReferenceEquals(Current, this))
            Current = null;
    }

    /// <summary>Keeps the play now (once; a play that has not set off keeps nothing) and gives its replay; a replay gives itself.</summary>
    public Replay? KeepNow()
    {
        Keep();
        return Kept ?? (_replaying ? _replayed : null);
    }

    /// <summary>Notes that the play pauses in this frame: a watch started from the pause comes back to here.</summary>
    public void MarkPause() => _pausedAt = Math.Max(0, Time.frameCount - _firstFrame + 1);

    /// <summary>The way back to this play from a watch started now, from its result or from its pause.</summary>
    public WatchReturn ReturnPoint(bool atResult)
    {
        var play = _replaying && _replayed is not null ? _replayed : Kept ?? Recording();
        var live = !_replaying && !atResult;
        return new WatchReturn(play, atResult ? play.Frames : Math.Min(_pausedAt, play.Frames), live,
            GetComponent<Ghost>()?.BestTime, live ? KeptPath ?? _replacing : null);
    }

    private void Keep()
    {
        if (_kept || _replaying || !_started)
            return;
        _kept = true;
        var replay = Recording();
        EndHash = replay.BodyHash;
        Kept = replay;
        KeptPath = ReplayStore.Keep(replay, _poses, _replacing);
    }

    /// <summary>The play as recorded so far.</summary>
    private Replay Recording()
    {
        var game = GameManager.Instance;
        var (level, character) = _started ? (_level, _character) : Rider();
        return new Replay(Replay.CurrentBuild, level, character, _seed, _clock, _input.HeldBefore.ToArray(),
            game?.Won ?? false, game?.FinishTime, _input.Frames, BodyHash.OfScene(), _input.Script, ControlBindings.Snapshot());
    }

    private static (int Level, int Character) Rider()
    {
        var record = AllManage.Instance?.dataPlayer?.dataPlayerManifest;
        return (record?.GetSelectMap() ?? 0, record?.GetSelectCharacter() ?? 0);
    }
}
