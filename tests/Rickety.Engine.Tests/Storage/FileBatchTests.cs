/*
 * Tests that `FileBatch` replaces a group of files as a whole, even when the process dies partway.
 * Each test works in its own temporary folder, starting from old versions of "gold" and "stars".
 * Crash states are not produced by killing anything: the tests lay out temporaries and a journal
 * by hand, call `Recover`, then compare both the contents and the full list of file names.
 */
using System.Text;
using Rickety.Engine.Storage;

namespace Rickety.Engine.Tests.Storage;

public sealed class FileBatchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rickety-batch-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PathOf(string name) => Path.Combine(_folder, name);

    /// <summary>
    /// The listing includes names that start with a dot, so leftover temporaries show up. Sorting
    /// is needed because `GetFiles` promises no order.
    /// </summary>
    private string[] Names() => Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    private void WriteOld()
    {
        File.WriteAllText(PathOf("gold"), "old gold");
        File.WriteAllText(PathOf("stars"), "old stars");
    }

    private static (string, ReadOnlyMemory<byte>) File_(string path, string text) => (path, Encoding.UTF8.GetBytes(text));

    [Fact]
    public void A_batch_replaces_every_file_and_leaves_nothing_behind()
    {
        WriteOld();

        FileBatch.Write([File_(PathOf("gold"), "new gold"), File_(PathOf("stars"), "new stars")]);

        Assert.Equal(("new gold", "new stars"), (File.ReadAllText(PathOf("gold")), File.ReadAllText(PathOf("stars"))));
        Assert.Equal(["gold", "stars"], Names());
    }

    // What a kill leaves at each step of a batch: temporaries written, the journal in place or not, some moved.
    public static TheoryData<string, bool, int, string, string> Kills() => new()
    {
        { "killed while writing the temporaries", false, 0, "old gold", "old stars" },
        { "killed just before the journal", false, 0, "old gold", "old stars" },
        { "killed after the journal, nothing moved", true, 0, "new gold", "new stars" },
        { "killed after the journal, one file moved", true, 1, "new gold", "new stars" },
        { "killed after every move, journal still there", true, 2, "new gold", "new stars" },
    };

    /// <summary>
    /// The journal decides the outcome: without it the temporaries are dropped and the old files
    /// stay; with it the remaining moves are completed. Either way the journal and temporaries must
    /// be gone afterwards.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kills))]
    public void Recovery_after_a_kill_gives_all_the_old_files_or_all_the_new(string moment, bool journal, int moved, string gold, string stars)
    {
        WriteOld();
        var goldTemp = PathOf(".gold.4242-1.tmp");
        var starsTemp = PathOf(".stars.4242-2.tmp");
        File.WriteAllText(goldTemp, "new gold");
        // The text of the case label selects this half-written content, so rewording the label can
        // change the setup.
        File.WriteAllText(starsTemp, moment.Contains("writing", StringComparison.Ordinal) ? "new st" : "new stars");
        // Each line pairs a temporary with its target, separated by a tab, and the last line
        // repeats the number of pairs so that a cut-off journal can be recognised.
        if (journal)
            File.WriteAllText(PathOf(FileBatch.JournalName), "rickety save journal 1\n.gold.4242-1.tmp\tgold\n.stars.4242-2.tmp\tstars\nend 2\n");
        // A moved file leaves its journal line pointing at a temporary that no longer exists;
        // recovery must take that as already done and still move the others.
        if (moved >= 1)
            File.Move(goldTemp, PathOf("gold"), overwrite: true);
        if (moved >= 2)
            File.Move(starsTemp, PathOf("stars"), overwrite: true);

        FileBatch.Recover(_folder);

        Assert.Equal((gold, stars), (File.ReadAllText(PathOf("gold")), File.ReadAllText(PathOf("stars"))));
        Assert.Equal(["gold", "stars"], Names());
    }

    [Theory]
    [InlineData("rickety save journal 1\n.gold.1-1.tmp\tgold\n")] // no end line
    [InlineData("rickety save journal 1\n.gold.1-1.tmp\tgold\nend 2\n")] // the wrong count
    [InlineData("rickety save journal 1\n.gold.1-1.tmp\t../outside\nend 1\n")] // a name outside the folder
    [InlineData("\u0000\u0001 not a journal")]
    public void A_journal_that_is_not_whole_moves_nothing(string journal)
    {
        WriteOld();
        File.WriteAllText(PathOf(".gold.1-1.tmp"), "new gold");
        File.WriteAllText(PathOf(FileBatch.JournalName), journal);

        // A rejected journal is reported by a non-null result, not an exception, and both it and
        // the temporary are still cleared away.
        Assert.NotNull(FileBatch.Recover(_folder));

        Assert.Equal("old gold", File.ReadAllText(PathOf("gold")));
        Assert.Equal(["gold", "stars"], Names());
    }

    /// <summary>
    /// The first path is valid and only the second lies elsewhere, so unchanged gold and no
    /// temporaries show that all the folders are compared before anything is written.
    /// </summary>
    [Fact]
    public void A_batch_across_folders_is_refused_before_anything_changes()
    {
        WriteOld();
        var elsewhere = Directory.CreateTempSubdirectory("rickety-batch-other-").FullName;
        try
        {
            Assert.Throws<ArgumentException>(() => FileBatch.Write([File_(PathOf("gold"), "new"), File_(Path.Combine(elsewhere, "stars"), "new")]));
        }
        finally
        {
            // `Dispose` removes only the test's main folder, so this second one has to be deleted
            // here.
            Directory.Delete(elsewhere, recursive: true);
        }
        Assert.Equal("old gold", File.ReadAllText(PathOf("gold")));
        Assert.Equal(["gold", "stars"], Names());
    }
}
