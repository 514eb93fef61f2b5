using Raylib_cs;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using EngineTexture = Rickety.Engine.UI.Texture2D;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Rickety.Engine.Raylib;

/// <summary>The GPU side of the engine's textures and render targets, made on first use and kept until released.</summary>
public sealed class RaylibTextures : IDisposable
{
    private readonly Dictionary<EngineTexture, (RaylibTexture Texture, int Version)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<IRenderTarget, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);

    /// <summary>The texture to draw for an engine texture, and whether its rows run bottom-up (render targets do).</summary>
    public (RaylibTexture Texture, bool FlippedRows) Get(ITexture texture) => texture switch
    {
        EngineTexture pixels => (Upload(pixels), false),
        IRenderTarget target => (Target(target).Texture, true),
        _ => throw new NotSupportedException($"Cannot draw a {texture.GetType().Name}."),
    };

    /// <summary>The Raylib render texture behind a render target, made at its size on first use.</summary>
    public RenderTexture2D Target(IRenderTarget target)
    {
        if (_targets.TryGetValue(target, out var rt))
            return rt;
        rt = Raylib_cs.Raylib.LoadRenderTexture(target.width, target.height);
        Raylib_cs.Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        _targets[target] = rt;
        return rt;
    }

    /// <summary>Frees the GPU side of a texture or render target; anything else is ignored.</summary>
    public void Release(object texture)
    {
        if (texture is EngineTexture pixels && _textures.Remove(pixels, out var entry))
            Raylib_cs.Raylib.UnloadTexture(entry.Texture);
        else if (texture is IRenderTarget target && _targets.Remove(target, out var rt))
            Raylib_cs.Raylib.UnloadRenderTexture(rt);
    }

    /// <summary>Frees every texture and render target.</summary>
    public void Dispose()
    {
        foreach (var (texture, _) in _textures.Values)
            Raylib_cs.Raylib.UnloadTexture(texture);
        foreach (var rt in _targets.Values)
            Raylib_cs.Raylib.UnloadRenderTexture(rt);
        _textures.Clear();
        _targets.Clear();
    }

    private RaylibTexture Upload(EngineTexture pixels)
    {
        if (_textures.TryGetValue(pixels, out var entry) && entry.Version == pixels.Version)
            return entry.Texture;
        if (entry.Texture.Id == 0)
        {
            var image = Raylib_cs.Raylib.GenImageColor(pixels.width, pixels.height, Raylib_cs.Color.Blank);
            entry.Texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.UnloadImage(image);
            Raylib_cs.Raylib.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
        }
        Raylib_cs.Raylib.UpdateTexture(entry.Texture, pixels.Pixels);
        _textures[pixels] = (entry.Texture, pixels.Version);
        return entry.Texture;
    }
}
