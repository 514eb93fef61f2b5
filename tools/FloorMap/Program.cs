using Rickety.FloorMap;

// Prints the game's folder-to-folder reference table as Markdown, floor by floor; exits 1 when any
// reference points up a floor or across one.
var references = GameFloors.References(GameFloors.Load());
Console.WriteLine("Floors, top to bottom: " + string.Join(" > ", GameFloors.Floors.Select(f => string.Join(", ", f))));
Console.WriteLine();
Console.WriteLine("| from | to | type references | direction |");
Console.WriteLine("|---|---|---|---|");
foreach (var reference in references)
    Console.WriteLine($"| {reference.From} | {reference.To} | {reference.Pairs.Count} | {(reference.Allowed ? "down" : "UP: " + string.Join(", ", reference.Pairs))} |");
var upward = references.Count(r => !r.Allowed);
Console.WriteLine();
Console.WriteLine(upward == 0 ? "No reference points up." : $"{upward} folder pairs point up.");
return upward == 0 ? 0 : 1;
