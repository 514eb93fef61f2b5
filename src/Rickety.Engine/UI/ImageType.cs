namespace Rickety.Engine.UI;

public enum ImageType
{
    /// <summary>The whole picture.</summary>
    Simple,

    /// <summary>Only the part given by the fill amount, method and origin.</summary>
    Filled,
}
