namespace Rickety.Engine;

/// <summary>
/// The 32 named object layers. The engine names the first few; the game names the ones its templates use.
/// Cameras and the physics collision matrix work on the layer numbers.
/// </summary>
public static class Layers
{
    /// <summary>Number of layers (layer numbers run from 0 to 31).</summary>
    public const int Count = 32;

    private static readonly string[] Names = CreateDefaults();

    /// <summary>The name of layer <paramref name="layer"/>; "" when it is unnamed or out of range.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] : "";

    /// <summary>The number of a named layer, or −1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    /// <summary>Names layer <paramref name="layer"/> (8 and up are free for the game).</summary>
    public static void Define(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        var existing = NameToLayer(name);
        if (existing >= 0 && existing != layer)
            throw new InvalidOperationException($"Layer name '{name}' is already layer {existing}.");
        Names[layer] = name;
    }

    /// <summary>A bit mask of the named layers (unknown names are ignored).</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var l = NameToLayer(n);
            if (l >= 0)
                mask |= 1 << l;
        }
        return mask;
    }

    private static string[] CreateDefaults()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}
