using System.Numerics;
using Raylib_cs;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.Raylib;

/// <summary>
/// Gathers a frame's triangles in arrays and sends them to the GPU in bulk through one dynamic mesh, instead
/// of two native calls per corner. A short run goes into rlgl's own batch beside the text it sits between.
/// </summary>
internal sealed unsafe class RaylibTriangleBatch : IDisposable
{
    /// <summary>Corners one upload can hold (a whole number of triangles).</summary>
    private const int Capacity = 3 * 32768;

    /// <summary>Below this many corners a run is cheaper through rlgl's batch than as an upload of its own.</summary>
    private const int SmallRun = 768;

    private readonly Vector3[] _positions = new Vector3[Capacity];
    private readonly Color32[] _colors = new Color32[Capacity];
    private Mesh _mesh;
    private Material _material;
    private bool _loaded;
    private int _count;

    /// <summary>Triangles sent since the batch was made.</summary>
    public long TrianglesSent { get; private set; }

    /// <summary>Square pixels of the screen the sent triangles cover, added up (overdraw counts again).</summary>
    public double AreaSent { get; private set; }

    /// <summary>Adds indexed triangles (screen pixels); sends what is held first when they would not fit.</summary>
    public void Add(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var whole = indices.Length - indices.Length % 3;
        var i = 0;
        while (i < whole)
        {
            if (_count == Capacity)
                Flush();
            var take = Math.Min(whole - i, Capacity - _count);
            for (var end = i + take; i < end; i++)
            {
                var v = vertices[indices[i]];
                _positions[_count] = new Vector3(v.position, 0);
                _colors[_count++] = v.color;
            }
        }
    }

    /// <summary>Draws what was gathered, in order with what rlgl's batch holds.</summary>
    public void Flush()
    {
        if (_count == 0)
            return;
        Count();
        if (_count < SmallRun)
            SendToRlgl();
        else
            Upload();
        _count = 0;
    }

    private void Count()
    {
        TrianglesSent += _count / 3;
        var screen = new Vector2(Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        var area = 0.0;
        for (var i = 0; i + 2 < _count; i += 3)
            area += ScreenArea.Of(_positions[i].AsVector2(), _positions[i + 1].AsVector2(), _positions[i + 2].AsVector2(), screen);
        AreaSent += area;
    }

    private void SendToRlgl()
    {
        Rlgl.CheckRenderBatchLimit(_count);
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < _count; i++)
        {
            var c = _colors[i];
            Rlgl.Color4ub(c.r, c.g, c.b, c.a);
            Rlgl.Vertex2f(_positions[i].X, _positions[i].Y);
        }
        Rlgl.End();
    }

    private void Upload()
    {
        EnsureLoaded();
        // What rlgl holds (text, textures, short runs) was drawn before these triangles.
        Rlgl.DrawRenderBatchActive();
        fixed (Vector3* p = _positions)
            Raylib_cs.Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexVertices, p, _count * sizeof(Vector3), 0);
        fixed (Color32* c = _colors)
            Raylib_cs.Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexColors, c, _count * sizeof(Color32), 0);
        var part = _mesh;
        part.VertexCount = _count;
        part.TriangleCount = _count / 3;
        Raylib_cs.Raylib.DrawMesh(part, _material, Matrix4x4.Identity);
    }

    private void EnsureLoaded()
    {
        if (_loaded)
            return;
        _mesh = new Mesh(Capacity, Capacity / 3);
        _mesh.AllocVertices();
        _mesh.AllocColors();
        Raylib_cs.Raylib.UploadMesh(ref _mesh, true);
        _material = Raylib_cs.Raylib.LoadMaterialDefault();
        _loaded = true;
    }

    /// <summary>Frees the mesh and its material.</summary>
    public void Dispose()
    {
        if (!_loaded)
            return;
        _loaded = false;
        Raylib_cs.Raylib.UnloadMesh(_mesh);
        Raylib_cs.Raylib.UnloadMaterial(_material);
    }
}
