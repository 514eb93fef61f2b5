using System.Numerics;
using Rickety.App;
using Rickety.Content.Effects;
using Rickety.Content.Scenes;
using Rickety.Data.Bindings;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Engine.UI;
using Rickety.Hazards.Bridges;
using Rickety.Play;
using Rickety.Play.Controls;
using Rickety.Play.Replays;
using Rickety.Vehicle;
using Rickety.Vehicle.Cameras;
using Rickety.Vehicle.Effects;
using Rickety.Widgets;
using Rickety.Widgets.Keys;
using static Rickety.Content.Play.PlayWidgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Play;

/// <summary>
/// The play scene: the camera that follows the vehicle, the vehicle and effect factories, the play
/// manager, and the screen: clock and stars, level box, buttons, both driving control sets and the popups.
/// </summary>
public static class PlayScene
{
    public const string Name = GameScenes.GamePlay;

    /// <summary>World units visible across: enough road ahead to react.</summary>
    private const float ViewWidth = 26f;

    /// <param name="launchLevel">The level asked for on the command line, for a play opened on its own.</param>
    public static void Build(int? launchLevel)
    {
        // Each play starts on a fresh physics world, so it plays the same whatever was played before it.
        PhysicsWorld.Renew(EngineRuntime.Require());
        // A play can be opened on its own (--scene GamePlay --level N); the app-wide manager of the start scene wins if it exists.
        AppFrame.Build(launchLevel);
        BuildCamera();
        new GameObject("CarManager").AddComponent<CarManager>();
        EffectTemplates.AddEffectManager(new GameObject("EffectManager"));

        // The root fills the window, so the popups' backdrops do; what is anchored to an edge stays in the 16:9 area.
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = Fill(canvas.transform, "Root");

        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.gameObject.AddComponent<PlayRecorder>();
        manager.gameObject.AddComponent<Ghost>();
        BuildHud(root, manager);
        PlayPopups.Build(root);
    }

    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.orthographicSize = 7;
        camera.backgroundColor = Color.Hex("#8FD3F4");
        camera.cullingMask = ~(1 << GameLayers.Preview);
        go.AddComponent<CameraFollow>();
        var scaler = go.AddComponent<CameraScaler>();
        scaler._mainCamera = camera;
        scaler._widthCamera = ViewWidth;
        var sky = new GameObject("Sky", go.transform);
        sky.transform.localPosition = new Vector3(0, 0, 10);
        var renderer = sky.AddComponent<SpriteRenderer>();
        renderer.sprite = new SpriteBuilder("Sky").VerticalGradient([new(-40, -25), new(40, -25), new(40, 25), new(-40, 25)], Color.Hex("#6EC6F0"), Color.Hex("#DDF3FF")).Build();
        renderer.sortingLayerName = "Sky";
    }

    private static void BuildHud(RectTransform root, GameManager manager)
    {
        var hud = Fill(root, "HUD");
        var view = hud.gameObject.AddComponent<IngameView>();

        // Clock: three stars, the seconds, and the bar of the current star.
        var clock = Box(hud, "Clock", 660, 930, 600, 120);
        Block(clock, new Color(0.06f, 0.1f, 0.2f, 0.55f), 40);
        for (var i = 0; i < 3; i++)
        {
            var star = Box(clock, $"Star{i + 1}", 26 + i * 78, 28, 70, 70);
            star.gameObject.AddComponent<Image>().sprite = PlayArt.Star(PlayArt.Gold);
            manager._stars[i] = star.gameObject;
        }
        manager._timeText = Label(Box(clock, "Time", 260, 40, 310, 70), "0 s", 56, WidgetPalette.Cream, Alignment.MiddleRight);
        var track = Box(clock, "Bar", 30, 10, 540, 18);
        Block(track, WidgetPalette.Track, 9);
        var fill = Fill(track, "Fill", 2);
        var bar = Block(fill, PlayArt.Gold, 7);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        var loading = track.gameObject.AddComponent<LoadingBar>();
        loading.Percent = bar;
        manager._loadingBar = loading;

        // Level box: shown until the start cue ends.
        var levelBox = Box(hud, "LevelBox", 660, 700, 600, 160);
        Block(levelBox, new Color(0.06f, 0.1f, 0.2f, 0.7f), 50);
        manager._levelText = Label(Fill(levelBox, "Text"), "LEVEL 1", 88, PlayArt.Gold);
        manager._levelBox = levelBox.gameObject;

        view._pauseButton = IconButton(hud, "Pause", PlayArt.Pause(), WidgetPalette.Purple, 40, 930, 120);
        view._resetButton = IconButton(hud, "Reset", PlayArt.Restart(), WidgetPalette.Orange, 1760, 930, 120);
        view._characterButton = IconButton(hud, "Character", PlayArt.Rider(), WidgetPalette.Teal, 1620, 930, 120);
        // A pause key (Escape, a pad's Start) pauses, as the pause button does; the pause popup takes the next press.
        KeyLayer.AddClicking(hud.gameObject, view._pauseButton).backKeys = () => ControlBindings.Pressed(ControlAction.Pause);
        manager._resetButton = view._resetButton.gameObject;
        manager._characterButton = view._characterButton.gameObject;

        // The way out of a play that has stuck: mid-screen over the road, clear of the hire card.
        var stuck = Box(hud, "StuckHint", 640, 520, 640, 110);
        Block(stuck, new Color(0.06f, 0.1f, 0.2f, 0.7f), 40);
        var stuckHint = hud.gameObject.AddComponent<StuckHint>();
        stuckHint._text = Label(Fill(stuck, "Text"), "Press R to restart", 52, WidgetPalette.Cream);
        stuckHint._hint = stuck.gameObject;

        // Burn countdown under the clock.
        var fire = Box(hud, "FireTimer", 760, 860, 400, 56);
        Block(fire, new Color(0.3f, 0.05f, 0.02f, 0.7f), 28);
        Icon(Box(fire, "Flame", 8, 4, 48, 48), PlayArt.Flame(), 48);
        var fireTrack = Box(fire, "Bar", 70, 18, 310, 20);
        Block(fireTrack, WidgetPalette.Track, 10);
        var fireFill = Block(Fill(fireTrack, "Fill", 2), Color.Hex("#F77F00"), 8);
        fireFill.type = ImageType.Filled;
        var timer = fire.gameObject.AddComponent<FireTimer>();
        timer.Slider = fireFill;
        manager._fireTimer = timer;

        manager._gamePadController = BuildPad(hud);
        manager._gyroscopeController = BuildTilt(hud);
    }

    private static GamePadController BuildPad(RectTransform hud)
    {
        var pad = Fill(hud, "Pad");
        var controller = pad.gameObject.AddComponent<GamePadController>();
        controller._rotateLeftButton = PressButton(pad, "TiltBack", PlayArt.Tilt(clockwise: false), 60, 60, 200);
        controller._rotateRightButton = PressButton(pad, "TiltForward", PlayArt.Tilt(clockwise: true), 290, 60, 200);
        controller._leftButton = PressButton(pad, "Back", PlayArt.Arrow(right: false), 1430, 60, 200);
        controller._rightButton = PressButton(pad, "Gas", PlayArt.Arrow(right: true), 1660, 60, 200);
        return controller;
    }

    private static GyroscopeController BuildTilt(RectTransform hud)
    {
        var tilt = Fill(hud, "Tilt");
        var controller = tilt.gameObject.AddComponent<GyroscopeController>();
        controller._leftButton = PressButton(tilt, "Back", PlayArt.Arrow(right: false), 60, 60, 220);
        controller._rightButton = PressButton(tilt, "Gas", PlayArt.Arrow(right: true), 1640, 60, 220);
        return controller;
    }
}
