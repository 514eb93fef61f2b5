using System.Globalization;

namespace Rickety.Engine.Drawing;

/// <summary>A colour as four floats from 0 to 1.</summary>
/// <param name="r">Red, 0..1.</param>
/// <param name="g">Green, 0..1.</param>
/// <param name="b">Blue, 0..1.</param>
/// <param name="a">Opacity, 0..1 (1 is opaque).</param>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    /// <summary>Opaque white (1, 1, 1).</summary>
    public static Color white => new(1, 1, 1);
    /// <summary>Opaque black (0, 0, 0).</summary>
    public static Color black => new(0, 0, 0);
    /// <summary>Fully transparent black.</summary>
    public static Color clear => new(0, 0, 0, 0);
    /// <summary>Opaque red (1, 0, 0).</summary>
    public static Color red => new(1, 0, 0);
    /// <summary>Opaque green (0, 1, 0).</summary>
    public static Color green => new(0, 1, 0);
    /// <summary>Opaque blue (0, 0, 1).</summary>
    public static Color blue => new(0, 0, 1);
    /// <summary>Opaque yellow (1, 0.92, 0.016).</summary>
    public static Color yellow => new(1, 0.92f, 0.016f);
    /// <summary>Opaque middle grey (0.5, 0.5, 0.5).</summary>
    public static Color gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    /// <summary>The colour a fraction <paramref name="t"/> (clamped to 0..1) of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    }

    /// <summary>Multiplies two colours channel by channel (a tint).</summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>The same colour with opacity <paramref name="alpha"/> (0..1).</summary>
    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>Packed bytes for the renderer.</summary>
    public Color32 ToColor32() => new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

/// <summary>A colour packed as four bytes, as vertices carry it.</summary>
/// <param name="r">Red, 0..255.</param>
/// <param name="g">Green, 0..255.</param>
/// <param name="b">Blue, 0..255.</param>
/// <param name="a">Opacity, 0..255 (255 is opaque).</param>
public readonly record struct Color32(byte r, byte g, byte b, byte a);
