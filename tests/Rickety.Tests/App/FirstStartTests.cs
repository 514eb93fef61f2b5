/*
 * Runs the desktop program twice as a separate process on one data folder and checks what it saves
 * and reads back. The first run starts from an empty folder and must leave three manifest files,
 * whose JSON property names are compared with the records' fields found by reflection. The test
 * then rewrites the gold in the progress file. The second run must log that amount and leave the
 * edited text unchanged.
 */
using System.Formats.Nrbf;
using System.Reflection;
using System.Text.Json;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Storage;
using Rickety.Tests.Data;
using Rickety.Tests.Support;

namespace Rickety.Tests.App;

public sealed class FirstStartTests
{

    /// <summary>The names a record's JSON carries, in declaration order: public fields and the private ones kept.</summary>
    private static string[] DeclaredFields(Type type)
        => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute)))
            .OrderBy(f => f.MetadataToken)
            .Select(f => f.Name)
            .ToArray();

    /// <summary>
    /// The file is named after the record's type and holds one string in the .NET binary
    /// serialization format, with the JSON inside it. The type check is not exact because the
    /// decoder returns a record type derived from PrimitiveTypeRecord&lt;string&gt;.
    /// </summary>
    private static string SavedJson(string folder, Type record)
    {
        using var file = File.OpenRead(Path.Combine(folder, record.Name + ".pso"));
        return Assert.IsType<PrimitiveTypeRecord<string>>(NrbfDecoder.Decode(file), exactMatch: false).Value;
    }

    [Fact]
    public void A_headless_start_from_an_empty_folder_reaches_home_and_saves_three_manifests_a_second_start_reads()
    {
        using var folder = new TempFolder();

        var first = DesktopProcess.Run("--headless", "--data-dir", folder.Path, "--frames", "300");

        Assert.True(first.ExitCode == 0, first.Error);
        Assert.Contains("Home opened with ", Log(folder.Path));
        Assert.Equal(["CharacterManifest.pso", "DataPlayerManifest.pso", "LevelManifest.pso"], folder.Files().Where(f => f.EndsWith(".pso", StringComparison.Ordinal)));
        foreach (var record in new[] { typeof(DataPlayerManifest), typeof(CharacterManifest), typeof(LevelManifest) })
        {
            using var json = JsonDocument.Parse(SavedJson(folder.Path, record));
            // The arrays are compared in order, so a field that is renamed, added, dropped or
            // moved in the saved JSON fails here.
            Assert.Equal(DeclaredFields(record), json.RootElement.EnumerateObject().Select(p => p.Name).ToArray());
        }

        var progress = Path.Combine(folder.Path, "DataPlayerManifest.pso");
        var changed = WithGold(SavedJson(folder.Path, typeof(DataPlayerManifest)), 4321);
        // The new amount exists only in this file, so the second run can log 4321 only by having
        // read it.
        File.WriteAllBytes(progress, NrbfString.Encode(changed));
        var second = DesktopProcess.Run("--headless", "--data-dir", folder.Path, "--frames", "300");

        Assert.True(second.ExitCode == 0, second.Error);
        Assert.Contains("Home opened with 4321 gold.", Log(folder.Path));
        Assert.DoesNotContain("could not be read", second.Output + second.Error);
        // Compares the whole text, so a second run that reset or reordered a value while saving
        // would be caught too.
        Assert.Equal(changed, SavedJson(folder.Path, typeof(DataPlayerManifest)));
    }

    // The console shows warnings and errors; the log file has every line of the run.
    private static string Log(string folder) => File.ReadAllText(Path.Combine(folder, "rickety.log"));

    /// <summary>
    /// Copies the object property by property, which keeps the order and the other values and
    /// replaces only the gold. The check for the name comes first, since without it a record that
    /// lacks gold would come back with no change and no complaint.
    /// </summary>
    private static string WithGold(string json, int gold)
    {
        using var document = JsonDocument.Parse(json);
        Assert.True(document.RootElement.TryGetProperty("gold", out _), "the progress record keeps its gold under \"gold\"");
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffer into the stream. Without
        // that, ToArray below could miss the end of the JSON.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.NameEquals("gold"))
                    writer.WriteNumber("gold", gold);
                else
                    property.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
