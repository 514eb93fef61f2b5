using System.Diagnostics;
using System.Numerics;

namespace Rickety.Engine.Drawing;

/// <summary>Something drawn over the cameras' pictures in screen pixels (the interface canvas).</summary>
public interface IScreenOverlay
{
    /// <summary>Overlays draw in rising order.</summary>
    int OverlayOrder { get; }

    /// <summary>Draws the overlay in screen pixels, after every camera has drawn.</summary>
    void DrawOverlay(DrawContext context);

    /// <summary>Lays the overlay out for the surface without drawing it (frames that are not drawn still lay out, as game logic reads the layout).</summary>
    void LayOut(IRenderer renderer)
    {
    }
}

/// <summary>
/// Draws a frame: each camera in depth order, its renderers sorted by sorting layer, order in layer and
/// the order they were enabled in; then the screen overlays.
/// </summary>
public sealed class RenderPipeline
{
    internal readonly List<Camera> enabledCameras = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<Renderer> _visible = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<IScreenOverlay> _overlays = new();
    private readonly DrawContext _context;
    private long _sequence;

    internal RenderPipeline(IRenderer renderer) => _context = new DrawContext(renderer);

    /// <summary>Seconds the last frame's drawing took, its presentation left out.</summary>
    public double LastDrawSeconds { get; private set; }

    /// <summary>Seconds the backend took to present the last frame (<see cref="IRenderer.EndFrame"/>).</summary>
    public double LastPresentSeconds { get; private set; }

    /// <summary>Adds an overlay drawn after the cameras (once, however often it is added).</summary>
    public void AddOverlay(IScreenOverlay overlay)
    {
        if (!_overlays.Contains(overlay))
            _overlays.Add(overlay);
    }

    /// <summary>Stops drawing an overlay.</summary>
    public void RemoveOverlay(IScreenOverlay overlay) => _overlays.Remove(overlay);

    internal void Add(Renderer r)
    {
        r.drawSequence = ++_sequence;
        r.sortingRank = SortingLayers.Rank(r.sortingLayerName);
        _renderers.Add(r);
    }

    internal void Remove(Renderer r) => _renderers.Remove(r);

    internal void Draw(IRenderer renderer, bool drawn = true)
    {
        var start = Stopwatch.GetTimestamp();
        if (!drawn || !renderer.DrawsFrames)
        {
            LayOutOverlays(renderer);
            LastDrawSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            LastPresentSeconds = 0;
            return;
        }
        _context.Renderer = renderer;
        renderer.BeginFrame();
        _cameras.Clear();
        _cameras.AddRange(enabledCameras);
        _cameras.Sort(CameraOrder.Comparison);
        // The first camera on the screen fills it anyway when it clears; a second fill costs a whole screen of pixels.
        if (FirstOnScreen() is not { clearFlags: CameraClearFlags.SolidColor })
            renderer.Clear(Color.black);
        foreach (var camera in _cameras)
        {
            if (camera.targetTexture is { } target)
            {
                // A camera with a render target draws into it; the picture is shown by an interface image.
                renderer.BeginTarget(target);
                DrawCamera(camera);
                renderer.EndTarget();
                continue;
            }
            DrawCamera(camera);
        }
        _context.Camera = null;
        _context.ViewMin = new Vector2(float.MinValue);
        _context.ViewMax = new Vector2(float.MaxValue);
        _overlays.Sort(OverlayOrder.Comparison);
        foreach (var overlay in _overlays)
            overlay.DrawOverlay(_context);
        var presenting = Stopwatch.GetTimestamp();
        renderer.EndFrame();
        LastDrawSeconds = Stopwatch.GetElapsedTime(start, presenting).TotalSeconds;
        LastPresentSeconds = Stopwatch.GetElapsedTime(presenting).TotalSeconds;
    }

    private Camera? FirstOnScreen()
    {
        foreach (var camera in _cameras)
        {
            if (camera.targetTexture is null)
                return camera;
        }
        return null;
    }

    private void LayOutOverlays(IRenderer renderer)
    {
        _overlays.Sort(OverlayOrder.Comparison);
        foreach (var overlay in _overlays)
            overlay.LayOut(renderer);
    }

    /// <summary>Draws what one camera sees into whatever surface is current.</summary>
    public void DrawCamera(Camera camera)
    {
        var renderer = _context.Renderer;
        _context.Camera = camera;
        _context.WorldToScreen = camera.WorldToDrawMatrix();
        _context.PixelsPerUnit = camera.PixelsPerUnit;
        // A pixel of slack keeps edges that only touch the view's border.
        var centre = new Vector2(camera.transform.position.X, camera.transform.position.Y);
        var half = new Vector2(camera.pixelWidth + 2, camera.pixelHeight + 2) / (2 * camera.PixelsPerUnit);
        _context.ViewMin = centre - half;
        _context.ViewMax = centre + half;
        if (camera.clearFlags == CameraClearFlags.SolidColor)
            renderer.Clear(camera.backgroundColor);
        _visible.Clear();
        var mask = camera.cullingMask;
        foreach (var r in _renderers)
        {
            if ((mask & (1 << r.gameObject.layer)) != 0)
                _visible.Add(r);
        }
        _visible.Sort(RendererOrder.Comparison);
        foreach (var r in _visible)
        {
            try
            {
                r.Draw(_context);
            }
            catch (Exception e)
            {
                Debug.LogException(e, r);
            }
        }
    }

    private sealed class CameraOrder : IComparer<Camera>
    {
        public static readonly CameraOrder Instance = new();

        // Sorting through a comparer makes a delegate on every call; a cached one does not.
        public static readonly Comparison<Camera> Comparison = Instance.Compare;

        public int Compare(Camera? x, Camera? y) => x!.depth.CompareTo(y!.depth) is var d && d != 0 ? d : x.InstanceId.CompareTo(y.InstanceId);
    }

    private sealed class RendererOrder : IComparer<Renderer>
    {
        public static readonly RendererOrder Instance = new();

        // Sorting through a comparer makes a delegate on every call; a cached one does not.
        public static readonly Comparison<Renderer> Comparison = Instance.Compare;

        public int Compare(Renderer? x, Renderer? y)
        {
            var d = x!.sortingRank.CompareTo(y!.sortingRank);
            if (d != 0)
                return d;
            d = x.sortingOrder.CompareTo(y.sortingOrder);
            return d != 0 ? d : x.drawSequence.CompareTo(y.drawSequence);
        }
    }

    private sealed class OverlayOrder : IComparer<IScreenOverlay>
    {
        public static readonly OverlayOrder Instance = new();

        // Sorting through a comparer makes a delegate on every call; a cached one does not.
        public static readonly Comparison<IScreenOverlay> Comparison = Instance.Compare;

        public int Compare(IScreenOverlay? x, IScreenOverlay? y) => x!.OverlayOrder.CompareTo(y!.OverlayOrder);
    }
}
