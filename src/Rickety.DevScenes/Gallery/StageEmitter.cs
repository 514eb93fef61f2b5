using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;

namespace Rickety.DevScenes.Gallery;

/// <summary>Keeps a world object under the centre of an interface element (the particle stage's window).</summary>
public sealed class StageEmitter : Component
{
    public RectTransform? anchor;

    /// <summary>Where in the element, as fractions of its size (0.5, 0.5 is the centre).</summary>
    public Vector2 point = new(0.5f, 0.5f);

    protected override void LateUpdate()
    {
        if (anchor is null || Camera.main is not { } camera || anchor.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        var r = anchor.rect;
        var local = new Vector3(r.x + r.width * point.X, r.y + r.height * point.Y, 0);
        var world = anchor.TransformPoint(local);
        var canvasLocal = canvas.rectTransform.InverseTransformPoint(world);
        var screen = new Vector3(canvasLocal.X * canvas.scaleFactor + camera.pixelWidth / 2f, canvasLocal.Y * canvas.scaleFactor + camera.pixelHeight / 2f, 0);
        var target = camera.ScreenToWorldPoint(screen);
        transform.position = new Vector3(target.X, target.Y, 0);
    }
}
