using System.Runtime.CompilerServices;
using Rickety.Engine;
using Rickety.Engine.Storage;

namespace Rickety.Data.Bindings;

/// <summary>
/// The player's keys and pad buttons for each play action, kept with the other stored settings (one text
/// setting an action: its four slot names). Everything that drives, restarts or pauses a play reads them, so a
/// new binding applies on the next frame. An action whose stored text does not read back keeps its defaults.
/// </summary>
public static class ControlBindings
{
    private const string SettingPrefix = "control_bind_";

    private static readonly ControlAction[] Actions = Enum.GetValues<ControlAction>();

    /// <summary>The bindings read from each settings store, so a play does not parse text every frame.</summary>
    private static readonly ConditionalWeakTable<StoredSettings, Key[][]> Read = new();

    /// <summary>The bindings a replay was recorded with, in force while it plays (its keys mean what they meant then).</summary>
    private static readonly ConditionalWeakTable<StoredSettings, Key[][]> PlayingBack = new();

    /// <summary>The keys a fresh install plays with, slot by slot (keyboard, keyboard, pad, pad).</summary>
    public static Key[] Defaults(ControlAction action) => action switch
    {
        ControlAction.Throttle => [Key.Up, Key.W, Key.GamepadUp, Key.None],
        ControlAction.Reverse => [Key.Down, Key.S, Key.GamepadDown, Key.None],
        ControlAction.LeanBack => [Key.Left, Key.A, Key.GamepadLeft, Key.None],
        ControlAction.LeanForward => [Key.Right, Key.D, Key.GamepadRight, Key.None],
        ControlAction.Restart => [Key.R, Key.Backspace, Key.GamepadY, Key.GamepadBack],
        ControlAction.Pause => [Key.Escape, Key.None, Key.GamepadStart, Key.None],
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, "Not a play action."),
    };

    /// <summary>The key in one slot of an action (<see cref="Key.None"/> when the slot is empty).</summary>
    public static Key Get(ControlAction action, int slot) => All()[(int)action][slot];

    /// <summary>Whether a key bound to the action is held this frame.</summary>
    public static bool Held(ControlAction action)
    {
        foreach (var key in All()[(int)action])
            if (Input.GetKey(key))
                return true;
        return false;
    }

    /// <summary>Whether a key bound to the action went down this frame.</summary>
    public static bool Pressed(ControlAction action)
    {
        foreach (var key in All()[(int)action])
            if (Input.GetKeyDown(key))
                return true;
        return false;
    }

    /// <summary>The input axis (see <see cref="Input.GetAxisRaw(string)"/>) with its keys taken from two actions.</summary>
    public static float Axis(string axis, ControlAction positive, ControlAction negative)
    {
        var all = All();
        return Input.GetAxisRaw(axis, all[(int)positive], all[(int)negative]);
    }

    /// <summary>
    /// Puts <paramref name="key"/> into a slot and stores the bindings at once. A key already bound elsewhere
    /// moves here and the slot it left takes this slot's old key, so no key ever does two things.
    /// </summary>
    public static void Bind(ControlAction action, int slot, Key key)
    {
        if (!BindingSlots.Fits(slot, key))
            throw new ArgumentException($"{key} cannot go into a {(BindingSlots.IsPad(slot) ? "gamepad" : "keyboard")} slot.", nameof(key));
        var all = Stored();
        var old = all[(int)action][slot];
        foreach (var other in Actions)
        {
            var slots = all[(int)other];
            var at = Array.IndexOf(slots, key);
            if (at >= 0)
            {
                slots[at] = old;
                Store(other, slots);
            }
        }
        all[(int)action][slot] = key;
        Store(action, all[(int)action]);
        PlayerSettings.Save();
    }

    /// <summary>Every action back to its default keys, stored at once.</summary>
    public static void ResetDefaults()
    {
        var all = Stored();
        foreach (var action in Actions)
        {
            all[(int)action] = Defaults(action);
            PlayerSettings.DeleteKey(SettingPrefix + action);
        }
        PlayerSettings.Save();
    }

    /// <summary>Every action's slots as one line of text (a replay's header keeps it).</summary>
    public static string Snapshot() => string.Join(';', Stored().Select(slots => string.Join(' ', slots)));

    /// <summary>
    /// Plays with the bindings of <paramref name="snapshot"/> (from <see cref="Snapshot"/>) instead of the stored
    /// ones until called again; null, or a text that does not read back, returns to the stored bindings.
    /// </summary>
    public static void PlayBackWith(string? snapshot)
    {
        var settings = EngineRuntime.Require().Settings;
        PlayingBack.Remove(settings);
        var actions = snapshot?.Split(';');
        if (actions is null || actions.Length != Actions.Length)
            return;
        var all = new Key[Actions.Length][];
        for (var a = 0; a < all.Length; a++)
        {
            if (ReadSlots(actions[a]) is not { } slots)
                return;
            all[a] = slots;
        }
        PlayingBack.Add(settings, all);
    }

    private static Key[][] All() => PlayingBack.TryGetValue(EngineRuntime.Require().Settings, out var recorded) ? recorded : Stored();

    private static Key[][] Stored() => Read.GetValue(EngineRuntime.Require().Settings, _ => Actions.Select(Load).ToArray());

    private static void Store(ControlAction action, Key[] slots) => PlayerSettings.SetString(SettingPrefix + action, string.Join(' ', slots));

    private static Key[] Load(ControlAction action)
    {
        var text = PlayerSettings.GetString(SettingPrefix + action, "");
        if (text.Length == 0)
            return Defaults(action);
        if (ReadSlots(text) is { } slots)
            return slots;
        Debug.LogWarning($"The stored keys of {action} (\"{text}\") do not read as four slots; it keeps its default keys.");
        return Defaults(action);
    }

    /// <summary>One action's slot names, as <see cref="Store"/> writes them; null unless every slot reads as a key that fits it.</summary>
    private static Key[]? ReadSlots(string text)
    {
        var names = text.Split(' ');
        if (names.Length != BindingSlots.Count)
            return null;
        var slots = new Key[names.Length];
        for (var slot = 0; slot < slots.Length; slot++)
            if (!Enum.TryParse(names[slot], out slots[slot]) || (slots[slot] != Key.None && !BindingSlots.Fits(slot, slots[slot])))
                return null;
        return slots;
    }
}
