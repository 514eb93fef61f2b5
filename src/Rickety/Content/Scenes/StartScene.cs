using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Menus;
using Rickety.Services.Advertising;
using Rickety.Services.Store;
using Rickety.Widgets;

namespace Rickety.Content.Scenes;

/// <summary>
/// The first scene of the game: the app-wide manager, and the start view, a title card that slides up into
/// place while the game services start, then hands over to the home screen.
/// </summary>
public static class StartScene
{
    public const string Name = GameScenes.Start;

    public static void Build(int? launchLevel)
    {
        AppFrame.Build(launchLevel);
        // The advert settings are fetched as soon as the game starts; the store connection outlives every scene.
        new GameObject("Ads").AddComponent<AdManager>();
        var store = new GameObject("Store");
        store.AddComponent<PurchaseController>();
        EngineObject.DontDestroyOnLoad(store);

        ScreenCamera.Create(FramePalette.Night);

        Backdrop();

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
            renderer.sprite = BackdropArt.Wheel();
            renderer.sortingLayerName = "Car";
            wheel.AddComponent<LoadingWheel>().degreesPerSecond = -300;
        }
    }

    /// <summary>Night hills under a scatter of stars, behind the title card.</summary>
    private static void Backdrop()
    {
        var stars = new SpriteBuilder("Stars");
        var random = new System.Random(5);
        for (var i = 0; i < 60; i++)
        {
            var at = new Vector2(-10 + 20 * (float)random.NextDouble(), -1 + 6.5f * (float)random.NextDouble());
            stars.Circle(at, 0.025f + 0.035f * (float)random.NextDouble(), FramePalette.Cream.WithAlpha(0.35f + 0.5f * (float)random.NextDouble()), 8);
        }
        SpriteRenderer.Create("Stars", Vector3.Zero, stars.Build(), "Sky");
        SpriteRenderer.Create("Far hills", new Vector3(0, -3.6f, 0), BackdropArt.Hills(Color.Hex("#1F3A5F"), 1.4f, 0.7f), "Background");
        SpriteRenderer.Create("Near hills", new Vector3(0, -4.6f, 0), BackdropArt.Hills(Color.Hex("#162B47"), 0.8f, 2.6f), "Background").sortingOrder = 1;
    }
}
