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
/// A replay being played is not recorded again.
/// </summary>
public sealed class PlayRecorder : Component
{
    private readonly InputRecorder _input = new();
    private int _seed;
    private ClockMark _clock;
    private int _level;
    private int _character;
    private bool _replaying;
    private bool _kept;
    private bool _started;
    private PoseTrack? _poses;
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
        _replaying = replay is not null;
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
            var record = AllManage.Instance?.dataPlayer?.dataPlayerManifest;
            _level = record?.GetSelectMap() ?? 0;
            _character = record?.GetSelectCharacter() ?? 0;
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
        }
        for (var i = 0; i < _drawn.Length; i++)
        {
            var t = _drawn[i] != null ? _drawn[i].transform : null;
            _pose[i] = t is null ? default : (new Vector2(t.position.X, t.position.Y), t.angle);
        }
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

    /// <summary>Keeps the play now (once; a play that has not set off, or a replay, keeps nothing) and gives its replay.</summary>
    public Replay? KeepNow()
    {
        Keep();
        return Kept;
    }

    private void Keep()
    {
        if (_kept || _replaying || !_started)
            return;
        _kept = true;
        var game = GameManager.Instance;
        EndHash = BodyHash.OfScene();
        var replay = new Replay(Replay.CurrentBuild, _level, _character, _seed, _clock, _input.HeldBefore.ToArray(),
            game?.Won ?? false, game?.FinishTime, _input.Frames, EndHash, _input.Script, ControlBindings.Snapshot());
        Kept = replay;
        KeptPath = ReplayStore.Keep(replay, _poses);
    }
}
