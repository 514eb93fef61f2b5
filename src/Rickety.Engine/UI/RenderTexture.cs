using Rickety.Engine.Drawing;

namespace Rickety.Engine.UI;

/// <summary>A picture a camera draws into and a <see cref="RawImage"/> shows (a live preview, say).</summary>
public sealed class RenderTexture(int width, int height) : ITexture, IRenderTarget
{
    /// <summary>Width in pixels (at least 1).</summary>
    public int width { get; } = Math.Max(1, width);

    /// <summary>Height in pixels (at least 1).</summary>
    public int height { get; } = Math.Max(1, height);

    /// <summary>Name for logs and debugging.</summary>
    public string name { get; set; } = "RenderTexture";

    /// <summary>Frees the backend's surface; it is made again if the target is used later.</summary>
    public void Release() => EngineRuntime.Current?.Renderer.Release(this);
}
