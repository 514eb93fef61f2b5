using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Animation;
using Rickety.Engine.Drawing;
using Rickety.Engine.Tweening;
using Rickety.Engine.UI;
using Rickety.Menus.Map;
using Rickety.Widgets;
using static Rickety.Content.Menus.Map.MapWidgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Map;

/// <summary>
/// The star box at the end of each pack's road: a chest that sits still while the pack gathers its stars,
/// shakes in a glow once it is full ("BoxAnimation"), and stands open once claimed ("BoxUnlock").
/// </summary>
public static class StarBoxes
{
    private const string Idle = "Idle";
    private const string Ready = "Ready";
    private const string Open = "Open";

    public static void Build(RectTransform holder, int packs)
    {
        var controller = Controller();
        for (var p = 0; p < packs; p++)
        {
            var box = UiObjects.Create("Box" + (p + 1), holder);
            box.anchorMin = box.anchorMax = Vector2.Zero;
            box.sizeDelta = new Vector2(190, 190);
            box.anchoredPosition = MapLayout.Box(p);
            var glow = Picture(box, "Glow", MapIcons.Rays(), 0, 10, 270, 270);
            glow.color = glow.color.WithAlpha(0);
            var chest = Picture(box, "Chest", MapIcons.Chest(open: false), 0, 10, 160, 130, raycast: true);
            var count = Centred(box, "Count", 0, -92, 150, 48);
            Block(count, WidgetPalette.Panel, 24);
            Picture(count, "Star", MapIcons.Star(), -46, 1, 38, 38);
            Label(Box(count, "Label", 62, 0, 84, 48), "0/20", 28, WidgetPalette.Cream, Alignment.MiddleLeft);
            box.gameObject.AddComponent<Animator>().controller = controller;
            var button = box.gameObject.AddComponent<Button>();
            button.targetGraphic = chest;
        }
    }

    private static AnimatorController Controller()
    {
        var closed = MapIcons.Chest(open: false);
        var opened = MapIcons.Chest(open: true);
        var controller = new AnimatorController("StarBox") { defaultState = Idle };
        controller.AddState(Idle, Pose(Idle, closed, 0));
        controller.AddState(Ready, Shake(closed));
        controller.AddState(Open, Pose(Open, opened, 0.5f));
        controller.AddTransition(Idle, UISelectMap.BoxAnimation, Ready);
        controller.AddTransition(Idle, UISelectMap.BoxUnlock, Open);
        controller.AddTransition(Ready, UISelectMap.BoxUnlock, Open);
        return controller;
    }

    /// <summary>A chest at rest, shut or open; an open one pops in and keeps a soft glow.</summary>
    private static AnimationClip Pose(string name, Sprite chest, float glow)
    {
        var clip = new AnimationClip(name, 0.35f);
        var sprite = clip.Track("Chest", AnimatedProperty.Sprite);
        sprite.sprites.Add(chest);
        sprite.Key(0, 0);
        clip.Track("Chest", AnimatedProperty.LocalAngle).Key(0, 0);
        var scale = clip.Track("Chest", AnimatedProperty.LocalScale);
        if (glow > 0)
            scale.Key(0, new Vector3(1.35f, 1.35f, 1)).Key(0.35f, Vector3.One, Ease.OutBack);
        else
            scale.Key(0, Vector3.One);
        clip.Track("Glow", AnimatedProperty.Alpha).Key(0, glow);
        return clip;
    }

    /// <summary>A full chest: a shake and a swell every beat, under turning rays of light.</summary>
    private static AnimationClip Shake(Sprite chest)
    {
        var clip = new AnimationClip(Ready, 1.4f, loop: true);
        var sprite = clip.Track("Chest", AnimatedProperty.Sprite);
        sprite.sprites.Add(chest);
        sprite.Key(0, 0);
        clip.Track("Chest", AnimatedProperty.LocalAngle)
            .Key(0, 0).Key(0.1f, -8).Key(0.2f, 8).Key(0.3f, -6).Key(0.4f, 5).Key(0.5f, 0).Key(1.4f, 0);
        clip.Track("Chest", AnimatedProperty.LocalScale)
            .Key(0, Vector3.One).Key(0.25f, new Vector3(1.1f, 1.1f, 1), Ease.OutQuad).Key(0.5f, Vector3.One).Key(1.4f, Vector3.One);
        clip.Track("Glow", AnimatedProperty.Alpha).Key(0, 0.55f).Key(0.7f, 0.95f).Key(1.4f, 0.55f);
        // Twelve rays repeat every 30°: one turn of 30° per loop reads as endless turning.
        clip.Track("Glow", AnimatedProperty.LocalAngle).Key(0, 0).Key(1.4f, 30);
        return clip;
    }
}
