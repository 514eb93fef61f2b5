using Rickety.App;
using Rickety.Content.Scenes;
using Rickety.Engine;
using Rickety.Engine.Scenes;
using Rickety.Tests.Support;

namespace Rickety.Tests.App;

/// <summary>
/// The game on a headless engine with the app-wide frame built in a first scene, plus empty scenes to load.
/// The frame's data player keeps nothing unless a data folder is given.
/// </summary>
public sealed class FrameFixture : IDisposable
{
    public FrameFixture(Action? alsoBuild = null, string? dataPath = null)
    {
        Game = new GameFixture(() =>
        {
            Manage = AppFrame.Build();
            if (dataPath is null)
                Manage.dataPlayer!.IsBuild = false;
            alsoBuild?.Invoke();
        }, dataPath: dataPath);
        foreach (var name in new[] { "A", "B" })
            Game.Runtime.Scenes.Register(name, () => new GameObject("In " + name));
    }

    public GameFixture Game { get; }

    public AllManage Manage { get; private set; } = null!;

    public UILoading Loading => Manage.uILoading!;

    public SoundManager Sound => Manage.soundManager!;

    public string ActiveScene => SceneManager.GetActiveScene().name;

    public IReadOnlyList<(LogLevel Level, string Text)> Log => Game.Log;

    public void Frames(int count) => Game.Frames(count);

    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => Game.RunUntil(condition, maxFrames);

    public void Dispose() => Game.Dispose();
}
