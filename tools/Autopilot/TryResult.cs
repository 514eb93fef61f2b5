using System.Text.Json;

namespace Rickety.Autopilot;

/// <summary>What one headless play of a script ended with, read from the game's result file.</summary>
/// <param name="Refusal">Why the game would not play the level at all (it has no map, or there is no such level), or null.</param>
public sealed record TryResult(bool Won, int Stars, int Seconds, int Frames, bool Dead, bool Ended, float Distance, string? Refusal = null)
{
    /// <summary>A try that produced no result (the game failed or hung).</summary>
    public static readonly TryResult Failed = new(false, 0, 0, int.MaxValue, false, false, 0);

    /// <summary>Reads a result file's text.</summary>
    public static TryResult Read(string json)
    {
        var root = JsonDocument.Parse(json).RootElement;
        return new TryResult(root.GetProperty("won").GetBoolean(), root.GetProperty("numberStar").GetInt32(), root.GetProperty("countTime").GetInt32(),
            root.GetProperty("frames").GetInt32(), root.GetProperty("dead").GetBoolean(), root.GetProperty("ended").GetBoolean(),
            root.TryGetProperty("distance", out var distance) ? distance.GetSingle() : 0);
    }

    /// <summary>
    /// Better tries sort first: a win over no win; among wins more stars, then fewer frames; among the rest,
    /// further along the course, then sooner (a try that stalls is no better for lasting). A win's time is the
    /// play clock's, which the stars go by; the frames before the clock starts count only between equal times.
    /// </summary>
    public static int Compare(TryResult a, TryResult b)
    {
        if (a.Won != b.Won)
            return a.Won ? -1 : 1;
        if (a.Won)
            return a.Stars != b.Stars ? b.Stars.CompareTo(a.Stars) : a.Seconds != b.Seconds ? a.Seconds.CompareTo(b.Seconds) : a.Frames.CompareTo(b.Frames);
        return a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance) : a.Frames.CompareTo(b.Frames);
    }

    /// <summary>
    /// Whether <paramref name="a"/> is worth waiting for after <paramref name="b"/>: between wins only a star or a
    /// second counts (frames shaved inside one second would keep a search going for ever).
    /// </summary>
    public static bool Improves(TryResult a, TryResult b) => a.Won && b.Won
        ? a.Stars > b.Stars || (a.Stars == b.Stars && a.Seconds < b.Seconds)
        : Compare(a, b) < 0;

    /// <summary>Why a try that did not win stopped, as a player would say it.</summary>
    public string Outcome => Refusal is { } refusal ? $"the game will not play it: {refusal}"
        : Won ? $"won, {Stars} stars in {Seconds} s"
        : Dead ? $"the rider died {Distance:P0} along the course"
        : Ended ? $"the play was ended (a trap or fire) {Distance:P0} along the course"
        : Frames == int.MaxValue ? "the game gave no result"
        : $"stuck {Distance:P0} along the course";
}
