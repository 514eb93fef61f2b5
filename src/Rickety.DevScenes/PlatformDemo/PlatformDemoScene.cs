/*
 * Build puts up the camera, the advert and store objects and then the interface: a panel of four
 * buttons on the left and a status text on the right. The video, purchase and leaderboard buttons
 * lead to methods of PlatformDemoStatus, which polls the services and writes the text; the
 * interstitial button calls AdManager directly.
 */
using System.Numerics;
using Rickety.DevScenes.Gallery;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Services;
using Rickety.Services.Advertising;
using Rickety.Services.Store;
using Rickety.Widgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.DevScenes.PlatformDemo;

/// <summary>
/// A developer screen for the platform stand-ins: show an interstitial, watch a rewarded video, buy
/// chests and open the leaderboard, with the advertising state and the outcomes on screen.
/// </summary>
public static class PlatformDemoScene
{
    public const string Name = "PlatformDemo";

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().backgroundColor = WidgetPalette.Sky;

        var ads = new GameObject("Ads").AddComponent<AdManager>();
        ads.hasGUIMessage = true;
        var store = new GameObject("Store").AddComponent<PurchaseController>();

        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = UiObjects.Create("Root", canvas.transform);
        root.sizeDelta = CanvasScaling.Reference;
        Label(Box(root, "Title", 60, 960, 1800, 90), "Adverts, store and game services", 58, WidgetPalette.Cream, Alignment.MiddleLeft);

        var panel = Panel(root, "Actions", "Try them", 60, 200, 760, 720);
        var status = Label(Box(root, "Status", 880, 200, 980, 720), "", 34, WidgetPalette.Ink, Alignment.UpperLeft);
        status.shadowColor = Color.clear;
        // Created before the buttons, because three of them bind to its methods.
        var demo = canvas.gameObject.AddComponent<PlatformDemoStatus>();
        demo.status = status;

        // The instance is looked up at the press, not while building, and a press without one does
        // nothing.
        AddButton(panel, 0, "Show interstitial", WidgetPalette.Orange, () => AdManager.Instance?.ShowInterstitial());
        AddButton(panel, 1, "Watch a video", WidgetPalette.Teal, demo.WatchVideo);
        AddButton(panel, 2, "Buy 3 chests", WidgetPalette.Purple, () =>
        {
            // The callback is static and holds one assigned handler, so it is set at each press,
            // before the purchase starts, to be in place however soon the result comes.
            PurchaseController.onBuySuccess = demo.ChestsBought;
            store.BuyBox3();
        });
        AddButton(panel, 3, "Leaderboard", WidgetPalette.Red, demo.OpenLeaderboard);
    }

    private static void AddButton(RectTransform panel, int row, string text, Color color, Action onClick)
    {
        var button = Button(panel, text, text, color, 660, 110);
        var rt = (RectTransform)button.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1);
        // Measured down from the panel's top edge: rows 0 to 3 sit at -160, -300, -440 and -580.
        // The step of 140 less the button height of 110 leaves a gap of 30.
        rt.anchoredPosition = new Vector2(0, -160 - row * 140);
        button.onClick.AddListener(onClick);
    }
}
