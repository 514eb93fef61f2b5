using System.Numerics;

namespace Rickety.Engine.Drawing;

/// <summary>
/// One renderer's world-space copy of a chunked mesh: each run's corners placed in the world and tinted,
/// kept while the pose and tint stay, so a still object costs only its camera projection. Runs outside the
/// camera's view are skipped.
/// </summary>
public sealed class WorldMeshCache
{
    private MeshChunks? _mesh;
    private Matrix3x2 _pose;
    private Color _tint;
    private int _stamp;
    private Vector2 _min;
    private Vector2 _max;
    private Run[] _runs = [];

    /// <summary>Runs placed in the world since this cache was made (a still, fully seen object stops counting).</summary>
    internal int Placements { get; private set; }

    /// <summary>Draws the runs of <paramref name="mesh"/> the camera can see, placed by <paramref name="localToWorld"/> and tinted.</summary>
    public void Draw(DrawContext context, MeshChunks mesh, Matrix3x2 localToWorld, Color tint)
    {
        if (mesh.Chunks.Count == 0)
            return;
        Place(mesh, localToWorld, tint);
        if (!context.Sees(_min, _max))
            return;
        var chunks = mesh.Chunks;
        for (var i = 0; i < chunks.Count; i++)
        {
            ref var run = ref _runs[i];
            if (!context.Sees(run.Min, run.Max))
                continue;
            var chunk = chunks[i];
            if (run.Stamp != _stamp)
                Fill(ref run, chunk);
            var verts = context.Scratch(run.Positions.Length);
            var m = context.WorldToScreen;
            for (var k = 0; k < verts.Length; k++)
                verts[k] = new Vertex(Vector2.Transform(run.Positions[k], m), run.Colors[k]);
            context.Renderer.DrawTriangles(verts, chunk.Indices);
        }
    }

    private void Place(MeshChunks mesh, Matrix3x2 pose, Color tint)
    {
        if (ReferenceEquals(mesh, _mesh) && pose == _pose && tint == _tint)
            return;
        if (!ReferenceEquals(mesh, _mesh))
            _runs = new Run[mesh.Chunks.Count];
        _mesh = mesh;
        _pose = pose;
        _tint = tint;
        _stamp++;
        (_min, _max) = Box(mesh.BoundsMin, mesh.BoundsMax, pose);
        for (var i = 0; i < _runs.Length; i++)
            (_runs[i].Min, _runs[i].Max) = Box(mesh.Chunks[i].BoundsMin, mesh.Chunks[i].BoundsMax, pose);
    }

    private void Fill(ref Run run, MeshChunks.Chunk chunk)
    {
        var n = chunk.Positions.Length;
        if (run.Positions is null || run.Positions.Length != n)
        {
            run.Positions = new Vector2[n];
            run.Colors = new Color32[n];
        }
        var plainTint = _tint == Color.white;
        for (var k = 0; k < n; k++)
        {
            run.Positions[k] = Vector2.Transform(chunk.Positions[k], _pose);
            run.Colors[k] = (plainTint ? chunk.Colors[k] : chunk.Colors[k] * _tint).ToColor32();
        }
        run.Stamp = _stamp;
        Placements++;
    }

    /// <summary>The world box around a local box under a pose (rotations widen it).</summary>
    internal static (Vector2 Min, Vector2 Max) Box(Vector2 min, Vector2 max, Matrix3x2 pose)
    {
        var a = Vector2.Transform(min, pose);
        var b = Vector2.Transform(max, pose);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), pose);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), pose);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private struct Run
    {
        public Vector2 Min;
        public Vector2 Max;
        public int Stamp;
        public Vector2[] Positions;
        public Color32[] Colors;
    }
}
