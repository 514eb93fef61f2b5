/*
 * Checks that a failed save puts a notice on screen, that it goes away after
 * SaveNotice.ShowSeconds, and that a second failure neither brings it back nor logs the error
 * again. The failures come from scheduling a save to a path that is already a folder.
 */
using Rickety.App;
using Rickety.Engine;
using Rickety.Tests.Data;

namespace Rickety.Tests.App;

public class SaveNoticeTests
{
    [Fact]
    public void A_save_that_fails_is_told_on_screen_once_for_a_few_seconds()
    {
        using var folder = new TempFolder();
        using var fx = new FrameFixture();
        var notice = EngineObject.FindObjectOfType<SaveNotice>()!;
        fx.Frames(2);
        Assert.False(notice.panel!.activeSelf);

        // A folder where the file should go: the save fails, as on a read-only or full disk.
        var blocked = Path.Combine(folder.Path, "blocked");
        Directory.CreateDirectory(blocked);
        EngineRuntime.Require().Saves.Schedule(blocked, b => b.Write([1]));
        // Flush has the scheduled write tried now, and the frame after it lets the notice take up
        // the failure.
        fx.Game.Runtime.Saves.Flush();
        fx.Frames(1);

        Assert.True(notice.panel.activeInHierarchy);
        Assert.StartsWith("Progress cannot be saved: ", notice.message!.text, StringComparison.Ordinal);
        Assert.Contains(folder.Path, notice.message.text, StringComparison.Ordinal);

        // Turns the seconds into frames at 60 a second. The cast rounds down, so two more frames
        // make sure that the time has passed.
        fx.Frames((int)(SaveNotice.ShowSeconds * 60) + 2);
        Assert.False(notice.panel.activeSelf);

        EngineRuntime.Require().Saves.Schedule(blocked, b => b.Write([2]));
        fx.Game.Runtime.Saves.Flush();
        fx.Frames(5);
        Assert.False(notice.panel.activeSelf);
        Assert.Single(fx.Log, l => l.Level == LogLevel.Error && l.Text.StartsWith("Progress cannot be saved: ", StringComparison.Ordinal));
    }
}
