using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.UI;

/// <summary>
/// The root of an interface: lays its tree out at a reference resolution (1920 × 1080 by default) scaled to
/// the window and draws it over the cameras, children over parents, later siblings over earlier ones. The
/// canvas grows with the window's shape; what is anchored to an edge stays in the centred reference area.
/// </summary>
public sealed class Canvas : Component, IScreenOverlay
{
    /// <summary>Whether the canvas's transform lives in window pixels or stands in front of a camera in world units.</summary>
    public CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a <see cref="CanvasRenderMode.ScreenSpaceCamera"/> canvas stands in front of.</summary>
    public Camera? worldCamera;

    /// <summary>World units in front of <see cref="worldCamera"/> a camera-space canvas stands.</summary>
    public float planeDistance = 10;

    /// <summary>The canvas size its layout is made for, in canvas units (1920 × 1080 unless set).</summary>
    public Vector2 referenceResolution = CanvasScaling.Reference;

    /// <summary>How the reference resolution is scaled to fit the window.</summary>
    public CanvasScaleMode scaleMode = CanvasScaleMode.Expand;

    /// <summary>0 keeps the reference width, 1 the reference height (with <see cref="CanvasScaleMode.MatchWidthOrHeight"/>).</summary>
    public float matchWidthOrHeight;

    /// <summary>Canvases draw in rising order and the highest takes the pointer first.</summary>
    public int sortingOrder;

    private readonly UiPainter _painter = new();
    private Vector2 _screen;

    /// <summary>The order canvases draw in among the screen overlays: <see cref="sortingOrder"/>.</summary>
    public int OverlayOrder => sortingOrder;

    /// <summary>Window pixels per canvas unit.</summary>
    public float scaleFactor { get; private set; } = 1;

    /// <summary>The canvas's size in canvas units (the reference area grown to the window's shape).</summary>
    public Vector2 size { get; private set; } = CanvasScaling.Reference;

    /// <summary>The canvas's root rectangle.</summary>
    public RectTransform rectTransform => UiObjects.RectOf(gameObject);

    /// <summary>Window pixels of the surface drawn to (origin top left, y down) per world unit of the canvas's own transform.</summary>
    internal Matrix3x2 WorldToScreen { get; private set; } = Matrix3x2.Identity;

    internal Vector2 ScreenSize => _screen;

    /// <summary>Gives the canvas's object a rectangle transform.</summary>
    protected internal override void Awake() => UiObjects.RectOf(gameObject);

    /// <summary>Starts drawing the canvas and letting it take the pointer, laid out for the current window.</summary>
    protected internal override void OnEnable()
    {
        var runtime = EngineRuntime.Require();
        runtime.Drawing.AddOverlay(this);
        UiRegistry.For(runtime).canvases.Add(this);
        Refresh(runtime.Renderer);
    }

    /// <summary>Stops drawing the canvas and letting it take the pointer.</summary>
    protected internal override void OnDisable()
    {
        if (EngineRuntime.Current is not { } runtime)
            return;
        runtime.Drawing.RemoveOverlay(this);
        UiRegistry.For(runtime).canvases.Remove(this);
    }

    /// <summary>World y of the canvas's bottom edge (the lowest point of the world a camera-space canvas covers).</summary>
    public float GetBottomWorldY()
    {
        var rt = rectTransform;
        return rt.position.Y + rt.rect.height * -0.5f * rt.localScale.Y;
    }

    /// <summary>A canvas inside another canvas's tree is part of that canvas: the outer one lays out, draws and hit-tests it.</summary>
    public bool isNested => transform.parent?.GetComponentInParent<Canvas>() is { } outer && outer.isActiveAndEnabled;

    /// <summary>Recomputes the scale, the root rectangle and every element's place for the current window.</summary>
    public void Refresh(IRenderer renderer)
    {
        if (transform.parent?.GetComponentInParent<Canvas>() is { isActiveAndEnabled: true } outer)
        {
            outer.Refresh(renderer);
            _screen = outer._screen;
            scaleFactor = outer.scaleFactor;
            size = outer.size;
            WorldToScreen = outer.WorldToScreen;
            UiLayout.Run(rectTransform);
            return;
        }
        _screen = new Vector2(renderer.Width, renderer.Height);
        scaleFactor = CanvasScaling.ScaleFactor(_screen, referenceResolution, scaleMode, matchWidthOrHeight);
        size = _screen / scaleFactor;
        var rt = rectTransform;
        if (rt.sizeDelta != size)
            rt.sizeDelta = size;
        rt.referenceSize = referenceResolution;
        PlaceRoot(rt);
        var canvasInverse = DrawContext.To2D(rt.worldToLocalMatrix);
        WorldToScreen = canvasInverse * Matrix3x2.CreateScale(scaleFactor, -scaleFactor) * Matrix3x2.CreateTranslation(_screen.X / 2, _screen.Y / 2);
        UiLayout.Run(rt);
    }

    /// <summary>Lays the canvas out for the window and draws its tree; a nested canvas is drawn by its outer one instead.</summary>
    public void DrawOverlay(DrawContext context)
    {
        if (isNested)
            return;
        Refresh(context.Renderer);
        _painter.Paint(this, context.Renderer);
    }

    /// <summary>Lays the canvas out for the window without drawing it; a nested canvas is laid out by its outer one.</summary>
    public void LayOut(IRenderer renderer)
    {
        if (!isNested)
            Refresh(renderer);
    }

    /// <summary>
    /// The top-most raycast target under a window point (pixels, origin bottom left), or null. Masks clip what
    /// can be hit; inactive objects are skipped.
    /// </summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        if (EngineRuntime.Current is { } runtime)
            Refresh(runtime.Renderer);
        return UiHitTest.Find(this, new Vector2(screenPoint.X, _screen.Y - screenPoint.Y));
    }

    private void PlaceRoot(RectTransform rt)
    {
        if (rt.parent is not null)
            return;
        Vector3 position;
        float scale;
        if (renderMode == CanvasRenderMode.ScreenSpaceCamera && worldCamera is not null)
        {
            var cam = worldCamera.transform.position;
            position = new Vector3(cam.X, cam.Y, cam.Z + planeDistance);
            scale = scaleFactor * 2 * worldCamera.orthographicSize / MathF.Max(1, _screen.Y);
        }
        else
        {
            position = new Vector3(_screen.X / 2, _screen.Y / 2, 0);
            scale = scaleFactor;
        }
        if (rt.localPosition != position)
            rt.localPosition = position;
        var s = new Vector3(scale, scale, 1);
        if (rt.localScale != s)
            rt.localScale = s;
    }
}
