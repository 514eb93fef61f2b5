/*
 * Decodes a PNG file into RGBA bytes so that tests can look at single pixels or count colours.
 * Load checks the signature, walks the chunks for the header and the image data, and inflates the
 * joined data. Unfilter then undoes the row filters and widens RGB to RGBA. Files of another bit
 * depth or colour type, or interlaced ones, are refused with InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Rickety.Tests.Support;

/// <summary>A small PNG reader (8-bit RGB or RGBA, not interlaced) for checking the pixels of screenshots.</summary>
public sealed class PngImage
{
    /// <summary>
    /// Four bytes a pixel, row after row from the top, with no padding between rows.
    /// </summary>
    private readonly byte[] _rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        // Here y counts down from the top row. In an image 10 wide, pixel (3, 2) starts at byte (2
        // * 10 + 3) * 4 = 92.
        var i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    /// <summary>How many different colours the image holds (stops counting at <paramref name="cap"/>).</summary>
    public int DistinctColours(int cap = 1000)
    {
        var seen = new HashSet<int>();
        // Packs the four bytes of a pixel into one int as its key, so pixels that differ only in
        // alpha count as different colours.
        for (var i = 0; i < _rgba.Length && seen.Count < cap; i += 4)
            seen.Add(BitConverter.ToInt32(_rgba, i));
        return seen.Count;
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (!bytes.AsSpan(0, 8).SequenceEqual(signature))
            throw new InvalidDataException($"{path} is not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (var at = 8; at + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    // In the header, byte 8 is the bit depth, byte 9 the colour type and byte 12
                    // the interlace method.
                    if (data[8] != 8 || data[12] != 0)
                        throw new InvalidDataException("Only 8-bit, non-interlaced PNG files are read.");
                    channels = data[9] switch
                    {
                        2 => 3,
                        6 => 4,
                        _ => throw new InvalidDataException($"PNG colour type {data[9]} is not read."),
                    };
                    break;
                case "IDAT":
                    // Image data may be split across chunks at any byte, so the pieces are joined
                    // first and inflated as one stream.
                    idat.Write(data);
                    break;
            }
            // Steps over the data plus 12 bytes: 4 of length, 4 of type and 4 of checksum. Other
            // chunk types are passed over the same way.
            at += 12 + length;
        }
        // Writing left the position at the end; without the rewind the inflater would find nothing
        // to read.
        idat.Position = 0;
        using var inflater = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row is one filter byte followed by stride bytes of data, hence the step of
            // stride + 1.
            var filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // The row above must already be unfiltered, so rows go from the top down; the first
            // one has zeros above it.
            var up = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var i = 0; i < stride; i++)
            {
                // The neighbours to the left, above and above left, a whole pixel away and not one
                // byte. They are decoded values, so the row has to be filled from left to right.
                int a = i >= channels ? row[i - channels] : 0, b = up[i], c = i >= channels ? up[i - channels] : 0;
                // The cast keeps the low eight bits, as filtering works modulo 256: 200 + 100
                // gives 44.
                row[i] = (byte)(src[i] + filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                });
            }
        }
        if (channels == 4)
            return pixels;
        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < pixels.Length; i += 3, j += 4)
        {
            rgba[j] = pixels[i];
            rgba[j + 1] = pixels[i + 1];
            rgba[j + 2] = pixels[i + 2];
            rgba[j + 3] = 255;
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
