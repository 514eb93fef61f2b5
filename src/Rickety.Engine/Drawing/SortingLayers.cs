namespace Rickety.Engine.Drawing;

/// <summary>The ordered sorting layers: renderers draw by layer, then by order in layer.</summary>
public static class SortingLayers
{
    private static readonly List<string> Order = ["Default"];

    /// <summary>The sorting layers, back to front.</summary>
    public static IReadOnlyList<string> Names => Order;

    /// <summary>Sets the sorting layers, back to front; "Default" is kept where it is listed (or first).</summary>
    public static void Define(params string[] backToFront)
    {
        Order.Clear();
        Order.AddRange(backToFront);
        if (!Order.Contains("Default"))
            Order.Insert(0, "Default");
    }

    /// <summary>Draw rank of a layer; unknown names draw with "Default".</summary>
    public static int Rank(string name)
    {
        var i = Order.IndexOf(name);
        return i >= 0 ? i : Order.IndexOf("Default");
    }
}
