using Rickety.Engine;

namespace Rickety.Play.Replays;

/// <summary>
/// Every play draws its random numbers from the engine's generator seeded for that play alone, so nothing before it
/// in the run (menus, earlier plays) changes it. The first play of a run takes the run's own seed, so a run of one
/// play is what it always was; later plays take seeds derived from the run's seed and their number.
/// </summary>
public static class PlaySeeds
{
    private static EngineRuntime? _runtime;
    private static int _plays;

    /// <summary>Seeds the generator for a play that is starting (a replay passes its recorded seed) and returns the seed.</summary>
    public static int Begin(int? recorded = null)
    {
        var runtime = EngineRuntime.Require();
        if (!ReferenceEquals(runtime, _runtime))
        {
            _runtime = runtime;
            _plays = 0;
        }
        var seed = recorded ?? (_plays == 0 ? runtime.Seed : Derive(runtime.Seed, _plays));
        _plays++;
        runtime.Random.Reseed(seed);
        return seed;
    }

    /// <summary>A well-mixed seed for play <paramref name="play"/> of a run started with <paramref name="runSeed"/>.</summary>
    public static int Derive(int runSeed, int play)
    {
        var z = ((ulong)(uint)runSeed << 32 | (uint)play) + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (int)(z ^ (z >> 31));
    }
}
