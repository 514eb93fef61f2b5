using Rickety.Content.Menus.Home;
using Rickety.Content.Scenes;
using Rickety.Content.Sounds;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Platform;

namespace Rickety.Content;

/// <summary>What the command line asks of the game before its first scene.</summary>
public sealed record LaunchOptions(int? Level = null);

/// <summary>
/// Installs the game into an engine: its layers and sorting layers, its scenes and its resources.
/// The desktop host, the tests and the benchmarks all start the game through here.
/// </summary>
public static class GameContent
{
    /// <summary>The scene the game opens with.</summary>
    public const string StartScene = Scenes.StartScene.Name;

    /// <summary>
    /// Starts the work that needs no engine on worker threads: reading the level maps and rendering the sounds.
    /// Called before the window opens, it is done by the time the first scene wants it.
    /// </summary>
    public static void Prepare()
    {
        Data.ShippedLevels.Prepare();
        ShippedSounds.Prepare();
    }

    public static void Install(EngineRuntime runtime, LaunchOptions? launch = null)
    {
        GameLayers.Define();
        GameLayers.SetCollisions(Engine.Physics.PhysicsWorld.For(runtime));
        SortingLayers.Define(GameLayers.SortingOrder);
        var level = launch?.Level;
        runtime.Scenes.Register(Scenes.StartScene.Name, () => Scenes.StartScene.Build(level));
        runtime.Scenes.Register(HomeScene.Name, () => HomeScene.Build(level));
        Data.ShippedData.Register(runtime.Resources);
        ShippedSounds.Register(runtime.Resources);
        Ghosts.ShippedGhosts.Register(runtime.Resources);
        if (runtime.Platform.Store is LocalStore store)
            StoreCatalogue.Fill(store.Settings);
        MapObjects.MapObjectTemplates.Register(runtime.Resources);
        runtime.Scenes.Register(Play.PlayScene.Name, () => Play.PlayScene.Build(level));
        runtime.Scenes.Register(Menus.Achievements.AchievementScene.Name, () => Menus.Achievements.AchievementScene.Build(level));
        runtime.Scenes.Register(Menus.Settings.SettingScene.Name, () => Menus.Settings.SettingScene.Build(level));
        runtime.Scenes.Register(Menus.Controls.ControlsScene.Name, () => Menus.Controls.ControlsScene.Build(level));
        Menus.Chests.LuckyPopup.Register(runtime.Resources);
        runtime.Scenes.Register(Menus.DailyGift.DailyGiftScene.Name, () => Menus.DailyGift.DailyGiftScene.Build(level));
        runtime.Scenes.Register(Menus.Map.SelectMapScene.Name, () => Menus.Map.SelectMapScene.Build(level));
        runtime.Scenes.Register(Menus.Character.CharacterScene.Name, () => Menus.Character.CharacterScene.Build(level));
    }
}
