/*
 * Keeps one GPU copy per mesh object, made at the first Get and handed back by later calls. Upload
 * asks FacetWeld which vertices can be shared and splits the triangles into chunks that 16-bit
 * indices can address; UploadChunk turns each into a vertex array with its two buffers. Get stamps
 * the copy with the frame number, and EvictUnusedSince goes by that stamp. The cache owns what Get
 * returns: eviction and Dispose empty its chunk list, so callers should ask again rather than hold
 * on to it.
 */
using System.Numerics;
using Hatchling.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Hatchling.Desktop;

/// <summary>
/// Uploads engine meshes once into vertex arrays (interleaved position, normal, uv, colour; 16-bit indices,
/// so large merged meshes are split into chunks; faceted meshes with shared corners, see <see cref="FacetWeld"/>)
/// and frees the ones not drawn since a level change.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    /// <summary>
    /// Position 3, normal 3, uv 2, colour 4. This count, the write order in UploadChunk and the
    /// offsets passed to Attribute must change together.
    /// </summary>
    private const int FloatsPerVertex = 12;
    private const int Stride = FloatsPerVertex * sizeof(float);
    private const int GlFloat = 0x1406;
    private const int MaxChunkVertices = ushort.MaxValue;

    private readonly LitShader shader;
    /// <summary>
    /// Keyed by reference: two meshes with equal contents get a copy each, and Get does not look at
    /// a mesh's data again once it is uploaded.
    /// </summary>
    private readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> expired = new();

    public GpuMeshCache(LitShader shader) => this.shader = shader;

    public int Count => meshes.Count;

    /// <summary>Meshes uploaded since the cache was made; a rise in play means a hitch.</summary>
    public int Uploads { get; private set; }

    public GpuMesh Get(Mesh mesh, long frame)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = Upload(mesh);
            meshes.Add(mesh, gpu);
            Uploads++;
        }

        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>Frees the meshes not drawn since the given frame (the geometry of a past level).</summary>
    public void EvictUnusedSince(long since)
    {
        // Gathered first and removed afterwards, so the dictionary does not change while it is
        // walked. With since at 100, a mesh last used in frame 99 goes and one used in frame 100
        // stays.
        foreach (var pair in meshes)
        {
            if (pair.Value.LastUsedFrame < since)
            {
                expired.Add(pair.Key);
            }
        }

        foreach (var mesh in expired)
        {
            meshes[mesh].Unload();
            meshes.Remove(mesh);
        }

        expired.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values)
        {
            gpu.Unload();
        }

        meshes.Clear();
    }

    private GpuMesh Upload(Mesh mesh)
    {
        var gpu = new GpuMesh();
        var weld = FacetWeld.Of(mesh);
        var indices = mesh.Indices;
        // Maps a mesh vertex to its place in the current chunk, -1 when it has none. It is
        // refilled per chunk because indices count from the chunk's own first vertex; a vertex
        // used in two chunks is copied into both.
        var remap = new int[mesh.VertexCount];
        var chunkVertices = new List<int>();
        var chunkIndices = new List<ushort>();
        var start = 0;
        while (start < indices.Length)
        {
            Array.Fill(remap, -1);
            chunkVertices.Clear();
            chunkIndices.Clear();
            var triangle = start;
            for (; triangle < indices.Length; triangle += 3)
            {
                // Allows for three new vertices: a chunk of 65,532 still takes a triangle, one of
                // 65,533 is closed. An empty chunk has room, so each pass of the outer loop gets
                // further.
                if (chunkVertices.Count + 3 > MaxChunkVertices)
                {
                    break;
                }

                for (var k = 0; k < 3; k++)
                {
                    // If vertices 3 and 4 are welded to 2 and 1, triangles 0 1 2 and 3 4 5 give
                    // chunk vertices 0, 1, 2, 5 and indices 0 1 2 2 1 3.
                    var source = weld.Source[indices[triangle + k]];
                    if (remap[source] < 0)
                    {
                        remap[source] = chunkVertices.Count;
                        chunkVertices.Add(source);
                    }

                    chunkIndices.Add((ushort)remap[source]);
                }
            }

            gpu.Chunks.Add(UploadChunk(mesh, weld.Faceted, chunkVertices, chunkIndices));
            start = triangle;
        }

        return gpu;
    }

    private GpuMesh.Chunk UploadChunk(Mesh mesh, bool faceted, List<int> vertices, List<ushort> indices)
    {
        var data = new float[vertices.Count * FloatsPerVertex];
        var o = 0;
        foreach (var v in vertices)
        {
            var p = mesh.Vertices[v];
            // The zero normal is the signal on which LitShader's fragment shader works out the
            // facet's own normal.
            var n = faceted ? Vector3.Zero : mesh.Normals[v];
            var uv = mesh.Uvs[v];
            var c = mesh.Colors[v];
            data[o++] = p.X;
            data[o++] = p.Y;
            data[o++] = p.Z;
            data[o++] = n.X;
            data[o++] = n.Y;
            data[o++] = n.Z;
            data[o++] = uv.X;
            data[o++] = uv.Y;
            data[o++] = c.X;
            data[o++] = c.Y;
            data[o++] = c.Z;
            data[o++] = c.W;
        }

        var indexArray = indices.ToArray();
        var vao = Rlgl.LoadVertexArray();
        // The vertex array records the attribute layout and index buffer set while it is bound, so
        // it comes first. Attribute then refers to the vertex buffer bound at that moment, so the
        // vertices must be loaded before those calls.
        Rlgl.EnableVertexArray(vao);
        uint vbo;
        fixed (float* pointer = data)
        {
            vbo = Rlgl.LoadVertexBuffer(pointer, data.Length * sizeof(float), false);
        }

        Attribute(shader.Position, 3, 0);
        Attribute(shader.Normal, 3, 3);
        Attribute(shader.TexCoord, 2, 6);
        Attribute(shader.Color, 4, 8);
        uint ebo;
        fixed (ushort* pointer = indexArray)
        {
            ebo = Rlgl.LoadVertexBufferElement(pointer, indexArray.Length * sizeof(ushort), false);
        }

        Rlgl.DisableVertexArray();
        return new GpuMesh.Chunk(vao, vbo, ebo, indexArray.Length);
    }

    private static void Attribute(uint location, int components, int floatOffset)
    {
        // GL wants byte offsets: the uv, at float 6, starts at byte 24 of each 48-byte vertex.
        Rlgl.SetVertexAttribute(location, components, GlFloat, false, Stride, floatOffset * sizeof(float));
        Rlgl.EnableVertexAttribute(location);
    }
}
