namespace Rickety.Engine.Scenes;

/// <summary>Scene loading for game code, over the running engine's <see cref="SceneDirector"/>.</summary>
public static class SceneManager
{
    public static Scene GetActiveScene() => EngineRuntime.Require().Scenes.ActiveScene;

    public static void LoadScene(string name) => EngineRuntime.Require().Scenes.LoadScene(name);

    public static AsyncOperation? LoadSceneAsync(string name) => EngineRuntime.Require().Scenes.LoadSceneAsync(name);
}
