using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.DevScenes.Gallery;

/// <summary>Counts the badge's pops: its animation calls <see cref="PopFinished"/> at the end of each.</summary>
public sealed class BadgeCounter : Component
{
    private static readonly string[] Labels = Enumerable.Range(0, 100).Select(i => $"Pops: {i}").ToArray();

    public Text? label;
    public int pops;

    /// <summary>The animation event at the end of the "Pop" state.</summary>
    public void PopFinished()
    {
        pops++;
        if (label is not null)
            label.text = Labels[Math.Min(pops, Labels.Length - 1)];
    }
}
