namespace Rickety.Engine.Scenes;

/// <summary>
/// A scene load in the background. Progress rises over a few frames and holds at 0.9 while the scene is
/// ready but not allowed to activate; activation sets it to 1 and <see cref="isDone"/>.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    /// <summary>Name of the scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>How far the load has come, 0..1: rises over a few frames, holds at 0.9 until activation, then 1.</summary>
    public float progress { get; internal set; }

    /// <summary>Whether the scene has been loaded and activated.</summary>
    public bool isDone { get; internal set; }

    /// <summary>Whether the scene may replace the loaded one once it is ready; while false the load holds at 0.9.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised once the scene has been activated, after the director's scene-loaded notice.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
