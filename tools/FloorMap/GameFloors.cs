using ArchUnitNET.Domain;
using ArchUnitNET.Loader;
using Rickety.App;

namespace Rickety.FloorMap;

/// <summary>One folder of the game referring to another: how many type-to-type references, and a few of them.</summary>
public sealed record FolderReference(string From, string To, IReadOnlyList<string> Pairs)
{
    /// <summary>True when the reference points down the floors, as every reference must.</summary>
    public bool Allowed => GameFloors.MayReference(From, To);
}

/// <summary>
/// The floors of the game assembly, top to bottom. A folder may reference the folders of the floors below
/// it, never one above it and never another folder of its own floor.
/// </summary>
public static class GameFloors
{
    private const string GameRoot = "Rickety";

    /// <summary>Top to bottom; folders sharing a floor stay apart.</summary>
    public static readonly IReadOnlyList<string[]> Floors =
    [
        ["Content"],
        ["Menus"],
        ["Play"],
        ["Level"],
        ["Hazards"],
        ["Vehicle"],
        ["Services", "Widgets"],
        ["App"],
        ["Data"],
    ];

    /// <summary>Namespaces that are not named after their folder: the general helpers under Data.</summary>
    private static readonly Dictionary<string, string> LooseNamespaces = new(StringComparer.Ordinal) { ["ProjExtension"] = "Data" };

    /// <summary>Every folder of the game, top floor first.</summary>
    public static IEnumerable<string> Folders => Floors.SelectMany(f => f);

    /// <summary>The game assembly.</summary>
    public static System.Reflection.Assembly Game => typeof(AllManage).Assembly;

    /// <summary>The namespaces that hold a folder's types (its own and those below it).</summary>
    public static IEnumerable<string> NamespacesOf(string folder)
        => LooseNamespaces.Where(n => n.Value == folder).Select(n => n.Key).Prepend(GameRoot + "." + folder);

    /// <summary>The folder a namespace of the game assembly belongs to, or null for one outside the game.</summary>
    public static string? FolderOf(string @namespace)
    {
        if (LooseNamespaces.TryGetValue(@namespace.Split('.')[0], out var loose))
            return loose;
        var parts = @namespace.Split('.');
        return parts.Length > 1 && parts[0] == GameRoot && Folders.Contains(parts[1]) ? parts[1] : null;
    }

    /// <summary>The floor a folder stands on, 0 at the top.</summary>
    public static int FloorOf(string folder)
    {
        for (var i = 0; i < Floors.Count; i++)
        {
            if (Floors[i].Contains(folder))
                return i;
        }
        throw new ArgumentException($"'{folder}' is not a folder of the game.", nameof(folder));
    }

    /// <summary>True when code in <paramref name="from"/> may use types of <paramref name="to"/>.</summary>
    public static bool MayReference(string from, string to) => from == to || FloorOf(from) < FloorOf(to);

    /// <summary>The game assembly as the architecture checker sees it.</summary>
    public static Architecture Load() => new ArchLoader().LoadAssemblies(Game).Build();

    /// <summary>Every reference from one folder of the game to another, in floor order.</summary>
    public static IReadOnlyList<FolderReference> References(Architecture architecture)
    {
        var pairs = new SortedDictionary<(int, int, string, string), SortedSet<string>>();
        foreach (var type in architecture.Types)
        {
            if (FolderOf(type.Namespace?.FullName ?? "") is not { } from)
                continue;
            foreach (var dependency in type.Dependencies)
            {
                var target = dependency.Target;
                // A generic parameter is no reference (the checker files some under another type of the same parameter name).
                if (target is GenericParameter)
                    continue;
                if (FolderOf(target.Namespace?.FullName ?? "") is not { } to || to == from)
                    continue;
                var key = (FloorOf(from), FloorOf(to), from, to);
                if (!pairs.TryGetValue(key, out var set))
                    pairs[key] = set = new SortedSet<string>(StringComparer.Ordinal);
                set.Add(Plain(type.Name) + " → " + Plain(target.Name));
            }
        }
        return pairs.Select(p => new FolderReference(p.Key.Item3, p.Key.Item4, p.Value.ToList())).ToList();
    }

    /// <summary>A type's name without its generic arity or nesting marks.</summary>
    private static string Plain(string name) => name.Split('`')[0].Replace('+', '.');
}
