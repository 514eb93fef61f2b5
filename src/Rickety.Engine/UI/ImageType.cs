namespace Rickety.Engine.UI;

/// <summary>Whether an image shows whole or only the part its fill amount gives.</summary>
public enum ImageType
{
    /// <summary>The whole picture.</summary>
    Simple,

    /// <summary>Only the part given by the fill amount, method and origin.</summary>
    Filled,
}
