namespace Rickety.Autopilot;

/// <summary>
/// Makes new scripts from good ones. Changes land near where a losing try stopped (the trouble is just
/// before it) and anywhere in a winning one (any stretch may be driven faster).
/// </summary>
public sealed class Mutator(Random random)
{
    private static readonly sbyte[] Throttles = [1, 1, 1, 0, -1];
    private static readonly sbyte[] Leans = [-1, 0, 1];

    public DriveScript Mutate(DriveScript script, TryResult result)
    {
        var changes = 1 + random.Next(3);
        for (var i = 0; i < changes; i++)
            script = MutateOnce(script, Focus(script, result));
        return script;
    }

    /// <summary>One parent's start, the other's rest, crossing where the first one's trouble is.</summary>
    public DriveScript Cross(DriveScript first, TryResult firstResult, DriveScript second) =>
        first.CrossedWith(second, Focus(first, firstResult));

    private DriveScript MutateOnce(DriveScript script, int at)
    {
        var length = 6 + random.Next(80);
        return random.Next(5) switch
        {
            0 => script.With(at, length, Throttles[random.Next(Throttles.Length)], null),
            1 => script.With(at, length, null, Leans[random.Next(Leans.Length)]),
            2 => script.With(at, length, Throttles[random.Next(Throttles.Length)], Leans[random.Next(Leans.Length)]),
            // Hold what came before for longer: moves the next change later.
            3 => at == 0 ? script : script.With(at, length, script.Throttle(at - 1), script.Lean(at - 1)),
            // Everything from here on sooner or later: another rider's script fitted to a faster or slower vehicle.
            _ => script.Shifted(at, (random.Next(2) * 2 - 1) * (4 + random.Next(40))),
        };
    }

    /// <summary>The frame a change goes to: the last few seconds before a loss, anywhere in a win.</summary>
    private int Focus(DriveScript script, TryResult result)
    {
        var end = Math.Clamp(result.Frames, 1, script.Length);
        var from = result.Won ? 0 : Math.Max(0, end - 240);
        return from + random.Next(Math.Max(1, end - from));
    }
}
