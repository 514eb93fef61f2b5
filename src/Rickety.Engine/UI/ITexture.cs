namespace Rickety.Engine.UI;

/// <summary>A picture the backend can draw on a quad: a texture of pixels or a render target.</summary>
public interface ITexture
{
    int width { get; }

    int height { get; }
}
