using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Desktop;

/// <summary>
/// How a mesh's vertices go to the GPU. A faceted mesh (every triangle carries its own face normal, as the content's
/// shapes are built) needs three vertices per triangle only for its normals; software GL shades every vertex on
/// one CPU thread, so such a mesh is sent with its corners shared between faces (same position, uv and colour) and
/// without normals: the lit shader takes each facet's normal from the screen-space slope of its position. Other
/// meshes (smooth normals) go as they are.
/// </summary>
internal sealed class FacetWeld
{
    // Normals within about 2.5 degrees of the face's count as that face's.
    private const float SameDirection = 0.999f;

    private FacetWeld(int[] source, bool faceted)
    {
        Source = source;
        Faceted = faceted;
    }

    /// <summary>For each vertex of the mesh, the vertex whose data the GPU gets in its place (itself when not welded).</summary>
    public int[] Source { get; }

    /// <summary>True when the mesh is faceted: the welded vertices are sent with a zero normal.</summary>
    public bool Faceted { get; }

    public static FacetWeld Of(Mesh mesh)
    {
        var source = new int[mesh.VertexCount];
        for (var i = 0; i < source.Length; i++)
        {
            source[i] = i;
        }

        if (!IsFaceted(mesh))
        {
            return new FacetWeld(source, faceted: false);
        }

        var vertices = mesh.Vertices;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        var first = new Dictionary<(Vector3, Vector2, Vector4), int>(source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            if (!first.TryAdd((vertices[i], uvs[i], colors[i]), i))
            {
                source[i] = first[(vertices[i], uvs[i], colors[i])];
            }
        }

        return new FacetWeld(source, faceted: true);
    }

    private static bool IsFaceted(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = vertices[indices[i]];
            var face = Vector3.Cross(vertices[indices[i + 1]] - a, vertices[indices[i + 2]] - a);
            if (face.LengthSquared() < 1e-12f)
            {
                continue;
            }

            face = Vector3.Normalize(face);
            for (var k = 0; k < 3; k++)
            {
                if (Vector3.Dot(normals[indices[i + k]], face) < SameDirection)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
