namespace Rickety.Engine.UI;

/// <summary>A picture the backend can draw on a quad: a texture of pixels or a render target.</summary>
public interface ITexture
{
    /// <summary>Width in pixels.</summary>
    int width { get; }

    /// <summary>Height in pixels.</summary>
    int height { get; }
}
