using System.Numerics;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;

namespace Rickety.Engine.Fracture;

/// <summary>
/// Breaks an object into pieces. <see cref="PrepareFragments"/> cuts the object's outline (its first solid
/// collider, else its sprite's bounds) into convex pieces and keeps each as an inactive child with its part
/// of the sprite, a solid polygon collider and a rigid body of its own. <see cref="Shatter"/> moves the
/// prepared pieces into a new container at the scene root named like the object, switches them on (they
/// fly on with the object's motion), destroys the intact object at the end of the frame if it had pieces,
/// and returns the container.
/// </summary>
public sealed class SpriteFracture : Component
{
    /// <summary>About how many pieces to cut.</summary>
    public int fragmentCount = 8;

    /// <summary>The cut pattern's seed: the same seed cuts the same pieces.</summary>
    public int seed = 1;

    /// <summary>The pieces' layer; −1 keeps the object's.</summary>
    public int fragmentLayer = -1;

    /// <summary>Added to the sprite's order in its sorting layer for the pieces.</summary>
    public int sortingOrderOffset;

    [SerializeField]
    private List<GameObject> _fragments = new();

    /// <summary>The pieces the last <see cref="PrepareFragments"/> made (inactive children until the shatter).</summary>
    public IReadOnlyList<GameObject> fragments => _fragments;

