using Rickety.Engine.Drawing;

namespace Rickety.Engine.UI;

/// <summary>
/// A picture of pixels made by code (a soft glow, a gradient). Rows run from the top. The backend uploads it
/// on first draw and again after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : ITexture
{
    /// <summary>A texture of the given size in pixels (at least 1 each way), all pixels clear.</summary>
    public Texture2D(int width, int height)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        Pixels = new Color32[this.width * this.height];
    }

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>Name for logs and debugging.</summary>
    public string name { get; set; } = "Texture";

    /// <summary>The pixels, row by row from the top; call <see cref="Apply"/> after changing them.</summary>
    public Color32[] Pixels { get; }

    /// <summary>Rises each time the pixels are applied; the backend re-uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>Sets the pixel in column <paramref name="x"/> of row <paramref name="y"/> (rows counted from the top).</summary>
    public void SetPixel(int x, int y, Color color) => Pixels[y * width + x] = color.ToColor32();

    /// <summary>The pixel in column <paramref name="x"/> of row <paramref name="y"/> (rows counted from the top).</summary>
    public Color32 GetPixel(int x, int y) => Pixels[y * width + x];

    /// <summary>Has the backend upload the pixels again at the next draw.</summary>
    public void Apply() => Version++;

    /// <summary>A round spot fading from full colour at the centre to clear at the edge.</summary>
    public static Texture2D SoftCircle(int size, Color color)
    {
        var t = new Texture2D(size, size) { name = "SoftCircle" };
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
                var a = Math.Clamp(1 - d, 0, 1);
                t.SetPixel(x, y, color with { a = color.a * a * a * (3 - 2 * a) });
            }
        }
        t.Apply();
        return t;
    }
}
