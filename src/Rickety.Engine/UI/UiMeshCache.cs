using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.UI;

/// <summary>
/// One graphic's triangles in window pixels as last built, with what they were built from; while nothing of
/// that changes the painter sends them again instead of building the graphic anew.
/// </summary>
/// <typeparam name="TInputs">Everything the graphic's shapes depend on besides its place on screen and its tint.</typeparam>
internal sealed class UiMeshCache<TInputs> where TInputs : struct, IEquatable<TInputs>
{
    private TInputs _inputs;
    private Matrix3x2 _toScreen;
    private Color _tint;
    private bool _valid;
    private Vertex[] _vertices = [];
    private int[] _indices = [];
    private int _vertexCount;
    private int _indexCount;

    /// <summary>Times the triangles were built since the cache was made.</summary>
    public int Builds { get; private set; }

    /// <summary>Whether what was kept was built from these inputs, at this place, in this tint.</summary>
    public bool Matches(in TInputs inputs, Matrix3x2 toScreen, Color tint)
        => _valid && inputs.Equals(_inputs) && toScreen == _toScreen && tint == _tint;

    /// <summary>Sends the kept triangles to the backend.</summary>
    public void Send(IRenderer renderer)
    {
        if (_indexCount > 0)
            renderer.DrawTriangles(_vertices.AsSpan(0, _vertexCount), _indices.AsSpan(0, _indexCount));
    }

    /// <summary>Keeps the triangles a mesh has just collected, and what they were built from.</summary>
    public void Keep(in TInputs inputs, Matrix3x2 toScreen, Color tint, UiMesh mesh)
    {
        var vertices = mesh.CollectedVertices;
        var indices = mesh.CollectedIndices;
        if (_vertices.Length < vertices.Length)
            _vertices = new Vertex[vertices.Length];
        if (_indices.Length < indices.Length)
            _indices = new int[indices.Length];
        vertices.CopyTo(_vertices);
        indices.CopyTo(_indices);
        _vertexCount = vertices.Length;
        _indexCount = indices.Length;
        _inputs = inputs;
        _toScreen = toScreen;
        _tint = tint;
        _valid = true;
        Builds++;
    }
}
