namespace Rickety.Engine.Platform;

/// <summary>A request for an advert; the game sends an empty one (no keywords, no targeting).</summary>
public sealed class AdRequest;
