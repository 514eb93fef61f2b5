using System.Numerics;
using Rickety.App;
using Rickety.Content.Gallery;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Services.Advertising;
using Rickety.Services.Store;

namespace Rickety.Content.Scenes;

/// <summary>
/// The first scene of the game: the app-wide manager, and the start view, a title card that slides up into
/// place while the game services start, then hands over to the home screen.
/// </summary>
public static class StartScene
{
    public const string Name = "Start";

    public static void Build(int? launchLevel)
    {
        AppFrame.Build(launchLevel);
        // The advert settings are fetched as soon as the game starts; the store connection outlives every scene.
        new GameObject("Ads").AddComponent<AdManager>();
        var store = new GameObject("Store");
        store.AddComponent<PurchaseController>();
        EngineObject.DontDestroyOnLoad(store);

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 5.4f;
        camera.backgroundColor = FramePalette.Night;

        var view = new GameObject("InitView");
        view.transform.position = new Vector3(0, -2.5f, 0);
        view.AddComponent<InitView>().AuthOnLoad = true;

        var title = new GameObject("Title", view.transform);
        title.transform.localPosition = new Vector3(0, 0.6f, 0);
        var text = title.AddComponent<TextRenderer>();
        text.text = "Rickety Ride";
        text.fontSize = 1.5f;
        text.color = FramePalette.Gold;
        text.sortingLayerName = "Foreground";

        var subtitle = new GameObject("Subtitle", view.transform);
        subtitle.transform.localPosition = new Vector3(0, -0.6f, 0);
        var sub = subtitle.AddComponent<TextRenderer>();
        sub.text = "warming up the engine…";
        sub.fontSize = 0.45f;
        sub.color = FramePalette.Mist;
        sub.sortingLayerName = "Foreground";

        foreach (var x in new[] { -1.1f, 1.1f })
        {
            var wheel = new GameObject("Wheel", view.transform);
            wheel.transform.localPosition = new Vector3(x, -2f, 0);
            var renderer = wheel.AddComponent<SpriteRenderer>();
            renderer.sprite = GalleryArt.Wheel();
            renderer.sortingLayerName = "Car";
            wheel.AddComponent<LoadingWheel>().degreesPerSecond = -300;
        }
    }
}
