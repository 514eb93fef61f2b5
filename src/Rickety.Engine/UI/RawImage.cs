namespace Rickety.Engine.UI;

/// <summary>Shows a texture as it is, most often a render target a camera draws into.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture shown; nothing is drawn without one.</summary>
    public ITexture? texture;

    /// <summary>The part of the texture shown, in 0..1 with the origin at its top left.</summary>
    public Rect uvRect = new(0, 0, 1, 1);

    /// <summary>Adds the <see cref="uvRect"/> part of the texture, stretched over the rectangle.</summary>
    protected internal override void OnPopulateMesh(UiMesh mesh)
    {
        if (texture is not null)
            mesh.DrawTexture(texture, rectTransform.rect, uvRect);
    }
}