    /// <summary>Whether any prepared piece still exists.</summary>
    public bool HasFragments
    {
        get
        {
            foreach (var f in _fragments)
            {
                if (f != null)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Cuts the pieces now and keeps them as inactive children (replacing any prepared before).</summary>
    public void PrepareFragments()
    {
        foreach (var old in _fragments)
        {
            if (old != null && old.transform.parent == transform)
                Destroy(old);
        }
        _fragments.Clear();
        var parts = Outline(out var material);
        if (parts.Count == 0)
            return;
        var pieces = FractureCutter.Cut(parts, Math.Max(1, fragmentCount), new Random(seed));
        var renderer = GetComponent<SpriteRenderer>();
        var sourceBody = GetComponent<Rigidbody2D>();
        var totalArea = 0f;
        foreach (var piece in pieces)
            totalArea += FractureCutter.Area(piece);
        for (var i = 0; i < pieces.Count; i++)
            _fragments.Add(MakeFragment(i, pieces[i], renderer, sourceBody, material, totalArea));
    }

    /// <summary>Sets the prepared pieces loose in a new container at the scene root and returns the container.</summary>
    public GameObject Shatter()
    {
        var container = new GameObject(gameObject.name);
        var source = GetComponentInParent<Rigidbody2D>();
        var moving = source is not null && source.isActiveAndEnabled && source.bodyType != RigidbodyType2D.Static;
        var any = false;
        foreach (var fragment in _fragments)
        {
            if (fragment == null)
                continue;
            any = true;
            fragment.transform.SetParent(container.transform, true);
            fragment.SetActive(true);
            if (moving && fragment.GetComponent<Rigidbody2D>() is { } rb)
            {
                var p = fragment.transform.position;
                rb.velocity = source!.GetPointVelocity(new Vector2(p.X, p.Y));
                rb.angularVelocity = source.angularVelocity;
            }
        }
        if (any)
            Destroy(gameObject);
        return container;
    }

    /// <summary>The object's outline in its local space, as convex parts.</summary>
    private List<Vector2[]> Outline(out PhysicsMaterial2D? material)
    {
        material = null;
        Vector2[]? outline = null;
        foreach (var c in gameObject.components)
        {
            if (c is not Collider2D { isTrigger: false } collider || c.destroyed)
                continue;
            material = collider.sharedMaterial;
            outline = collider switch
            {
                BoxCollider2D box => Rectangle(box.offset, box.size),
                CircleCollider2D circle => Circle(circle.offset, circle.radius),
                PolygonCollider2D polygon => Shift(polygon.points, polygon.offset),
                _ => null,
            };
            if (outline is not null)
                break;
        }
        if (outline is null && GetComponent<SpriteRenderer>()?.sprite is { } sprite)
            outline = Rectangle((sprite.BoundsMin + sprite.BoundsMax) / 2, sprite.Size);
        if (outline is null || FractureCutter.Area(outline) < 1e-6f)
            return [];
        var clean = FractureCutter.Clean([.. outline]);
        if (IsConvex(clean))
            return [clean];
        var vertices = new nkast.Aether.Physics2D.Common.Vertices(clean.Length);
        foreach (var p in clean)
            vertices.Add(p.ToAether());
        var parts = nkast.Aether.Physics2D.Common.Decomposition.Triangulate.ConvexPartition(
            vertices, nkast.Aether.Physics2D.Common.Decomposition.TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        var result = new List<Vector2[]>(parts.Count);
        foreach (var part in parts)
        {
            var points = new List<Vector2>(part.Count);
            foreach (var v in part)
                points.Add(v.ToNumerics());
            result.Add(FractureCutter.Clean(points));
        }
        return result;
    }

    private GameObject MakeFragment(int index, Vector2[] piece, SpriteRenderer? renderer, Rigidbody2D? sourceBody, PhysicsMaterial2D? material, float totalArea)
    {
        var centre = FractureCutter.Centroid(piece);
        var go = new GameObject($"{gameObject.name} piece {index}", transform)
        {
            layer = fragmentLayer >= 0 ? fragmentLayer : gameObject.layer,
            tag = gameObject.tag,
        };
        // Off before anything is added, so nothing of it wakes until the shatter.
        go.SetActive(false);
        go.transform.localPosition = new Vector3(centre, 0);
        if (renderer?.sprite is { } sprite)
        {
            var positions = new List<Vector2>();
            var colors = new List<Color>();
            var indices = new List<int>();
            var flip = Matrix3x2.CreateScale(renderer.flipX ? -1 : 1, renderer.flipY ? -1 : 1);
            FractureCutter.ClipSprite(sprite, flip, piece, centre, positions, colors, indices);
            var pieceRenderer = go.AddComponent<SpriteRenderer>();
            pieceRenderer.sprite = new Sprite($"{sprite.name} piece {index}", positions.ToArray(), colors.ToArray(), indices.ToArray());
            pieceRenderer.color = renderer.color;
            pieceRenderer.sortingLayerName = renderer.sortingLayerName;
            pieceRenderer.sortingOrder = renderer.sortingOrder + sortingOrderOffset;
        }
        var local = new Vector2[piece.Length];
        for (var i = 0; i < piece.Length; i++)
            local[i] = piece[i] - centre;
        var collider = go.AddComponent<PolygonCollider2D>();
        collider.points = local;
        collider.sharedMaterial = material;
        var rb = go.AddComponent<Rigidbody2D>();
        var share = totalArea > 0 ? FractureCutter.Area(piece) / totalArea : 1;
        var scale = transform.lossyScale;
        rb.mass = Math.Max(0.01f, sourceBody is not null ? sourceBody.mass * share : totalArea * share * MathF.Abs(scale.X * scale.Y));
        if (sourceBody is not null)
            rb.gravityScale = sourceBody.gravityScale;
        return go;
    }

    private static Vector2[] Rectangle(Vector2 centre, Vector2 size)
    {
        var h = size / 2;
        return [centre + new Vector2(-h.X, -h.Y), centre + new Vector2(h.X, -h.Y), centre + new Vector2(h.X, h.Y), centre + new Vector2(-h.X, h.Y)];
    }

    private static Vector2[] Circle(Vector2 centre, float radius)
    {
        const int Sides = 16;
        var points = new Vector2[Sides];
        for (var i = 0; i < Sides; i++)
            points[i] = centre + new Vector2(MathF.Cos(i * MathF.Tau / Sides), MathF.Sin(i * MathF.Tau / Sides)) * radius;
        return points;
    }

    private static Vector2[] Shift(Vector2[] points, Vector2 offset)
    {
        for (var i = 0; i < points.Length; i++)
            points[i] += offset;
        return points;
    }

    private static bool IsConvex(Vector2[] ccw)
    {
        for (var i = 0; i < ccw.Length; i++)
        {
            var a = ccw[i];
            var b = ccw[(i + 1) % ccw.Length];
            var c = ccw[(i + 2) % ccw.Length];
            if ((b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X) < -1e-7f)
                return false;
        }
        return true;
    }
}
