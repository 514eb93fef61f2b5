namespace Rickety.Engine.Scenes;

/// <summary>
/// A scene load in the background. Progress rises over a few frames and holds at 0.9 while the scene is
/// ready but not allowed to activate; activation sets it to 1 and <see cref="isDone"/>.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
