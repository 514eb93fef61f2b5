using System.Numerics;
using Raylib_cs;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using EngineColor = Rickety.Engine.Drawing.Color;

namespace Rickety.Engine.Raylib;

/// <summary>
/// Draws the engine's triangles, textures and text into the Raylib window: triangles are gathered and sent in
/// bulk, text and textures through rlgl's batch, each kept in the order it was asked for.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly RaylibFonts _fonts = new();
    private readonly RaylibTextures _textures = new();
    private readonly RaylibTriangleBatch _triangles = new();
    private string? _screenshotPath;
    private bool _inTarget;

    /// <summary>Width of the window's drawing surface in pixels.</summary>
    public int Width => Raylib_cs.Raylib.GetScreenWidth();

    /// <summary>Height of the window's drawing surface in pixels.</summary>
    public int Height => Raylib_cs.Raylib.GetScreenHeight();

    /// <summary>The frame-time graph drawn over everything while it is shown (F9).</summary>
    public FrameTimeGraph Graph { get; } = new();

    /// <summary>Triangles sent to the GPU since the window opened.</summary>
    public long TrianglesSent => _triangles.TrianglesSent;

    /// <summary>Square pixels the sent triangles covered since the window opened (overdraw counts again).</summary>
    public double AreaSent => _triangles.AreaSent;

    /// <summary>Set when the last screenshot failed to be written.</summary>
    public string? ScreenshotError { get; private set; }

    /// <summary>Writes the next finished frame to a PNG file (full path kept).</summary>
    public void RequestScreenshot(string path) => _screenshotPath = Path.GetFullPath(path);

    /// <summary>Starts drawing a frame, with back-face culling off.</summary>
    public void BeginFrame()
    {
        Raylib_cs.Raylib.BeginDrawing();
        // Flipping y turns the winding of every triangle; draw both faces.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Fills the current surface (within any clip) with a colour.</summary>
    public void Clear(EngineColor color)
    {
        // The clear is immediate; what was asked for before it must reach the surface first.
        _triangles.Flush();
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.ClearBackground(ToRaylib(color.ToColor32()));
    }

    /// <summary>Gathers the indexed triangles; they are sent in bulk before anything else is drawn.</summary>
    public void DrawTriangles(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) => _triangles.Add(vertices, indices);

    /// <summary>Draws a line of text from the baked atlas nearest its size.</summary>
    public void DrawText(string text, Vector2 topLeft, float size, EngineColor color)
    {
        _triangles.Flush();
        _fonts.Draw(text, topLeft, size, ToRaylib(color.ToColor32()));
    }

    /// <summary>Width in pixels of a line of text at this size, measured on the largest atlas.</summary>
    public float MeasureText(string text, float size) => _fonts.Measure(text, size);

    /// <summary>Draws a texture or render target on a quad, turning render targets the right way up.</summary>
    public void DrawTexture(ITexture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, EngineColor tint)
    {
        _triangles.Flush();
        var (gpu, flipped) = _textures.Get(texture);
        var c = tint.ToColor32();
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.r, c.g, c.b, c.a);
        for (var i = 0; i < 4; i++)
        {
            // Render targets come back upside down.
            Rlgl.TexCoord2f(uvs[i].X, flipped ? 1 - uvs[i].Y : uvs[i].Y);
            Rlgl.Vertex2f(corners[i].X, corners[i].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Sends drawing into the render target, made on first use.</summary>
    public void BeginTarget(IRenderTarget target)
    {
        _triangles.Flush();
        Raylib_cs.Raylib.BeginTextureMode(_textures.Target(target));
        Rlgl.DisableBackfaceCulling();
        _inTarget = true;
    }

    /// <summary>Sends drawing back to the window.</summary>
    public void EndTarget()
    {
        if (!_inTarget)
            return;
        _triangles.Flush();
        _inTarget = false;
        Raylib_cs.Raylib.EndTextureMode();
    }

    /// <summary>Frees the GPU side of a texture or render target.</summary>
    public void Release(object texture)
    {
        _triangles.Flush();
        _textures.Release(texture);
    }

    /// <summary>Frees every texture, render target and font atlas.</summary>
    public void Dispose()
    {
        _triangles.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
    }

    /// <summary>Restricts drawing to a rectangle in pixels (a scissor); null lifts it.</summary>
    public void SetClip(RectInt? clip)
    {
        _triangles.Flush();
        if (clip is { } r)
            Raylib_cs.Raylib.BeginScissorMode(r.x, r.y, r.width, r.height);
        else
            Raylib_cs.Raylib.EndScissorMode();
    }

    /// <summary>Draws the frame-time graph when shown, writes a requested screenshot, then presents the frame.</summary>
    public void EndFrame()
    {
        Graph.DrawWith(this);
        _triangles.Flush();
        if (_screenshotPath is not null)
            WriteScreenshot(_screenshotPath);
        Raylib_cs.Raylib.EndDrawing();
    }

    private void WriteScreenshot(string path)
    {
        _screenshotPath = null;
        // The batch must reach the frame buffer before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            ScreenshotError = Raylib_cs.Raylib.ExportImage(image, path) ? null : $"could not write {path}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotError = e.Message;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
        if (ScreenshotError is null)
            Debug.Log($"Screenshot written to {path}");
        else
            Debug.LogError($"Screenshot failed: {ScreenshotError}");
    }

    private static Raylib_cs.Color ToRaylib(Color32 c) => new(c.r, c.g, c.b, c.a);
}
