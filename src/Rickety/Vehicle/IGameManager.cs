namespace Rickety.Vehicle;

/// <summary>
/// The play manager as the floors below the play see it: the vehicle asks whether a play is under way, and
/// a lethal trap ends the play. The play manager registers itself here when it wakes.
/// </summary>
public interface IGameManager
{
    /// <summary>The play manager of the current play, or null outside a play.</summary>
    static IGameManager? Instance { get; set; }

    /// <summary>Ends the play at once: the vehicle breaks apart and the level restarts, unless it was already won.</summary>
    void EndGame();
}
