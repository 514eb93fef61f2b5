using Rickety.Engine;

namespace Rickety.Data.Bindings;

/// <summary>
/// Each action has two keyboard slots and two gamepad slots; a slot holds one key or <see cref="Key.None"/>.
/// A keyboard slot never holds a pad button and a pad slot never holds a keyboard key.
/// </summary>
public static class BindingSlots
{
    /// <summary>Slots an action has: the keyboard's first, then the pad's.</summary>
    public const int Count = 4;

    /// <summary>Slots per device.</summary>
    public const int PerDevice = 2;

    /// <summary>Whether <paramref name="slot"/> is one of the gamepad's.</summary>
    public static bool IsPad(int slot) => slot >= PerDevice;

    /// <summary>Whether the key is one of the gamepad's buttons.</summary>
    public static bool IsPadKey(Key key) => key >= Key.GamepadA;

    /// <summary>Whether <paramref name="key"/> may go into <paramref name="slot"/>: a real key of the slot's device.</summary>
    public static bool Fits(int slot, Key key) => key != Key.None && Enum.IsDefined(key) && IsPad(slot) == IsPadKey(key);
}
