/*
 * Checks that a data folder serves one running copy at a time, both with real game processes and
 * directly through DataFolderClaim. The first test holds a claim in the test process, so the
 * launched copy meets a folder that is already taken. Disposing the claim frees the folder for the
 * next taker, which both tests confirm.
 */
using Rickety.Engine.Storage;
using Rickety.Tests.Data;
using Rickety.Tests.Support;

namespace Rickety.Tests.Desktop;

public class DataFolderOwnerTests
{
    [Fact]
    public void A_second_copy_on_a_claimed_data_folder_says_so_and_touches_nothing()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "rickety.log"), "the first copy's log");

        using (DataFolderClaim.TryClaim(folder.Path))
        {
            var second = DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", folder.Path);

            Assert.Equal(1, second.ExitCode);
            Assert.Contains("another copy of the game is using the data folder", second.Error, StringComparison.Ordinal);
            // The lock file comes from the claim held above. A refused copy must stop before it
            // adds anything of its own, such as a manifest.
            Assert.Equal(["rickety.lock", "rickety.log"], folder.Files());
            Assert.Equal("the first copy's log", File.ReadAllText(Path.Combine(folder.Path, "rickety.log")));
        }

        var after = DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", folder.Path);
        Assert.Equal(0, after.ExitCode);
        // The manifest shows that the later run really stored data in the folder.
        Assert.Contains("DataPlayerManifest.pso", folder.Files());
    }

    [Fact]
    public void A_claim_holds_until_it_is_let_go()
    {
        using var folder = new TempFolder();

        using (var first = DataFolderClaim.TryClaim(folder.Path))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderClaim.TryClaim(folder.Path));
        }

        using var again = DataFolderClaim.TryClaim(folder.Path);
        Assert.NotNull(again);
    }
}
