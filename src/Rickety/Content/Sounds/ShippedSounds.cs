using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Audio;

namespace Rickety.Content.Sounds;

/// <summary>
/// The sound catalogue: every name the game asks for, with its synthesised clip. Clips are rendered once
/// per process and shared, since they never change; each engine gets its own catalogue holding them. They
/// render on worker threads, so the first frame does not wait for a minute of music to be synthesised.
/// </summary>
public static class ShippedSounds
{
    public const string ResourcePath = "Manifests/SoundManifest";

    private static readonly Lazy<IReadOnlyList<AudioClip>> Clips = new(Render);

    public static void Register(ResourceRegistry resources) => resources.Register(ResourcePath, Create);

    /// <summary>Starts rendering every clip on worker threads (before the window opens, say).</summary>
    public static void Prepare() => _ = Clips.Value;

    public static SoundManifest Create()
    {
        var manifest = new SoundManifest();
        foreach (var clip in Clips.Value)
            manifest.sourceAudio.Add(new AudioStruct { name = clip.name, source = clip });
        return manifest;
    }

    private static IReadOnlyList<AudioClip> Render()
    {
        SoundRecipe[] recipes =
        [
            InterfaceRecipes.Loading(),
            MusicRecipes.HomeBackground(),
            MusicRecipes.IngameBackground(),
            MusicRecipes.Background(),
            MusicRecipes.MusicMenu(),
            InterfaceRecipes.CountDown(),
            InterfaceRecipes.Go(),
            InterfaceRecipes.Complete(),
            InterfaceRecipes.ClickButton(),
            InterfaceRecipes.ChooseCharacter(),
            InterfaceRecipes.ButtonPress(),
            InterfaceRecipes.ChooseChallenge(),
            InterfaceRecipes.UnlockChallenge(),
            InterfaceRecipes.GetCharacterCommon(),
            InterfaceRecipes.GetCharacterRare(),
            InterfaceRecipes.CoinsMany(),
            WorldRecipes.ManScream(),
            WorldRecipes.CarCrash(),
            WorldRecipes.Land(),
            WorldRecipes.ChickenTalk(),
            WorldRecipes.ChickenDeath(),
            WorldRecipes.CatDeath(),
            WorldRecipes.BigRockFall(),
            WorldRecipes.Mine(),
            WorldRecipes.Explosion1(),
            WorldRecipes.FlyBombActivate(),
            WorldRecipes.FlyBombExplosion(),
            WorldRecipes.CircularCutLoop(),
            WorldRecipes.Crossbow(),
            WorldRecipes.WoodPlatformBrake(),
            WorldRecipes.ElevatorSwitch(),
            WorldRecipes.PopcornPop(),
            WorldRecipes.Booster(),
            WorldRecipes.Swing(),
            WorldRecipes.WaterSplash(),
            WorldRecipes.EngineIdle(),
            WorldRecipes.EngineRev(),
        ];
        return recipes.Select(Synthesizer.RenderInBackground).ToArray();
    }
}
