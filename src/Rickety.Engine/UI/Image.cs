using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.UI;

/// <summary>
/// Shows a vector sprite, a texture, or (with neither) a plain or round-cornered block of its colour, in its
/// rectangle. Filled images show only part of themselves: a bar, a ring that sweeps round.
/// </summary>
public sealed class Image : Graphic, IFillable
{
    /// <summary>The vector sprite shown; with neither sprite nor texture the image is a block of its colour.</summary>
    public Sprite? sprite;

    /// <summary>A texture drawn instead of the sprite.</summary>
    public ITexture? texture;

    /// <summary>Whether the whole image shows or only the part its fill amount gives.</summary>
    public ImageType type = ImageType.Simple;

    /// <summary>How a filled image shows its fill: a horizontal or vertical bar, or a sweep round the centre.</summary>
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>Where the fill starts (see <see cref="FillMethod"/>).</summary>
    public int fillOrigin;

    /// <summary>Radial fills sweep clockwise unless this is cleared.</summary>
    public bool fillClockwise = true;

    /// <summary>Sprites keep their shape, centred in the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>Corner radius in canvas units of a block with no sprite.</summary>
    public float cornerRadius;

    [SerializeField]
    private float _fillAmount = 1;

    private readonly UiMeshCache<ImageShape> _drawn = new();

    /// <summary>The image's triangles as last built; the painter reuses them while <see cref="Shape"/> and the place stay.</summary>
    internal UiMeshCache<ImageShape> Drawn => _drawn;

    /// <summary>Everything a sprite or block image's triangles depend on besides its place on screen and tint.</summary>
    internal ImageShape Shape => new(sprite, type, fillMethod, fillOrigin, fillClockwise, preserveAspect, cornerRadius, _fillAmount, rectTransform.rect);

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0, 1);
    }

    /// <summary>Adds the texture, sprite or block to the mesh, cut to the fill for a filled image.</summary>
    protected internal override void OnPopulateMesh(UiMesh mesh)
    {
        var r = rectTransform.rect;
        if (texture is not null)
        {
            DrawTexture(mesh, r);
            return;
        }
        if (type == ImageType.Filled)
        {
            if (_fillAmount <= 0)
                return;
            if (_fillAmount < 1)
                AddFillRegions(mesh, r);
        }
        if (sprite is not null)
            mesh.AddSprite(sprite, r, preserveAspect);
        else
            mesh.AddRoundedRect(r, cornerRadius, Color.white);
    }

    private void AddFillRegions(UiMesh mesh, Rect r)
    {
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                mesh.AddFillRegion(fillOrigin == 0
                    ? [new Vector3(1, 0, r.x + r.width * _fillAmount)]
                    : [new Vector3(-1, 0, -(r.xMax - r.width * _fillAmount))]);
                break;
            case FillMethod.Vertical:
                mesh.AddFillRegion(fillOrigin == 0
                    ? [new Vector3(0, 1, r.y + r.height * _fillAmount)]
                    : [new Vector3(0, -1, -(r.yMax - r.height * _fillAmount))]);
                break;
            default:
                AddRadialRegions(mesh, r.center);
                break;
        }
    }

    /// <summary>The swept wedge, cut into pieces of at most a quarter turn so each is convex.</summary>
    private void AddRadialRegions(UiMesh mesh, Vector2 c)
    {
        var origin = (fillOrigin & 3) switch
        {
            0 => -MathF.PI / 2,
            1 => 0,
            2 => MathF.PI / 2,
            _ => MathF.PI,
        };
        var sweep = _fillAmount * MathF.Tau;
        // Work counter-clockwise from the start of the swept range.
        var start = fillClockwise ? origin - sweep : origin;
        var pieces = Math.Min(4, (int)MathF.Ceiling(sweep / (MathF.PI / 2) - 1e-4f));
        var step = sweep / pieces;
        for (var i = 0; i < pieces; i++)
        {
            var a0 = start + i * step;
            var a1 = a0 + step;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            var n0 = new Vector2(d0.Y, -d0.X);
            var n1 = new Vector2(-d1.Y, d1.X);
            mesh.AddFillRegion([new Vector3(n0, Vector2.Dot(n0, c)), new Vector3(n1, Vector2.Dot(n1, c))]);
        }
    }

    private void DrawTexture(UiMesh mesh, Rect r)
    {
        var uv = new Rect(0, 0, 1, 1);
        if (type == ImageType.Filled && fillMethod != FillMethod.Radial360)
        {
            var f = _fillAmount;
            if (fillMethod == FillMethod.Horizontal)
            {
                r = fillOrigin == 0 ? r with { width = r.width * f } : new Rect(r.xMax - r.width * f, r.y, r.width * f, r.height);
                uv = fillOrigin == 0 ? uv with { width = f } : new Rect(1 - f, 0, f, 1);
            }
            else
            {
                r = fillOrigin == 0 ? r with { height = r.height * f } : new Rect(r.x, r.yMax - r.height * f, r.width, r.height * f);
                uv = fillOrigin == 0 ? new Rect(0, 1 - f, 1, f) : uv with { height = f };
            }
        }
        mesh.DrawTexture(texture!, r, uv);
    }
}

/// <summary>What an image's shapes are built from.</summary>
internal readonly record struct ImageShape(Sprite? Sprite, ImageType Type, FillMethod FillMethod, int FillOrigin, bool FillClockwise, bool PreserveAspect, float CornerRadius, float FillAmount, Rect Rect);
