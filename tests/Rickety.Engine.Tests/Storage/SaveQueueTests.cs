/*
 * Runs SaveQueue against real files in a temporary folder and reads them back to see what was
 * written. Tests schedule a callback per path, then push the work through with Flush, or with
 * EndFrame followed by Dispose, and look at the disk after that. xUnit builds a new instance of
 * the class for each test, so no test sees another's folder. A queue declared with using is
 * disposed as the test method returns, before Dispose deletes the folder.
 */
using System.Text;
using Rickety.Engine.Storage;

namespace Rickety.Engine.Tests.Storage;

public sealed class SaveQueueTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rickety-saves-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PathOf(string name) => Path.Combine(_folder, name);

    private static Action<SaveBuffer> Text(string text) => buffer => buffer.Write(Encoding.UTF8.GetBytes(text));

    [Fact]
    public void A_file_scheduled_many_times_in_a_frame_is_written_once_with_the_last_contents()
    {
        using var saves = new SaveQueue();
        var calls = 0;
        saves.Schedule(PathOf("a"), Text("first"));
        saves.Schedule(PathOf("b"), Text("other"));
        // The counter sits in the last callback for "a", and its text differs from the first, so
        // both the count and the contents show which callback ran.
        saves.Schedule(PathOf("a"), buffer =>
        {
            calls++;
            Text("last")(buffer);
        });

        Assert.False(File.Exists(PathOf("a"))); // nothing is written before the frame ends
        saves.Flush();

        Assert.Equal(1, calls);
        Assert.Equal("last", File.ReadAllText(PathOf("a")));
        Assert.Equal("other", File.ReadAllText(PathOf("b")));
        // Three schedules over two paths count as two files.
        Assert.Equal(2, saves.FilesWritten);
    }

    [Fact]
    public void A_buffer_used_for_one_file_holds_only_the_next_file_it_is_given()
    {
        using var saves = new SaveQueue();
        // The long text goes first on purpose: if old bytes stayed in a reused buffer, "small"
        // would be followed by thousands of x's.
        saves.Schedule(PathOf("big"), Text(new string('x', 5000)));
        saves.Flush();

        saves.Schedule(PathOf("small"), Text("small"));
        saves.Flush();

        Assert.Equal("small", File.ReadAllText(PathOf("small")));
    }

    [Fact]
    public void Disposing_waits_for_every_frame_handed_to_the_writer_in_order()
    {
        // No using here, because Dispose is the step under test and the assertions must come after
        // it.
        var saves = new SaveQueue();
        for (var frame = 0; frame < 50; frame++)
        {
            saves.Schedule(PathOf("counter"), Text(frame.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            // Ending the frame after each schedule keeps the 50 writes to one path from merging
            // into one.
            saves.EndFrame();
        }

        saves.Dispose();

        Assert.Equal("49", File.ReadAllText(PathOf("counter")));
        Assert.Equal(50, saves.FilesWritten);
        Assert.Equal([PathOf("counter")], Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_write_that_fails_is_raised_for_each_file_and_logged_once()
    {
        using var log = new LogRecorder();
        Debug.ConsoleEnabled = false;
        using var saves = new SaveQueue();
        var failed = new List<string>();
        saves.WriteFailed += (path, _) => failed.Add(Path.GetFileName(path));
        // A folder where the file should go: every attempt fails before anything is moved.
        Directory.CreateDirectory(PathOf("blocked"));

        for (var frame = 0; frame < 3; frame++)
        {
            saves.Schedule(PathOf("blocked"), Text("x"));
            saves.Flush();
        }

        Assert.Equal(["blocked", "blocked", "blocked"], failed);
        var error = Assert.Single(log.Errors);
        Assert.StartsWith("Progress cannot be saved: ", error, StringComparison.Ordinal);
        Assert.StartsWith("Progress cannot be saved: ", saves.Problem, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(_folder, ".*"));
    }

    [Fact]
    public void Code_that_throws_while_writing_a_file_loses_that_file_only()
    {
        Debug.ConsoleEnabled = false;
        using var saves = new SaveQueue();
        // The throwing callback is scheduled ahead of the good one, and Flush must still return
        // normally.
        saves.Schedule(PathOf("bad"), _ => throw new InvalidOperationException("broken record"));
        saves.Schedule(PathOf("good"), Text("kept"));

        saves.Flush();

        Assert.False(File.Exists(PathOf("bad")));
        Assert.Equal("kept", File.ReadAllText(PathOf("good")));
        Assert.Contains("broken record", saves.Problem, StringComparison.Ordinal);
    }
}
