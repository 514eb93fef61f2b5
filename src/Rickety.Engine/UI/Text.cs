using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.UI;

/// <summary>
/// A label in the shipped font: a size in canvas units, a colour, an alignment in its rectangle, word
/// wrapping, and line breaks written as "&lt;br&gt;" or a new line. Lines are measured and cut again only
/// when the text, the size or the width changes.
/// </summary>
public sealed class Text : Graphic
{
    private static readonly string[] Breaks = ["<br>", "<BR>", "<br/>", "\n"];

    [SerializeField]
    private string _text = "";

    /// <summary>Letter size in canvas units (36 unless set).</summary>
    public float fontSize = 36;

    /// <summary>Where the block of lines sits in the rectangle.</summary>
    public Alignment alignment = Alignment.MiddleCenter;

    /// <summary>Cuts lines at spaces to fit the width; when cleared, lines run past the edge.</summary>
    public bool wrap = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing = 1.2f;

    /// <summary>A drop shadow under the letters; clear draws none.</summary>
    public Color shadowColor = Color.clear;

    /// <summary>How far the shadow is shifted from the letters, in canvas units (y up).</summary>
    public Vector2 shadowOffset = new(2, -3);

    private readonly List<string> _lines = new();
    private readonly List<float> _widths = new();
    private string? _laidText;
    private float _laidSize = -1;
    private float _laidWidth = -1;
    private bool _laidWrap;
    private IRenderer? _laidRenderer;

    /// <summary>The text shown; null becomes empty.</summary>
    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Width of the widest line, unwrapped.</summary>
    public float preferredWidth
    {
        get
        {
            Layout(float.PositiveInfinity);
            var w = 0f;
            foreach (var x in _widths)
                w = MathF.Max(w, x);
            return w;
        }
    }

    /// <summary>Height of all the lines at the current width.</summary>
    public float preferredHeight
    {
        get
        {
            Layout(wrap ? rectTransform.rect.width : float.PositiveInfinity);
            return _lines.Count * fontSize * lineSpacing;
        }
    }

    /// <summary>The lines as laid out at the current width.</summary>
    public IReadOnlyList<string> lines
    {
        get
        {
            Layout(wrap ? rectTransform.rect.width : float.PositiveInfinity);
            return _lines;
        }
    }

    /// <summary>Width of a piece of text at this label's size.</summary>
    public float Measure(string value) => Renderer()?.MeasureText(value, fontSize) ?? value.Length * fontSize * 0.5f;

    /// <summary>Draws the laid-out lines (and their shadow) in the renderer's font, at the alignment.</summary>
    protected internal override void OnPopulateMesh(UiMesh mesh)
    {
        if (_text.Length == 0)
            return;
        var r = rectTransform.rect;
        Layout(wrap ? r.width : float.PositiveInfinity);
        var px = fontSize * mesh.PixelScale;
        if (px < 1)
            return;
        var lineHeight = fontSize * lineSpacing;
        var blockHeight = _lines.Count * lineHeight;
        var top = r.y + (r.height - blockHeight) * alignment.Vertical() + blockHeight;
        var hx = alignment.Horizontal();
        var tint = mesh.Tint;
        var main = color * tint;
        var shadow = shadowColor * tint;
        for (var i = 0; i < _lines.Count; i++)
        {
            var lineTop = top - i * lineHeight - (lineHeight - fontSize) / 2;
            var x = r.x + (r.width - _widths[i]) * hx;
            var at = Vector2.Transform(new Vector2(x, lineTop), mesh.ToScreen);
            if (shadow.a > 0)
                mesh.Renderer.DrawText(_lines[i], at + new Vector2(shadowOffset.X, -shadowOffset.Y) * mesh.PixelScale, px, shadow);
            mesh.Renderer.DrawText(_lines[i], at, px, main);
        }
    }

    private static IRenderer? Renderer() => EngineRuntime.Current?.Renderer;

    private void Layout(float width)
    {
        var renderer = Renderer();
        if (ReferenceEquals(_laidText, _text) && _laidSize == fontSize && _laidWrap == wrap && ReferenceEquals(_laidRenderer, renderer)
            && (!wrap || MathF.Abs(_laidWidth - width) < 0.01f || (float.IsInfinity(width) && float.IsInfinity(_laidWidth))))
            return;
        _laidText = _text;
        _laidSize = fontSize;
        _laidWidth = width;
        _laidWrap = wrap;
        _laidRenderer = renderer;
        _lines.Clear();
        _widths.Clear();
        var limit = wrap ? width : float.PositiveInfinity;
        // A label that changes every frame (a counter) is usually one short line: no splitting, no allocation.
        if (_text.IndexOf('<', StringComparison.Ordinal) < 0 && _text.IndexOf('\n', StringComparison.Ordinal) < 0)
        {
            AddParagraph(_text, limit);
            return;
        }
        foreach (var paragraph in _text.Split(Breaks, StringSplitOptions.None))
            AddParagraph(paragraph, limit);
    }

    private void AddParagraph(string paragraph, float width)
    {
        var full = Measure(paragraph);
        if (full <= width || !paragraph.Contains(' ', StringComparison.Ordinal))
        {
            AddLine(paragraph, full);
            return;
        }
        var words = paragraph.Split(' ');
        var line = words[0];
        for (var i = 1; i < words.Length; i++)
        {
            var candidate = line + " " + words[i];
            if (Measure(candidate) <= width)
            {
                line = candidate;
                continue;
            }
            AddLine(line, Measure(line));
            line = words[i];
        }
        AddLine(line, Measure(line));
    }

    private void AddLine(string line, float width)
    {
        _lines.Add(line);
        _widths.Add(width);
    }
}
