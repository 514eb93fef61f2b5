namespace Rickety.Engine.Animation;

/// <summary>Which clock an animator runs on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: slows with the time scale and stops in a pause.</summary>
    Normal,

    /// <summary>Real time: runs while the game is paused (loading screens, menus).</summary>
    UnscaledTime,
}
