/*
 * Checks that StoredSettings keeps saved values on disk and recovers from a file it cannot read. A
 * restart is imitated by building a second instance over the same folder, so a value can reach it
 * only through the file.
 */
using Rickety.Engine.Storage;

namespace Rickety.Engine.Tests.Storage;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rickety-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Saved_settings_come_back_after_a_restart_and_unsaved_ones_do_not()
    {
        var first = new StoredSettings(_folder);
        first.SetInt("sound_opt", 0);
        first.SetFloat("volume", 0.25f);
        first.SetString("adID", "ca-app-pub-é");
        first.Save();
        // Set after Save and never saved again, so it exists in the first instance's memory alone.
        first.SetInt("unsaved", 1);

        var second = new StoredSettings(_folder);
        Assert.Equal(0, second.GetInt("sound_opt", 1));
        Assert.Equal(0.25f, second.GetFloat("volume"));
        Assert.Equal("ca-app-pub-é", second.GetString("adID"));
        Assert.False(second.HasKey("unsaved"));
        Assert.Equal(7, second.GetInt("missing", 7));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Theory]
    [InlineData("")]                 // empty file
    [InlineData("{\"ints\":{\"a\":")] // cut short
    [InlineData("\u0001\u0002garbage")]
    [InlineData("{\"ints\":{\"a\":\"not a number\"}}")] // wrong type
    public void An_unreadable_file_is_moved_aside_and_defaults_are_used(string contents)
    {
        var path = Path.Combine(_folder, StoredSettings.FileName);
        File.WriteAllText(path, contents);
        Debug.ConsoleEnabled = false;

        var settings = new StoredSettings(_folder);

        // Two of the inputs mention "a", cut short or with a wrong type, and neither may leave a
        // key behind.
        Assert.False(settings.HasKey("a"));
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(_folder, StoredSettings.FileName + ".corrupt-*"));
        // The old text must survive the move unchanged, so the damaged settings can still be
        // examined.
        Assert.Equal(contents, File.ReadAllText(aside));
    }
}
