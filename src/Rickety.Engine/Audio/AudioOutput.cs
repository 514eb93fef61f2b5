using System.Runtime.CompilerServices;

namespace Rickety.Engine.Audio;

/// <summary>The sound device of each running engine (silent unless a host supplies one) and the master volume.</summary>
public static class AudioOutput
{
    private static readonly ConditionalWeakTable<EngineRuntime, State> States = new();

    /// <summary>The running engine's device.</summary>
    public static IAudioDevice Device => EngineRuntime.Current is { } rt ? For(rt).device : SilentAudioDevice.Instance;

    /// <summary>Multiplies every source's volume (0..1).</summary>
    public static float volume
    {
        get => EngineRuntime.Current is { } rt ? For(rt).volume : 1;
        set
        {
            if (EngineRuntime.Current is { } rt)
                For(rt).volume = Math.Clamp(value, 0, 1);
        }
    }

    /// <summary>Hands an engine its sound device (the window host does, when it opens one).</summary>
    public static void Use(EngineRuntime runtime, IAudioDevice device) => For(runtime).device = device;

    private static State For(EngineRuntime runtime) => States.GetValue(runtime, static _ => new State());

    private sealed class State
    {
        public IAudioDevice device = SilentAudioDevice.Instance;
        public float volume = 1;
    }
}
