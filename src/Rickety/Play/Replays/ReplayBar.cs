using System.Globalization;
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Widgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Play.Replays;

/// <summary>
/// The small bar along the bottom while a replay plays: play/pause, the speeds, a bar to drag through the replay
/// with its time (it seeks as it is dragged), and Exit. It answers the player's own devices (the game's input is the replay's), so it does its
/// own hit tests; keys: Space pauses, Left and Right seek two seconds, 1 to 4 choose the speed, Escape exits.
/// </summary>
public sealed class ReplayBar
{
    private const float TrackX = 660;
    private const float TrackWidth = 880;
    private const float FramesPerSecond = 60;
    private static readonly Color Chosen = WidgetPalette.Orange;
    private static readonly Color Idle = Color.Hex("#3A4F73");

    private readonly ReplayViewer _viewer;
    private readonly Canvas _canvas;
    private Button _pause = null!;
    private Text _pauseText = null!;
    private readonly Button[] _speeds = new Button[ReplayViewer.Speeds.Length];
    private Button _exit = null!;
    private Image _track = null!;
    private RectTransform _fill = null!;
    private RectTransform _knob = null!;
    private Text _time = null!;
    private RectTransform _area = null!;
    private float? _dragged;

    private ReplayBar(ReplayViewer viewer, Canvas canvas)
    {
        _viewer = viewer;
        _canvas = canvas;
    }

    /// <summary>Builds the bar on the viewer's own object, a canvas above the play's.</summary>
    public static ReplayBar Build(ReplayViewer viewer)
    {
        var canvas = viewer.gameObject.AddComponent<Canvas>();
        canvas.sortingOrder = 500;
        var bar = new ReplayBar(viewer, canvas);
        bar.Lay(canvas.transform);
        return bar;
    }

    private void Lay(Transform parent)
    {
        // The reference area, centred as scripted and device points are read.
        var area = _area = UiObjects.Create("ReplayArea", parent);
        area.anchorMin = area.anchorMax = new Vector2(0.5f, 0.5f);
        area.sizeDelta = CanvasScaling.Reference;
        var strip = Box(area, "ReplayBar", 0, 0, CanvasScaling.Reference.X, 100);
        Block(strip, WidgetPalette.Panel);
        _pause = Place(Button(strip, "PlayPause", "Pause", Idle, 150, 70, 30), 20);
        _pauseText = _pause.GetComponentInChildren<Text>()!;
        for (var i = 0; i < _speeds.Length; i++)
            _speeds[i] = Place(Button(strip, "Speed" + i, SpeedName(ReplayViewer.Speeds[i]), Idle, 105, 70, 30), 190 + i * 115);
        var track = Box(strip, "Track", TrackX, 40, TrackWidth, 20);
        _track = Block(track, WidgetPalette.PanelDeep, 10, raycast: true);
        _fill = Box(track, "Played", 0, 0, 0, 20);
        Block(_fill, WidgetPalette.Header, 10);
        _knob = Box(track, "Knob", -14, -8, 28, 36);
        Block(_knob, WidgetPalette.Cream, 10);
        _time = Label(Box(strip, "Time", TrackX + TrackWidth + 20, 15, 200, 70), "", 30, WidgetPalette.Cream, Alignment.MiddleLeft);
        _exit = Place(Button(strip, "Exit", "Exit", WidgetPalette.Orange, 130, 70, 30), 1770);
    }

    private static Button Place(Button button, float x)
    {
        var rt = (RectTransform)button.transform;
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, 18);
        return button;
    }

    private static string SpeedName(float speed) => speed.ToString("0.##", CultureInfo.InvariantCulture) + "×";

    /// <summary>Acts on this shown frame's keys and pointer.</summary>
    public void Handle(InputState input)
    {
        if (input.KeyDown(Key.Escape))
        {
            _viewer.Exit();
            return;
        }
        if (input.KeyDown(Key.Space))
            _viewer.Paused = !_viewer.Paused;
        if (input.KeyDown(Key.Left))
            _viewer.SeekTo(_viewer.Position - ReplayViewer.SeekStep);
        if (input.KeyDown(Key.Right))
            _viewer.SeekTo(_viewer.Position + ReplayViewer.SeekStep);
        for (var i = 0; i < _speeds.Length; i++)
        {
            if (input.KeyDown(Key.Digit1 + i))
                _viewer.Speed = i;
        }
        HandlePointer(input);
    }

    private void HandlePointer(InputState input)
    {
        if (_dragged is not null)
        {
            var letGo = !input.Button(0);
            Drag(input.PointerPosition, letGo);
            if (letGo)
                _dragged = null;
            return;
        }
        if (!input.ButtonDown(0))
            return;
        var hit = _canvas.Raycast(input.PointerPosition);
        if (hit is null)
            return;
        if (hit == _track)
            Drag(input.PointerPosition, letGo: false);
        else if (hit == _pause.targetGraphic)
            _viewer.Paused = !_viewer.Paused;
        else if (hit == _exit.targetGraphic)
            _viewer.Exit();
        for (var i = 0; i < _speeds.Length; i++)
        {
            if (hit == _speeds[i].targetGraphic)
                _viewer.Speed = i;
        }
    }

    private void Drag(Vector2 screenPoint, bool letGo)
    {
        _dragged = TrackFraction(screenPoint);
        _viewer.Scrub((int)MathF.Round(_dragged.Value * _viewer.Length), letGo);
    }

    private static float TrackFraction(Vector2 screenPoint)
    {
        var runtime = EngineRuntime.Require();
        var point = CanvasScaling.ScreenToReference(screenPoint, new Vector2(runtime.Renderer.Width, runtime.Renderer.Height));
        return Math.Clamp((point.X - TrackX) / TrackWidth, 0, 1);
    }

    /// <summary>Takes the bar off the screen (the watch is being left).</summary>
    public void Hide() => _area.gameObject.SetActive(false);

    /// <summary>Shows where the replay is, the speed and whether it is paused.</summary>
    public void Show()
    {
        var fraction = _dragged ?? (_viewer.SeekTarget >= 0 ? _viewer.SeekTarget : _viewer.Position) / (float)_viewer.Length;
        _fill.sizeDelta = new Vector2(fraction * TrackWidth, 20);
        _knob.anchoredPosition = new Vector2(fraction * TrackWidth - 14, -8);
        _time.text = string.Create(CultureInfo.InvariantCulture, $"{fraction * _viewer.Length / FramesPerSecond:0.0} / {_viewer.Length / FramesPerSecond:0.0} s");
        _pauseText.text = _viewer.Paused ? "Play" : "Pause";
        for (var i = 0; i < _speeds.Length; i++)
        {
            if (_speeds[i].targetGraphic is { } face)
                face.color = i == _viewer.Speed ? Chosen : Idle;
        }
    }
}
