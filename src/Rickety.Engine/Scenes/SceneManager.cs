namespace Rickety.Engine.Scenes;

/// <summary>Scene loading for game code, over the running engine's <see cref="SceneDirector"/>.</summary>
public static class SceneManager
{
    /// <summary>The scene new root objects are created in.</summary>
    public static Scene GetActiveScene() => EngineRuntime.Require().Scenes.ActiveScene;

    /// <summary>Loads a scene at the end of the current frame, replacing the loaded one.</summary>
    public static void LoadScene(string name) => EngineRuntime.Require().Scenes.LoadScene(name);

    /// <summary>Starts a background load of a scene; null (and an error) for an unknown scene.</summary>
    public static AsyncOperation? LoadSceneAsync(string name) => EngineRuntime.Require().Scenes.LoadSceneAsync(name);
}
