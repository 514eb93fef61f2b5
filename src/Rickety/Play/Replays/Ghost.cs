using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Storage;

namespace Rickety.Play.Replays;

/// <summary>
/// A see-through copy of the vehicle and rider that drives the best finished run of this level by this rider,
/// from its pose track: plain drawings moved frame by frame, nothing in the physics world. It sets off with the
/// play's first input and stays at the finish. The stored setting <see cref="SettingKey"/> turns it off.
/// </summary>
public sealed class Ghost : Component
{
    /// <summary>Stored-setting key: 1 (the default) shows ghosts, 0 hides them.</summary>
    public const string SettingKey = "ghost_opt";

    /// <summary>How much of the vehicle shows through.</summary>
    public const float Opacity = 0.4f;

    /// <summary>The resource of flat level <paramref name="level"/>'s shipped ghost: its three-star line, driven by the first rider.</summary>
    public static string ShippedPath(int level) => $"Ghosts/level{level}";

    private PoseTrack? _track;
    private Transform[] _parts = [];
    private GameObject? _root;
    private bool _built;
    private float _startedAt = -1;

    /// <summary>The best finish this play races, read as the play began (null when there is none).</summary>
    public float? BestTime { get; private set; }

    /// <summary>Whether ghosts are shown.</summary>
    public static bool Enabled => PlayerSettings.GetInt(SettingKey, 1) != 0;

    /// <summary>Stores the choice at once; the ghost of the play under way shows or hides with it.</summary>
    public static void SetEnabled(bool on)
    {
        PlayerSettings.SetInt(SettingKey, on ? 1 : 0);
        PlayerSettings.Save();
        if (FindObjectOfType<Ghost>() is { } ghost && ghost._root != null)
            ghost._root.SetActive(on);
    }

    protected override void Update()
    {
        var game = GameManager.Instance;
        var car = game?.GetActiveCar();
        if (game is null || car == null)
            return;
        if (!_built)
            Build(car);
        if (_track is null || _parts.Length == 0)
            return;
        if (game.PlaySeconds <= 0)
        {
            Place(0);
            return;
        }
        if (_startedAt < 0)
            _startedAt = Time.time;
        Place(Math.Min(_track.Frames - 1, GhostClock.Frame(_startedAt)));
    }

    private void Build(Rickety.Vehicle.CarController car)
    {
        _built = true;
        var recorder = GetComponent<PlayRecorder>();
        var best = recorder?.BestRun();
        // A play gone back to from a watch compares with what it raced, even if it has since become the best.
        BestTime = ReplaySession.Returning is { } back ? back.RacedBest : best?.Replay.FinishTime;
        // A rider with no finish of their own races the level's shipped three-star line.
        var track = best?.Track ?? ShippedTrack();
        var renderers = PlayRecorder.DrawnParts(car);
        if (track is null || renderers.Length != track.Parts || track.Frames == 0)
            return;
        _track = track;
        var root = _root = new GameObject("Ghost");
        root.SetActive(Enabled);
        _parts = new Transform[renderers.Length];
        for (var i = 0; i < renderers.Length; i++)
        {
            var live = renderers[i];
            var copy = SpriteRenderer.Create(live.gameObject.name, Vector3.Zero, live.sprite!, live.sortingLayerName, root.transform);
            copy.sortingOrder = live.sortingOrder;
            copy.flipX = live.flipX;
            copy.flipY = live.flipY;
            copy.color = live.color.WithAlpha(live.color.a * Opacity);
            copy.transform.localScale = live.transform.lossyScale;
            _parts[i] = copy.transform;
        }
        Place(0);
    }

    private static PoseTrack? ShippedTrack()
    {
        var record = AllManage.Instance?.dataPlayer?.dataPlayerManifest;
        if (record is null || record.GetSelectCharacter() != 0)
            return null;
        return Resources.Load<PoseTrack>(ShippedPath(record.GetSelectMap()));
    }

    private void Place(int frame)
    {
        for (var i = 0; i < _parts.Length; i++)
        {
            var (position, angle) = _track!.Pose(frame, i);
            _parts[i].position = new Vector3(position, 0);
            _parts[i].angle = angle;
        }
    }
}
