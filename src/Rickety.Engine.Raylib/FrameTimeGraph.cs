using System.Globalization;
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.Raylib;

/// <summary>
/// A small graph of the latest frames' times, drawn over everything at the bottom of the window while shown
/// (F9): one stacked bar a frame (update blue, draw green, present orange) against lines at 16.7 ms and 33.3 ms.
/// </summary>
public sealed class FrameTimeGraph
{
    private const int Bars = 240;
    private const float Width = 360;
    private const float Height = 100;
    private const float FullScaleMs = 50;

    private static readonly Color32 Panel = new(16, 20, 28, 200);
    private static readonly Color32 Update = new(90, 160, 255, 255);
    private static readonly Color32 Draw = new(110, 220, 120, 255);
    private static readonly Color32 Present = new(255, 170, 60, 255);
    private static readonly Color32 Budget = new(255, 255, 255, 150);

    private readonly FrameTime[] _recent = new FrameTime[Bars];
    private readonly Vertex[] _vertices = new Vertex[(Bars * 3 + 3) * 4];
    private readonly int[] _indices = new int[(Bars * 3 + 3) * 6];
    private readonly float[] _sorted = new float[Bars];
    private int _count;
    private int _next;
    private int _quads;
    private string? _summary;
    private int _framesSinceSummary;

    /// <summary>Whether the graph is drawn.</summary>
    public bool Visible { get; set; }

    /// <summary>Adds a frame; the oldest drops out once the graph is full.</summary>
    public void Add(FrameTime frame)
    {
        _recent[_next] = frame;
        _next = (_next + 1) % Bars;
        _count = Math.Min(_count + 1, Bars);
    }

    /// <summary>Draws the graph with <paramref name="renderer"/> when it is shown.</summary>
    public void DrawWith(IRenderer renderer)
    {
        if (!Visible)
            return;
        var left = (renderer.Width - Width) / 2;
        var bottom = renderer.Height - 12f;
        var top = bottom - Height;
        _quads = 0;
        Quad(left - 6, top - 22, left + Width + 6, bottom + 6, Panel);
        var barWidth = Width / Bars;
        for (var i = 0; i < _count; i++)
        {
            var f = _recent[(_next - _count + i + Bars) % Bars];
            var x = left + i * barWidth;
            var y = bottom;
            y = Bar(x, barWidth, y, top, f.UpdateMs, Update);
            y = Bar(x, barWidth, y, top, f.DrawMs, Draw);
            Bar(x, barWidth, y, top, f.PresentMs, Present);
        }
        Line(bottom - Scale(1000f / 60), left, Budget);
        Line(bottom - Scale(2000f / 60), left, Budget);
        renderer.DrawTriangles(_vertices.AsSpan(0, _quads * 4), _indices.AsSpan(0, _quads * 6));
        // The figures change twice a second, not every frame, so they can be read (and cost no string a frame).
        if (_summary is null || ++_framesSinceSummary >= 30)
        {
            _summary = Summary();
            _framesSinceSummary = 0;
        }
        renderer.DrawText(_summary, new Vector2(left, top - 19), 15, Color.white);
    }

    private string Summary()
    {
        for (var i = 0; i < _count; i++)
            _sorted[i] = _recent[i].TotalMs;
        Array.Sort(_sorted, 0, _count);
        var p50 = _count == 0 ? 0 : _sorted[_count / 2];
        var p99 = _count == 0 ? 0 : _sorted[Math.Min(_count - 1, _count * 99 / 100)];
        return string.Create(CultureInfo.InvariantCulture, $"frame p50 {p50:0.0} ms  p99 {p99:0.0} ms");
    }

    private static float Scale(float ms) => MathF.Min(ms, FullScaleMs) / FullScaleMs * Height;

    private float Bar(float x, float width, float y, float top, float ms, Color32 color)
    {
        var h = MathF.Min(Scale(ms), y - top);
        if (h > 0)
            Quad(x, y - h, x + width, y, color);
        return y - h;
    }

    private void Line(float y, float left, Color32 color) => Quad(left, y, left + Width, y + 1, color);

    private void Quad(float x0, float y0, float x1, float y1, Color32 color)
    {
        var v = _quads * 4;
        _vertices[v] = new Vertex(new Vector2(x0, y0), color);
        _vertices[v + 1] = new Vertex(new Vector2(x1, y0), color);
        _vertices[v + 2] = new Vertex(new Vector2(x1, y1), color);
        _vertices[v + 3] = new Vertex(new Vector2(x0, y1), color);
        var k = _quads * 6;
        _indices[k] = v;
        _indices[k + 1] = v + 1;
        _indices[k + 2] = v + 2;
        _indices[k + 3] = v;
        _indices[k + 4] = v + 2;
        _indices[k + 5] = v + 3;
        _quads++;
    }
}
