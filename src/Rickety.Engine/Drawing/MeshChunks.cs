using System.Numerics;

namespace Rickety.Engine.Drawing;

/// <summary>
/// A triangle mesh cut into runs of neighbouring triangles, each with its own corners and bounding box, so a
/// long mesh (a road, a backdrop) is culled piece by piece. The runs keep the mesh's drawing order.
/// </summary>
public sealed class MeshChunks
{
    /// <summary>Most triangles in one run.</summary>
    public const int TrianglesPerChunk = 128;

    private MeshChunks(Chunk[] chunks, Vector2 min, Vector2 max, int vertexCount)
    {
        Chunks = chunks;
        BoundsMin = min;
        BoundsMax = max;
        VertexCount = vertexCount;
    }

    /// <summary>The runs, in drawing order.</summary>
    public IReadOnlyList<Chunk> Chunks { get; }

    /// <summary>Lower left corner of the box around the whole mesh, in its local units.</summary>
    public Vector2 BoundsMin { get; }

    /// <summary>Upper right corner of the box around the whole mesh, in its local units.</summary>
    public Vector2 BoundsMax { get; }

    /// <summary>Corners of every run added up.</summary>
    public int VertexCount { get; }

    /// <summary>Cuts a mesh given as corners, their colours and three indices per triangle.</summary>
    public static MeshChunks Cut(ReadOnlySpan<Vector2> positions, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices)
    {
        var chunks = new List<Chunk>();
        var remap = new int[positions.Length];
        Array.Fill(remap, -1);
        var local = new List<int>();
        var corners = new List<int>();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var vertexCount = 0;
        for (var start = 0; start + 2 < indices.Length; start += TrianglesPerChunk * 3)
        {
            var end = Math.Min(indices.Length - indices.Length % 3, start + TrianglesPerChunk * 3);
            local.Clear();
            corners.Clear();
            for (var i = start; i < end; i++)
            {
                var source = indices[i];
                if (remap[source] < 0)
                {
                    remap[source] = corners.Count;
                    corners.Add(source);
                }
                local.Add(remap[source]);
            }
            var chunk = new Chunk(corners, positions, colors, local);
            foreach (var source in corners)
                remap[source] = -1;
            chunks.Add(chunk);
            min = Vector2.Min(min, chunk.BoundsMin);
            max = Vector2.Max(max, chunk.BoundsMax);
            vertexCount += chunk.Positions.Length;
        }
        return chunks.Count == 0 ? new MeshChunks([], Vector2.Zero, Vector2.Zero, 0) : new MeshChunks([.. chunks], min, max, vertexCount);
    }

    /// <summary>One run of triangles with its own corners (indices count from its first corner).</summary>
    public sealed class Chunk
    {
        internal Chunk(List<int> corners, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Color> colors, List<int> indices)
        {
            Positions = new Vector2[corners.Count];
            Colors = new Color[corners.Count];
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var i = 0; i < corners.Count; i++)
            {
                Positions[i] = positions[corners[i]];
                Colors[i] = colors[corners[i]];
                min = Vector2.Min(min, Positions[i]);
                max = Vector2.Max(max, Positions[i]);
            }
            Indices = [.. indices];
            BoundsMin = min;
            BoundsMax = max;
        }

        /// <summary>Corner positions in the mesh's local units.</summary>
        public Vector2[] Positions { get; }

        /// <summary>Colour of each corner.</summary>
        public Color[] Colors { get; }

        /// <summary>Three indices into <see cref="Positions"/> per triangle.</summary>
        public int[] Indices { get; }

        /// <summary>Lower left corner of the run's box, in local units.</summary>
        public Vector2 BoundsMin { get; }

        /// <summary>Upper right corner of the run's box, in local units.</summary>
        public Vector2 BoundsMax { get; }
    }
}
