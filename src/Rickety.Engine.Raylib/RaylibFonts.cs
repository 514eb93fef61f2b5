using System.Numerics;
using Raylib_cs;

namespace Rickety.Engine.Raylib;

/// <summary>
/// The game's font (the TTF shipped in the repository, embedded in this assembly) baked at a few sizes, so
/// small and large text both come from an atlas near their size. Raylib bakes only the codepoints it is
/// given: ASCII, Latin-1 and Latin Extended-A, and the symbols the menus draw.
/// </summary>
public sealed class RaylibFonts : IDisposable
{
    private const string ResourceName = "Rickety.Fonts.Main.ttf";
    private static readonly int[] BakedSizes = [24, 48, 96];

    private readonly Font[] _fonts;
    private readonly bool _loaded;

    /// <summary>Bakes the embedded font at each size; falls back to Raylib's built-in font when it is missing.</summary>
    public RaylibFonts()
    {
        var data = ReadFont();
        _fonts = new Font[BakedSizes.Length];
        if (data is null)
        {
            Debug.LogWarning("The game's font is missing; using Raylib's built-in font.");
            return;
        }
        var codepoints = Codepoints();
        for (var i = 0; i < BakedSizes.Length; i++)
        {
            _fonts[i] = Raylib_cs.Raylib.LoadFontFromMemory(".ttf", data, BakedSizes[i], codepoints, codepoints.Length);
            // Text comes from the smallest atlas at least its size, so it is seldom shrunk far: mipmaps cost start-up for little.
            Raylib_cs.Raylib.SetTextureFilter(_fonts[i].Texture, TextureFilter.Bilinear);
        }
        _loaded = _fonts[0].Texture.Id != 0;
    }

    /// <summary>Every codepoint baked into the atlases.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
            list.Add(c);
        for (var c = 160; c <= 383; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2212, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x266A, 0x2713, 0x2717, 0x25B6, 0x25C0, 0x25CF]);
        return list.ToArray();
    }

    /// <summary>The atlas to draw text of this pixel height from.</summary>
    public Font For(float size)
    {
        if (!_loaded)
            return Raylib_cs.Raylib.GetFontDefault();
        for (var i = 0; i < BakedSizes.Length; i++)
        {
            if (BakedSizes[i] >= size * 0.9f)
                return _fonts[i];
        }
        return _fonts[^1];
    }

    /// <summary>Draws a line of text <paramref name="size"/> pixels high with its top left corner at <paramref name="topLeft"/> (pixels).</summary>
    public void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color color)
        => Raylib_cs.Raylib.DrawTextEx(For(size), text, topLeft, size, Spacing(size), color);

    /// <summary>Width at this size, always measured on the largest atlas so layout does not depend on the window.</summary>
    public float Measure(string text, float size)
        => Raylib_cs.Raylib.MeasureTextEx(_loaded ? _fonts[^1] : Raylib_cs.Raylib.GetFontDefault(), text, size, Spacing(size)).X;

    /// <summary>Frees the baked atlases.</summary>
    public void Dispose()
    {
        if (!_loaded)
            return;
        foreach (var f in _fonts)
            Raylib_cs.Raylib.UnloadFont(f);
    }

    private float Spacing(float size) => _loaded ? 0 : MathF.Max(1, size / 10);

    private static byte[]? ReadFont()
    {
        using var stream = typeof(RaylibFonts).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
            return null;
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }
}
