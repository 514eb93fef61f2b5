using System.Diagnostics;

namespace Rickety.Autopilot;

/// <summary>What a search is after and how much it may spend.</summary>
/// <param name="Level">Flat level (0 is level 1).</param>
/// <param name="Frames">Frames a try may last before it is stopped.</param>
/// <param name="Population">Scripts kept and bred from each generation.</param>
/// <param name="Patience">Generations without a better win after which the search stops.</param>
/// <param name="EnoughStars">A win with this many stars ends the search at once (4: look for the fastest until the budget or patience runs out).</param>
public sealed record SearchGoal(int Level, int Character, int MaxTries, TimeSpan MaxTime, int Frames = 2400, int Population = 8, int Patience = 6,
    int EnoughStars = 4, int Seed = 1);

/// <summary>The best script a search found, how it played, and what it cost.</summary>
public sealed record SearchOutcome(DriveScript Script, TryResult Result, int Tries, TimeSpan Wall, IReadOnlyList<DriveScript> Best);

/// <summary>
/// Finds an input script that finishes a level, then a faster one: a small evolving population of
/// throttle-and-lean scripts, each generation bred from the best tries so far and played in parallel.
/// The game is deterministic, so a script is played once and its result remembered.
/// </summary>
public sealed class Search(GameRunner runner, SearchGoal goal)
{
    private readonly Dictionary<string, TryResult> _played = [];
    private readonly Random _random = new(goal.Seed);

    /// <summary>Runs the search from <paramref name="seeds"/> (say, what won for another rider), or from the stock starting scripts without them.</summary>
    public async Task<SearchOutcome> RunAsync(IEnumerable<DriveScript>? seeds = null, Action<string>? log = null, CancellationToken cancel = default)
    {
        var clock = Stopwatch.StartNew();
        var mutator = new Mutator(_random);
        var kept = new List<(DriveScript Script, TryResult Result)>();
        var fresh = seeds?.ToList() is { Count: > 0 } given ? given : [.. StockScripts()];
        var sinceBetter = 0;
        while (true)
        {
            var room = goal.MaxTries - _played.Count;
            var batch = fresh.DistinctBy(s => s.Text).Where(s => !_played.ContainsKey(s.Text)).Take(room).ToList();
            var results = await Task.WhenAll(batch.Select(s => runner.PlayAsync(goal.Level, goal.Character, s, FrameLimit(kept), cancel))).ConfigureAwait(false);
            for (var i = 0; i < batch.Count; i++)
                _played[batch[i].Text] = results[i];
            var bestBefore = kept.Count > 0 ? kept[0].Result : null;
            kept = [.. kept.Concat(batch.Zip(results)).OrderBy(p => p.Item2, Comparer<TryResult>.Create(TryResult.Compare))
                .ThenBy(p => p.Item1.Text, StringComparer.Ordinal).Take(goal.Population)];
            var best = kept[0].Result;
            sinceBetter = bestBefore is not null && !TryResult.Improves(best, bestBefore) ? sinceBetter + 1 : 0;
            log?.Invoke($"level {goal.Level + 1} character {goal.Character}: {_played.Count} tries, best {best.Outcome}");
            // A level without a map plays another one: there is nothing to search.
            if (best.Refusal is not null || _played.Count >= goal.MaxTries || clock.Elapsed >= goal.MaxTime || (best.Won && (best.Stars >= goal.EnoughStars || sinceBetter >= goal.Patience))
                || (batch.Count == 0 && sinceBetter >= goal.Patience))
                return new SearchOutcome(kept[0].Script, best, _played.Count, clock.Elapsed, [.. kept.Select(k => k.Script)]);
            fresh = Breed(kept, mutator);
        }
    }

    /// <summary>
    /// A try much slower than the best win so far cannot beat it, so it need not run longer (a second of slack: the
    /// play clock starts when the vehicle first touches down, a few frames earlier or later).
    /// </summary>
    private int FrameLimit(List<(DriveScript Script, TryResult Result)> kept) =>
        kept.Count > 0 && kept[0].Result.Won ? Math.Min(goal.Frames, kept[0].Result.Frames + 60) : goal.Frames;

    /// <summary>Children of the kept scripts, the better ones more often: mostly changed copies, some crossings.</summary>
    private List<DriveScript> Breed(List<(DriveScript Script, TryResult Result)> kept, Mutator mutator)
    {
        var children = new List<DriveScript>();
        for (var attempt = 0; children.Count < goal.Population && attempt < 50 * goal.Population; attempt++)
        {
            var parent = kept[Math.Min(_random.Next(kept.Count), _random.Next(kept.Count))];
            var child = kept.Count > 1 && _random.Next(5) == 0
                ? mutator.Cross(parent.Script, parent.Result, kept[_random.Next(kept.Count)].Script)
                : mutator.Mutate(parent.Script, parent.Result);
            if (!_played.ContainsKey(child.Text) && children.TrueForAll(c => c.Text != child.Text))
                children.Add(child);
        }
        return children;
    }

    /// <summary>Where every search starts: flat out, and flat out with regular leans back or forward to land drops.</summary>
    private IEnumerable<DriveScript> StockScripts()
    {
        yield return DriveScript.FullThrottle(goal.Frames);
        yield return DriveScript.PulsedLean(goal.Frames, 80, 15, -1);
        yield return DriveScript.PulsedLean(goal.Frames, 120, 25, -1);
        yield return DriveScript.PulsedLean(goal.Frames, 80, 15, 1);
    }
}
