/*
 * Assembles the home screen in code: the app frame first, then a camera with layered backdrop
 * sprites, then a canvas of labels, pills and buttons. The interface hangs from one root of fixed
 * size, so positions are plain numbers in that space. Last, the two labels that change and the
 * three buttons are handed to a HomePlaceholder component on the root, which is this code's only
 * link from layout to behaviour.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Menus;
using Rickety.Widgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Scenes;

/// <summary>The home scene as it stands for now: a sunny backdrop, the title, the player's gold and the way on.</summary>
public static class HomeScene
{
    public const string Name = "Home";

    public static void Build(int? launchLevel)
    {
        // Started here directly (--scene Home), the frame is made here; after the start scene this copy removes itself.
        AppFrame.Build(launchLevel);
        BuildWorld();

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = UiObjects.Create("Root", canvas.transform);
        // The boxes below use fixed coordinates on a layout 1920 units wide, so the root takes the
        // canvas reference size instead of stretching with its parent.
        root.sizeDelta = CanvasScaling.Reference;

        var title = Box(root, "Title", 0, 760, 1920, 200);
        Label(title, "Rickety Ride", 150, FramePalette.Gold).shadowColor = new Color(0, 0, 0, 0.45f);
        var tagline = Box(root, "Tagline", 0, 700, 1920, 70);
        Label(tagline, "Two wheels, one brave rider, no brakes worth the name.", 38, WidgetPalette.Ink).shadowColor = new Color(1, 1, 1, 0.4f);

        var wallet = Box(root, "Gold", 1560, 960, 320, 84);
        Block(wallet, WidgetPalette.Panel, 42);
        Label(Box(wallet, "Coin", 14, 12, 60, 60), "●", 56, FramePalette.Gold);
        // Right-aligned in a box from 84 to 300 inside the 320-wide pill, so a longer amount grows
        // left towards the coin, which ends at 74.
        var gold = Label(Box(wallet, "Amount", 84, 0, 216, 84), "0", 46, FramePalette.Cream, Alignment.MiddleRight);

        var levelPill = Box(root, "Level", 40, 960, 300, 84);
        Block(levelPill, WidgetPalette.Panel, 42);
        var level = Label(Fill(levelPill, "Label"), "Level 1", 42, FramePalette.Cream);

        var play = Button(root, "Play", "Play  ▶", WidgetPalette.Orange, 520, 150, 70);
        Place(play, 960, 470);
        // Sandbox spans 600 to 940 and Gallery 980 to 1320, a 40-unit gap centred under Play at
        // 960; a new width needs new centres.
        var sandbox = Button(root, "Sandbox", "Sandbox", WidgetPalette.Teal, 340, 96, 40);
        Place(sandbox, 770, 300);
        var gallery = Button(root, "Gallery", "Gallery", WidgetPalette.Purple, 340, 96, 40);
        Place(gallery, 1150, 300);

        var view = root.gameObject.AddComponent<HomePlaceholder>();
        view.goldText = gold;
        view.levelText = level;
        view.playButton = play;
        view.sandboxButton = sandbox;
        view.galleryButton = gallery;
    }

    /// <summary>Centres a button at canvas point (x, y) from the lower-left corner.</summary>
    private static void Place(Button button, float x, float y)
    {
        // With both anchors on the parent's lower-left corner, the anchored position reads
        // directly as canvas coordinates.
        var rt = (RectTransform)button.transform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
    }

    private static void BuildWorld()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        // Half the visible height, so the view is 10.8 world units tall and the hills at -3.4 and
        // -4.4 sit near its lower edge at -5.4.
        camera.orthographicSize = 5.4f;
        camera.backgroundColor = WidgetPalette.Sky;
        SpriteRenderer.Create("Sky", Vector3.Zero, BackdropArt.Sky(), "Sky");
        SpriteRenderer.Create("Sun", new Vector3(-6.6f, 2.1f, 0), BackdropArt.Sun(), "Sky");
        SpriteRenderer.Create("Far hills", new Vector3(0, -3.4f, 0), BackdropArt.Hills(WidgetPalette.HillFar, 1.6f, 1.2f), "Background");
        // Both hills share the Background layer, so the higher order is what draws the near ones
        // over the far ones.
        SpriteRenderer.Create("Near hills", new Vector3(0, -4.4f, 0), BackdropArt.Hills(WidgetPalette.HillNear, 0.9f, 3.4f), "Background").sortingOrder = 1;
    }
}
