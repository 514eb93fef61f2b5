using Rickety.Play;

namespace Rickety.Vehicle;

/// <summary>Whether a play of a level is under way (a play manager exists); the home screen's demo riders run without one.</summary>
public static class PlaySession
{
    /// <summary>Tests may stand in for the play manager.</summary>
    public static Func<bool> Active { get; set; } = static () => IGameManager.Instance != null;
}
