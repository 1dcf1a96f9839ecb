using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Merges static meshes into one mesh per material, so a level's many pieces draw as a few meshes.
/// </summary>
public static class MeshCombiner
{
    /// <summary>One mesh holding every part, each transformed by its matrix (mirroring matrices keep faces outward).</summary>
    public static Mesh Combine(ReadOnlySpan<CombineInstance> parts, string name = "Combined")
    {
        var vertexCount = 0;
        var indexCount = 0;
        foreach (var part in parts)
        {
            vertexCount += part.Mesh.VertexCount;
            indexCount += part.Mesh.Indices.Length;
        }

        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = new Vector4[vertexCount];
        var indices = new int[indexCount];
        var vertexBase = 0;
        var indexBase = 0;
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            var matrix = part.Transform;
            var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                vertices[vertexBase + i] = Vector3.Transform(mesh.Vertices[i], matrix);
                var normal = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                normals[vertexBase + i] = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
            }

            mesh.Uvs.CopyTo(uvs.AsSpan(vertexBase));
            mesh.Colors.CopyTo(colors.AsSpan(vertexBase));

            // A mirroring matrix turns the winding inside out; swapping two corners turns it back.
            var mirrored = matrix.GetDeterminant() < 0f;
            var source = mesh.Indices;
            for (var i = 0; i < source.Length; i += 3)
            {
                indices[indexBase + i] = source[i] + vertexBase;
                indices[indexBase + i + 1] = source[mirrored ? i + 2 : i + 1] + vertexBase;
                indices[indexBase + i + 2] = source[mirrored ? i + 1 : i + 2] + vertexBase;
            }

            vertexBase += mesh.VertexCount;
            indexBase += source.Length;
        }

        return new Mesh(name, vertices, indices, normals, uvs, colors);
    }

    /// <summary>
    /// Merges the active mesh renderers under root (itself included) into one mesh per material name, held
    /// by children of a new node named <paramref name="nodeName"/> under root; the first material met for a
    /// name is the one used. The merged renderers are removed from their nodes and appended to
    /// <paramref name="merged"/>; renderers without a mesh or a material are left as they are.
    /// </summary>
    public static Node CombineChildren(Node root, string nodeName = "Combine", List<MeshRenderer>? merged = null)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);

        var combineNode = new Node(root.Context, nodeName, root);
        combineNode.Position = Vector3.Zero;
        combineNode.Rotation = Quaternion.Identity;
        Matrix4x4.Invert(combineNode.WorldMatrix, out var toCombineSpace);

        var groups = new List<(Material Material, List<CombineInstance> Parts)>();
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh == null || renderer.SharedMaterial == null || !renderer.Enabled)
            {
                continue;
            }

            var parts = FindGroup(groups, renderer.SharedMaterial);
            parts.Add(new CombineInstance(renderer.Mesh, renderer.Node.WorldMatrix * toCombineSpace));
            renderer.DestroyComponent();
            merged?.Add(renderer);
        }

        foreach (var (material, parts) in groups)
        {
            var child = new Node(root.Context, material.Name, combineNode);
            var renderer = child.AddComponent<MeshRenderer>();
            renderer.Mesh = Combine(parts.ToArray(), material.Name);
            renderer.SharedMaterial = material;
            renderer.CastShadows = false;
            renderer.ReceiveShadows = false;
        }

        return combineNode;
    }

    private static List<CombineInstance> FindGroup(List<(Material Material, List<CombineInstance> Parts)> groups, Material material)
    {
        foreach (var group in groups)
        {
            if (group.Material.Name == material.Name)
            {
                return group.Parts;
            }
        }

        var parts = new List<CombineInstance>();
        groups.Add((material, parts));
        return parts;
    }
}
