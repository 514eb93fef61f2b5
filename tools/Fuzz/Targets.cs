using System.Text;
using System.Text.Json;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Storage;
using Rickety.Level;
using Rickety.Services.Advertising;

namespace Rickety.Fuzz;

/// <summary>
/// One reader the game points at outside input, and the exceptions that count as its clear refusal: anything
/// else thrown out of it is a finding.
/// </summary>
public sealed record Target(string Name, Action<byte[]> Run, params Type[] Refusals)
{
    public static readonly Target[] All =
    [
        // A saved record as DataPlayer reads it: one NRBF string of JSON read over a record.
        new("saves", bytes =>
        {
            var json = NrbfString.Decode(bytes);
            JsonUtility.FromJsonOverwrite(json, new DataPlayerManifest());
            JsonUtility.FromJsonOverwrite(json, new CharacterManifest());
            JsonUtility.FromJsonOverwrite(json, new LevelManifest());
        }, typeof(InvalidDataException), typeof(JsonException)),

        // A level map as the play builds it, woken for one frame; the builder refuses bad text itself, so nothing may escape.
        new("maps", bytes =>
        {
            var root = MapGenerator.Generator(Encoding.UTF8.GetString(bytes));
            FuzzEngine.Frame();
            if (root != null)
                EngineObject.Destroy(root);
            FuzzEngine.Frame();
        }),

        new("ads", bytes => AdSettingsAnswer.Read(Encoding.UTF8.GetString(bytes)), typeof(JsonException), typeof(FormatException)),

        new("scripts", bytes => InputScript.Parse(Encoding.UTF8.GetString(bytes), "fuzz"), typeof(InputScriptException)),
    ];

    /// <summary>Whether an exception is one of this target's refusals.</summary>
    public bool Refuses(Exception e) => Refusals.Any(t => t.IsInstanceOfType(e));

    public static Target? Named(string name) => All.FirstOrDefault(t => t.Name == name);
}
