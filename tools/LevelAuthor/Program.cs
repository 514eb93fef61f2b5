using Rickety.Content.Levels;
using Rickety.LevelAuthor;

// Writes the level map JSON of the authored courses, one file per level, named after its number in play
// (dotnet run --project tools/LevelAuthor [folder]; the default folder is the game's, from the repository root).
var folder = args.Length > 0 ? args[0] : Path.Combine("src", "Rickety", "Content", "Levels");
Directory.CreateDirectory(folder);
foreach (var course in AuthoredCourses.All)
{
    var path = Path.Combine(folder, LevelMaps.FileName(course.Level));
    File.WriteAllText(path, course.ToJson());
    Console.WriteLine(path);
}
