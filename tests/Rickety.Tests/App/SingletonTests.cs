/*
 * Checks how Singleton<T>.Instance settles on its object. It uses one found in the scene, makes
 * and keeps one when there is none, takes the first of two with an error, and gives null once its
 * instance has been destroyed. The tests read Instance on Probe inside a running GameFixture and
 * compare the log with what came back. What Instance remembers must last for one engine run only,
 * which the last test checks.
 */
using Rickety.App;
using Rickety.Engine;
using Rickety.Tests.Support;

namespace Rickety.Tests.App;

public sealed class SingletonTests
{
    /// <summary>A single-instance component of the tests' own.</summary>
    public sealed class Probe : Singleton<Probe>;

    private static string[] Texts(GameFixture game, LogLevel level) => game.Log.Where(l => l.Level == level).Select(l => l.Text).ToArray();

    [Fact]
    public void With_none_in_the_scene_one_is_made_kept_across_loads_and_reused()
    {
        using var game = new GameFixture();
        game.Runtime.Scenes.Register("Next", () => { });

        // The first read of Instance is what creates the object, as the scene holds none.
        var first = Probe.Instance!;
        // The next scene is empty, so the same instance can be found afterwards only if it was
        // kept across the load.
        game.Runtime.Scenes.LoadNow("Next");
        game.Frame();

        Assert.Same(first, Probe.Instance);
        Assert.Equal("(singleton) Probe", first.gameObject.name);
        Assert.Single(EngineObject.FindObjectsOfType<Probe>());
        Assert.Equal(
            ["[Singleton] An instance of Probe is needed in the scene, so '(singleton) Probe (GameObject)' was created and is kept across scene loads."],
            Texts(game, LogLevel.Info).Where(t => t.StartsWith("[Singleton]", StringComparison.Ordinal)));
    }

    [Fact]
    public void One_placed_in_the_scene_is_used()
    {
        using var game = new GameFixture(() => new GameObject("Placed").AddComponent<Probe>());

        var found = Probe.Instance!;

        Assert.Equal("Placed", found.gameObject.name);
        Assert.Contains("[Singleton] Using instance already created: Placed", Texts(game, LogLevel.Info));
    }

    [Fact]
    public void Two_in_the_scene_log_the_error_and_give_the_first()
    {
        using var game = new GameFixture(() =>
        {
            new GameObject("First").AddComponent<Probe>();
            new GameObject("Second").AddComponent<Probe>();
        });

        var found = Probe.Instance!;

        // First was created before Second, and that order decides which one is given.
        Assert.Equal("First", found.gameObject.name);
        Assert.Equal(
            ["[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it."],
            Texts(game, LogLevel.Error));
    }

    [Fact]
    public void Once_one_is_destroyed_none_is_given_or_made_again()
    {
        using var game = new GameFixture();
        var first = Probe.Instance!;

        EngineObject.Destroy(first.gameObject);
        // Runs a frame so that the destruction has taken effect before Instance is read again.
        game.Frame();

        Assert.Null(Probe.Instance);
        Assert.Contains("[Singleton] Instance 'Probe' already destroyed on application quit. Won't create again - returning null.", Texts(game, LogLevel.Warning));
        // Reading Instance just above must not have made a replacement on the quiet.
        Assert.Empty(EngineObject.FindObjectsOfType<Probe>());
    }

    [Fact]
    public void A_new_run_of_the_engine_starts_afresh_after_the_last_one_ended()
    {
        // Ends a whole engine run that had a Probe. If the memory of its end carried over, the
        // next run would get null and the warning about a destroyed instance.
        using (var ended = new GameFixture())
            Assert.NotNull(Probe.Instance);

        using var game = new GameFixture();

        Assert.NotNull(Probe.Instance);
        // The log holds value tuples, so with no warning FirstOrDefault gives a default tuple, not
        // null. Its Text is then null, which is what is checked.
        Assert.Null(game.Log.FirstOrDefault(l => l.Level == LogLevel.Warning).Text);
    }
}
