/*
 * Starts the desktop game as a separate process on the gallery scene, then judges it by its exit
 * code, screenshot and log. One test samples the colours of known widgets; the other plays a
 * script of clicks and looks for a dimmed button and an open sound device. RunDesktop launches the
 * process and waits for it, Png decodes the shot into raw bytes, and Px turns canvas points into
 * pixel positions in it. Both tests need a display and keep their output in a temporary folder
 * that is deleted at the end.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;

namespace Rickety.Tests.Window;

/// <summary>
/// Renders the interface gallery in a real window (under a virtual screen in CI) and checks pixels of known
/// widgets. The screen shot is read by a small PNG reader of this file's own.
/// </summary>
public sealed class GalleryWindowTests
{
    /// <summary>
    /// Passed to the game as its window size and used by Px for scaling, so the shot and the
    /// sampled points stay in step.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Canvas point (1920 × 1080 reference, origin bottom left) to a pixel of the 1280 × 720 shot.</summary>
    private static (int X, int Y) Px(float x, float y) => ((int)(x * Width / 1920f), (int)(Height - y * Height / 1080f));

    [SkippableFact]
    public void The_gallery_draws_its_widgets_where_they_belong()
    {
        Skip.If(Environment.GetEnvironmentVariable("DISPLAY") is null, "needs a display (run under xvfb-run)");
        var folder = Directory.CreateTempSubdirectory("rickety-gallery-");
        try
        {
            var shot = Path.Combine(folder.FullName, "gallery.png");
            var exit = RunDesktop(null, "--scene", "UiGallery", "--frames", "240", "--size", $"{Width}x{Height}", "--screenshot", shot, "--data-dir", Path.Combine(folder.FullName, "data"));
            Assert.Equal(0, exit);
            var png = Png.Load(shot);
            Assert.Equal((Width, Height), (png.Width, png.Height));

            // Canvas point (100, 797) becomes pixel (66, 188): 100 × 1280 / 1920 = 66.7, and 720 −
            // 797 × 720 / 1080 = 188.7, both cut to whole numbers.
            AssertNear((255, 140, 66), png.Pixel(Px(100, 797)), "the Play sound button's orange face");
            var disabled = png.Pixel(Px(100, 470));
            Assert.True(disabled.B > disabled.R + 10 && disabled.R < 130, $"the disabled button should be a dim blue-grey, was {disabled}");
            AssertNear((253, 246, 227), png.Pixel(Px(737, 660)), "the first character card");
            // This point and the ground below it lie near the top and bottom of the preview, so a
            // render target drawn upside down would fail one of them.
            AssertNear((58, 80, 107), png.Pixel(Px(730, 350)), "the preview camera's background, top of the render target");
            var ground = png.Pixel(Px(760, 80));
            Assert.True(ground.R > ground.B + 20, $"the preview's ground should show at the bottom (render target the right way up), was {ground}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [SkippableFact]
    public void Clicking_sound_buttons_plays_through_a_real_sound_device()
    {
        Skip.If(Environment.GetEnvironmentVariable("DISPLAY") is null, "needs a display (run under xvfb-run)");
        var folder = Directory.CreateTempSubdirectory("rickety-sound-");
        try
        {
            // An ALSA null device gives the game a working sound device where the machine has none.
            File.WriteAllText(Path.Combine(folder.FullName, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type null }\n");
            var script = Path.Combine(folder.FullName, "clicks.txt");
            // Each click is a press and a release at the same point, two apart in number. The last
            // is numbered 42, which leaves the 120-frame run ample time to show the results.
            File.WriteAllText(script, string.Join('\n',
                "10 PointerDown 340,818", "12 PointerUp 340,818", // Play sound
                "20 PointerDown 340,712", "22 PointerUp 340,712", // Particle burst
                "30 PointerDown 842,580", "32 PointerUp 842,580", // buy the first card
                "40 PointerDown 340,818", "42 PointerUp 340,818"));
            var data = Path.Combine(folder.FullName, "data");
            var shot = Path.Combine(folder.FullName, "after.png");
            // ALSA reads .asoundrc from the home directory, so HOME must point at the folder
            // holding the one written above.
            RunDesktop(new Dictionary<string, string> { ["HOME"] = folder.FullName }, "--scene", "UiGallery", "--frames", "120", "--size", $"{Width}x{Height}", "--input", script, "--screenshot", shot, "--data-dir", data);
            var png = Png.Load(shot);
            var bought = png.Pixel(Px(757, 565));
            // The same spot on the next card, 260 units to the right, serves as the reference, so
            // no absolute colour is needed.
            var forSale = png.Pixel(Px(757 + 260, 565));
            Assert.True(bought.R + bought.G + bought.B + 60 < forSale.R + forSale.G + forSale.B, $"the bought card's button should be dimmed ({bought} against {forSale})");
            var log = File.ReadAllText(Path.Combine(data, "rickety.log"));
            // Skipped only after the picture has been checked, so the purchase is still tested on
            // a machine without the null device.
            Skip.If(log.Contains("No sound device", StringComparison.Ordinal), "no ALSA null device on this machine");
            Assert.Contains("Sound device open.", log, StringComparison.Ordinal);
            Assert.DoesNotContain("[error]", log, StringComparison.OrdinalIgnoreCase);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Allows 25 steps either way on each channel, so (255, 140, 66) accepts a green from 115 to
    /// 165.
    /// </summary>
    private static void AssertNear((int R, int G, int B) expected, (int R, int G, int B) actual, string what)
    {
        var ok = Math.Abs(expected.R - actual.R) <= 25 && Math.Abs(expected.G - actual.G) <= 25 && Math.Abs(expected.B - actual.B) <= 25;
        Assert.True(ok, $"{what}: expected about {expected}, found {actual}");
    }

    /// <summary>
    /// Runs the game to its end and returns its exit code. A run that exceeds two minutes or ends
    /// with a code other than 0 fails the test here, with the captured output in the message for a
    /// bad code.
    /// </summary>
    private static int RunDesktop(Dictionary<string, string>? environment, params string[] args)
    {
        // The game's assembly is expected beside the test assembly, in the test's output folder.
        var dll = Path.Combine(AppContext.BaseDirectory, "Rickety.Desktop.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (key, value) in environment ?? [])
            info.Environment[key] = value;
        info.ArgumentList.Add(dll);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Both streams are read while the game runs. If they were left until after the wait, a
        // full pipe could block the game and the wait would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not finish its frames in time");
        }
        // The message is built before the check, so Result waits for the end of both streams even
        // when the run succeeded.
        Assert.True(process.ExitCode == 0, $"the game failed: {output.Result}{error.Result}");
        return process.ExitCode;
    }

    /// <summary>Reads 8-bit RGB or RGBA PNG files without interlacing, as the game writes them.</summary>
    private sealed class Png
    {
        private readonly byte[] _pixels;
        private readonly int _channels;

        private Png(int width, int height, int channels, byte[] pixels)
        {
            Width = width;
            Height = height;
            _channels = channels;
            _pixels = pixels;
        }

        public int Width { get; }

        public int Height { get; }

        /// <summary>
        /// Pixels lie row by row from the top left, with y growing downwards. Alpha, where present,
        /// is stepped over through the channel count but not returned.
        /// </summary>
        public (int R, int G, int B) Pixel((int X, int Y) p)
        {
            var i = (p.Y * Width + p.X) * _channels;
            return (_pixels[i], _pixels[i + 1], _pixels[i + 2]);
        }

        public static Png Load(string path)
        {
            var file = File.ReadAllBytes(path);
            int width = 0, height = 0, channels = 0;
            using var idat = new MemoryStream();
            // Chunks start after the 8-byte signature. Each has a 4-byte big-endian length, a
            // 4-byte type, the data and a 4-byte checksum, hence the step of 12 + length below.
            for (var at = 8; at + 8 <= file.Length;)
            {
                var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
                var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
                var data = file.AsSpan(at + 8, length);
                if (type == "IHDR")
                {
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    // Byte 8 is the bit depth, byte 9 the colour type and byte 12 the interlace
                    // method. Another layout stops the test here instead of giving wrong colours
                    // later.
                    Assert.Equal(8, data[8]);
                    channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"PNG colour type {data[9]}") };
                    Assert.Equal(0, data[12]);
                }
                else if (type == "IDAT")
                {
                    // One compressed stream may be split over several IDAT chunks, so their data
                    // is joined in file order before it is inflated.
                    idat.Write(data);
                }
                at += 12 + length;
            }
            // Writing left the position at the end; without the rewind the decompressor would find
            // nothing to read.
            idat.Position = 0;
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            using var raw = new MemoryStream();
            z.CopyTo(raw);
            return new Png(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
        }

        /// <summary>
        /// Undoes the per-row PNG filters. Each raw row is one filter byte followed by its data: at
        /// 1280 RGB pixels the stride is 3840, so row 2 starts at 2 × 3841 = 7682. Here bpp means
        /// bytes per pixel.
        /// </summary>
        private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
        {
            var stride = width * bpp;
            var pixels = new byte[stride * height];
            for (var y = 0; y < height; y++)
            {
                var filter = raw[y * (stride + 1)];
                var src = y * (stride + 1) + 1;
                var row = y * stride;
                for (var x = 0; x < stride; x++)
                {
                    // The neighbours to the left, above and above left come from bytes already
                    // restored, so rows and columns must run in ascending order. Those outside the
                    // image count as 0.
                    int a = x >= bpp ? pixels[row + x - bpp] : 0;
                    int b = y > 0 ? pixels[row - stride + x] : 0;
                    int c = x >= bpp && y > 0 ? pixels[row - stride + x - bpp] : 0;
                    int v = raw[src + x];
                    v += filter switch
                    {
                        1 => a,
                        2 => b,
                        3 => (a + b) / 2,
                        4 => Paeth(a, b, c),
                        _ => 0,
                    };
                    // The cast keeps the low 8 bits, as the filters work modulo 256: 250 + 10 =
                    // 260 is stored as 4.
                    pixels[row + x] = (byte)v;
                }
            }
            return pixels;
        }

        /// <summary>
        /// Returns the neighbour closest to a + b − c, with ties going to a, then b. For a = 10, b
        /// = 20, c = 15 the estimate is 15, the distances are 5, 5 and 0, and c is chosen.
        /// </summary>
        private static int Paeth(int a, int b, int c)
        {
            var p = a + b - c;
            var pa = Math.Abs(p - a);
            var pb = Math.Abs(p - b);
            var pc = Math.Abs(p - c);
            return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
        }
    }
}
