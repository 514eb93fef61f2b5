using System.IO.Compression;
using Rickety.Engine;
using Rickety.Play.Replays;

namespace Rickety.Content.Ghosts;

/// <summary>
/// The three-star ghost of every shipped level: the pose track of its proving script, played by the first rider, kept
/// as <c>levelN.poses.gz</c> beside this file (flat level N − 1) and registered as the resource <see cref="Ghost.ShippedPath"/>.
/// A test plays each script and fails while a file is out of date; <c>RICKETY_WRITE_GHOSTS=1</c> rewrites them.
/// </summary>
public static class ShippedGhosts
{
    /// <summary>Decimals the shipped tracks keep: a thousandth of a unit, far below a pixel.</summary>
    public const int Decimals = 3;

    /// <summary>The embedded file of flat level <paramref name="level"/>'s ghost.</summary>
    public static string FileName(int level) => $"level{level + 1}.poses.gz";

    /// <summary>Registers every shipped ghost as a resource.</summary>
    public static void Register(ResourceRegistry resources)
    {
        foreach (var name in typeof(ShippedGhosts).Assembly.GetManifestResourceNames().Where(n => n.StartsWith("Ghosts/", StringComparison.Ordinal)))
        {
            var file = name["Ghosts/".Length..];
            if (int.TryParse(file.AsSpan(5, file.IndexOf('.', StringComparison.Ordinal) - 5), out var number))
                resources.Register(Ghost.ShippedPath(number - 1), () => Read(name));
        }
    }

    /// <summary>A track as the shipped file holds it: rounded, then compressed.</summary>
    public static byte[] Pack(PoseTrack track)
    {
        using var bytes = new MemoryStream();
        using (var zip = new GZipStream(bytes, CompressionLevel.SmallestSize))
        using (var writer = new StreamWriter(zip))
            writer.Write(track.Format(Decimals));
        return bytes.ToArray();
    }

    private static PoseTrack Read(string name)
    {
        using var stream = typeof(ShippedGhosts).Assembly.GetManifestResourceStream(name)!;
        using var zip = new GZipStream(stream, CompressionMode.Decompress);
        using var reader = new StreamReader(zip);
        return PoseTrack.Parse(reader.ReadToEnd());
    }
}
