using System.Numerics;
using Rickety.Content.Data;
using Rickety.Content.Menus.Map;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Animation;
using Rickety.Engine.Scenes;
using Rickety.Engine.UI;
using Rickety.Menus.Map;
using Rickety.Tests.Support;

namespace Rickety.Tests.Menus.Map;

/// <summary>
/// The map screen opened on a headless game (1920 × 1080, so canvas units are pixels), the player's records
/// set up before it opens, and a pointer to tap, drag and wheel it as a player would.
/// </summary>
internal sealed class MapScreen : IDisposable
{
    public MapScreen(Action<LevelManifest, DataPlayerManifest>? before = null, string? dataPath = null, Action<EngineRuntime>? install = null)
    {
        Game = new GameFixture(() =>
        {
            // The shipped records are the ones the data player holds; with no saved files they stay as set here.
            before?.Invoke(Resources.Load<LevelManifest>(LevelManifest.ResourcePath)!, Resources.Load<DataPlayerManifest>(ShippedData.ProgressPath)!);
            install?.Invoke(EngineRuntime.Require());
            SelectMapScene.Build(null);
        }, dataPath: dataPath);
        // The buttons are laid out and drawn on the first frame.
        Game.Frames(2);
    }

    public GameFixture Game { get; }

    public UISelectMap Map => EngineObject.FindObjectOfType<UISelectMap>()!;

    public LevelManifest Levels => MapData.Levels!;

    public DataPlayerManifest Progress => MapData.Progress!;

    public string Scene => SceneManager.GetActiveScene().name;

    public Transform Level(int flat) => Map.levelT!.GetChild(flat);

    public Transform Box(int pack) => Map.boxT!.GetChild(pack);

    public Animator BoxAnimator(int pack) => Box(pack).GetComponent<Animator>()!;

    public UISelectChallenge Card(int pack) => Map.Card(pack)!;

    /// <summary>Whether a level button's child (0 face, 1 to 3 stars, 4 number, 5 lock, 6 marker, 7 soon) shows.</summary>
    public bool Shows(int flat, int child) => Level(flat).GetChild(child).gameObject.activeSelf;

    /// <summary>Stars on levels from 0 up to, not including, <paramref name="count"/>.</summary>
    public static Action<LevelManifest, DataPlayerManifest> Starred(int count, int stars = 3) => (levels, _) =>
    {
        for (var i = 0; i < count; i++)
            levels.GetGameLevel(i)!.SetStar(stars);
    };

    /// <summary>Where an element's centre is on the screen, in pixels from the lower-left corner.</summary>
    public static Vector2 ScreenPoint(Transform element)
    {
        var canvas = element.GetComponentInParent<Canvas>()!;
        var centre = element is RectTransform rt ? element.TransformPoint(new Vector3(rt.rect.center, 0)) : element.position;
        var local = canvas.transform.InverseTransformPoint(centre);
        return (new Vector2(local.X, local.Y) + canvas.size / 2) * canvas.scaleFactor;
    }

    /// <summary>Taps an element's centre, which must be on screen and not under anything else.</summary>
    public void Tap(Transform element)
    {
        var at = ScreenPoint(element);
        var hit = EventSystem.RaycastAll(at);
        Assert.True(hit is not null && hit.transform.IsChildOf(element), $"{element.name} is not what a tap at {at} reaches ({hit?.name ?? "nothing"})");
        Tap(at);
    }

    public void Tap(Vector2 at)
    {
        Press(at, true);
        Press(at, false);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over a number of frames and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Press(from, true);
        for (var i = 1; i <= frames; i++)
            Move(Vector2.Lerp(from, to, i / (float)frames));
        Press(to, false);
    }

    /// <summary>One frame with the mouse wheel turned by <paramref name="notches"/> (negative: towards the player).</summary>
    public void Wheel(Vector2 at, float notches)
    {
        Game.Runtime.Input.PointerPosition = at;
        Game.Runtime.Input.ScrollDelta = new Vector2(0, notches);
        Game.Frame();
    }

    public void Dispose() => Game.Dispose();

    private void Move(Vector2 at)
    {
        Game.Runtime.Input.PointerPosition = at;
        Game.Frame();
    }

    private void Press(Vector2 at, bool down)
    {
        Game.Runtime.Input.PointerPosition = at;
        Game.Runtime.Input.SetButton(0, down);
        Game.Frame();
    }
}
