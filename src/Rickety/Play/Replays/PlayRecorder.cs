using System.Numerics;
using Rickety.App;
using Rickety.Engine;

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
        if (game is { Over: true })
            Keep();
    }

    /// <summary>A play left mid-way (a restart, quitting) is kept too, if it had set off.</summary>
    protected override void OnDestroy()
    {
        if (_started)
            Keep();
        if (ReferenceEquals(Current, this))
            Current = null;
    }

    private void Keep()
    {
        if (_kept || _replaying || !_started)
            return;
        _kept = true;
        var game = GameManager.Instance;
        EndHash = BodyHash.OfScene();
        var replay = new Replay(Replay.CurrentBuild, _level, _character, _seed, _clock, _input.HeldBefore.ToArray(),
            game?.Won ?? false, game?.FinishTime, _input.Frames, EndHash, _input.Script);
        KeptPath = ReplayStore.Keep(replay);
    }
}
