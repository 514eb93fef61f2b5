using System.Numerics;
using Rickety.App;
using Rickety.Content.Data;
using Rickety.Content.Sounds;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;

namespace Rickety.Content.Scenes;

/// <summary>
/// Builds the app-wide manager's object: the manager, the player's data, the sound service, the event
/// system, and the app-wide canvas (a root object the manager keeps with it) with the loading screen, the
/// debug console and the notice that progress cannot be saved. Every scene a player can
/// start in holds one; a second copy removes itself, so the first stays for the whole run.
/// </summary>
public static class AppFrame
{
    /// <summary>Above every scene's own canvas.</summary>
    public const int CanvasOrder = 100;

    /// <summary>
    /// The app-wide canvas stands in front of a camera of its own that never draws and never moves, so its
    /// bottom edge is a fixed world height: the floor of every level, below which a vehicle is lost.
    /// </summary>
    public const float WorldFloorY = -15f;

    public static AllManage Build(int? launchLevel = null)
    {
        var root = new GameObject("AllManage");
        var manage = root.AddComponent<AllManage>();
        manage.launchLevel = launchLevel;
        manage.dataPlayer = ShippedData.AddDataPlayer(root);
        var sound = root.AddComponent<SoundManager>();
        sound.soundManifest = Resources.Load<SoundManifest>(ShippedSounds.ResourcePath);
        manage.soundManager = sound;
        root.AddComponent<EventSystem>();

        // A root of its own: only a root canvas is placed in front of its camera.
        var canvas = new GameObject("AllManage Canvas").AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.sortingOrder = CanvasOrder;
        canvas.worldCamera = FloorCamera(root.transform);
        manage.canvas = canvas;
        manage.uILoading = LoadingScreen.Build(canvas.transform);
        manage.txtDebug = DebugConsole.Build(canvas.transform);
        SaveNoticeView.Build(canvas.transform);
        return manage;
    }

    private static Camera FloorCamera(Transform root)
    {
        var holder = new GameObject("Canvas Camera", root);
        var camera = holder.AddComponent<Camera>();
        camera.enabled = false;
        holder.transform.position = new Vector3(0, WorldFloorY + camera.orthographicSize, 0);
        return camera;
    }
}
