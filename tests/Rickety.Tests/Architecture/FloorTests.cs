using System.Reflection;
using ArchUnitNET.Fluent.Syntax.Elements.Types;
using ArchUnitNET.xUnit;
using Rickety.FloorMap;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Rickety.Tests.Architecture;

/// <summary>The house rules of the code: the game's floors reference only downwards, the engine knows nothing of the game, only the backend knows Raylib.</summary>
public sealed class FloorTests
{
    private static readonly Lazy<ArchUnitNET.Domain.Architecture> Game = new(GameFloors.Load);

    public static TheoryData<string> FoldersWithFloorsAbove()
    {
        var data = new TheoryData<string>();
        foreach (var folder in GameFloors.Folders.Where(f => Forbidden(f).Any()))
            data.Add(folder);
        return data;
    }

    [Theory]
    [MemberData(nameof(FoldersWithFloorsAbove))]
    public void A_folder_references_only_the_floors_below_it(string folder)
    {
        var forbidden = Forbidden(folder).SelectMany(GameFloors.NamespacesOf).ToList();
        var above = forbidden.Skip(1).Aggregate(Types().That().ResideInNamespaceOrBelow(forbidden[0]), (types, ns) => types.Or().ResideInNamespaceOrBelow(ns));
        Within(folder).Should().NotDependOnAny(above)
            .Because($"{folder} may use only the floors below it ({string.Join(" > ", GameFloors.Floors.Select(f => string.Join(", ", f)))})")
            .Check(Game.Value);
    }

    public static TheoryData<string, string> ForbiddenAssemblyReferences => new()
    {
        { "Rickety.Engine", "Rickety" }, // the engine knows nothing of the game
        { "Rickety.Engine", "Rickety.DevScenes" },
        { "Rickety.Engine", "Raylib-cs" }, // only the backend talks to Raylib
        { "Rickety", "Raylib-cs" },
        { "Rickety", "Rickety.DevScenes" }, // the developer scenes ship only with the desktop executable
        { "Rickety.DevScenes", "Raylib-cs" },
        { "Rickety.Desktop", "Raylib-cs" },
        { "LevelAuthor", "Raylib-cs" },
    };

    [Theory]
    [MemberData(nameof(ForbiddenAssemblyReferences))]
    public void An_assembly_does_not_reference_what_it_must_not_know(string assembly, string forbidden)
    {
        var references = Assembly.Load(assembly).GetReferencedAssemblies().Select(a => a.Name);
        Assert.DoesNotContain(forbidden, references);
    }

    /// <summary>The folders <paramref name="folder"/> must not use: those on its own floor and above.</summary>
    private static IEnumerable<string> Forbidden(string folder)
        => GameFloors.Folders.Where(other => other != folder && !GameFloors.MayReference(folder, other));

    private static GivenTypesConjunction Within(string folder)
    {
        var namespaces = GameFloors.NamespacesOf(folder).ToList();
        return namespaces.Skip(1).Aggregate(Types().That().ResideInNamespaceOrBelow(namespaces[0]), (types, ns) => types.Or().ResideInNamespaceOrBelow(ns));
    }
}
