/*
 * Sets up the camera and the scenery behind a menu: sky, two clouds and two rows of hills. Build
 * creates them from back to front, and Cloud draws the one sprite that both clouds share. Depth
 * comes from the sorting layer and sortingOrder, as all positions have z = 0.
 */
using System.Numerics;
using Rickety.Content.Scenes;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Widgets;

namespace Rickety.Content.Menus;

/// <summary>The world behind the menu screens: a sky with drifting clouds over two rows of hills.</summary>
public static class MenuBackdrop
{
    private static readonly Color Puff = Color.Hex("#F4FBFF");

    private static readonly Vector3[] Clouds = [new(-6.4f, 3.6f, 0), new(1.2f, 4.3f, 0)];

    public static void Build()
    {
        ScreenCamera.Create(WidgetPalette.Sky);
        SpriteRenderer.Create("Sky", Vector3.Zero, BackdropArt.Sky(), "Sky");
        var cloud = Cloud();
        // The clouds share the "Sky" layer with the sky itself, so orders 1 and 2 keep them in
        // front of it.
        for (var i = 0; i < Clouds.Length; i++)
            SpriteRenderer.Create("Cloud", Clouds[i], cloud, "Sky").sortingOrder = 1 + i;
        SpriteRenderer.Create("Far hills", new Vector3(0, -3.7f, 0), BackdropArt.Hills(WidgetPalette.HillFar, 1.3f, 2.1f), "Background");
        SpriteRenderer.Create("Near hills", new Vector3(0, -4.6f, 0), BackdropArt.Hills(WidgetPalette.HillNear, 0.7f, 0.4f), "Background").sortingOrder = 1;
    }

    private static Sprite Cloud() => new SpriteBuilder("Cloud")
        .Circle(new Vector2(-0.7f, 0), 0.5f, Puff, 28)
        .Circle(new Vector2(0, 0.25f), 0.7f, Puff, 28)
        .Circle(new Vector2(0.75f, 0), 0.45f, Puff, 28)
        .RoundedRect(new Vector2(0, -0.2f), new Vector2(2.1f, 0.5f), 0.25f, Puff)
        .Build();
}
