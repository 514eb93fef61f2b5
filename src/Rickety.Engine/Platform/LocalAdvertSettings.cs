namespace Rickety.Engine.Platform;

/// <summary>How the local advert network behaves: how long loads take, whether they fail, how long a video runs.</summary>
public sealed class LocalAdvertSettings
{
    /// <summary>Real seconds an advert load takes.</summary>
    public float LoadSeconds { get; set; } = 0.5f;

    /// <summary>When set, every load fails with this text.</summary>
    public string? FailLoadsWith { get; set; }

    /// <summary>A rewarded video must run this long before closing it grants the reward.</summary>
    public float VideoSeconds { get; set; } = 5f;
}
