using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>Small helpers for building template trees: named child nodes and the renderers that show a mesh.</summary>
public static class TemplateParts
{
    /// <summary>An inactive template root (pools activate the copy when they hand it out).</summary>
    public static Node Root(EngineContext context, string name)
    {
        var root = new Node(context, name);
        root.SetActive(false);
        return root;
    }

    public static Node Child(Node parent, string name, Vector3 position, Vector3 euler = default) =>
        new(parent.Context, name, parent) { LocalPosition = position, LocalEulerAngles = euler };

    public static Node Child(Node parent, string name, Vector3 position, Vector3 euler, Vector3 scale) =>
        new(parent.Context, name, parent) { LocalPosition = position, LocalEulerAngles = euler, LocalScale = scale };

    /// <summary>Adds a renderer of the mesh with the material to the node.</summary>
    public static MeshRenderer Show(Node node, Mesh mesh, Material material)
    {
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// A soft dark blob on the ground under a character (the renderer casts no shadows): it grounds the
    /// toy-like figures and shows where they stand when they jump or fly.
    /// </summary>
    public static MeshRenderer AddShadow(Node parent, float radius, Material material)
    {
        var node = Child(parent, "Shadow", new Vector3(0f, 0.02f, 0f), default, new Vector3(radius * 2f, 1f, radius * 2f));
        return Show(node, MeshCache.Get("BlobShadow", BlobShadow), material);
    }

    /// <summary>A child node showing the mesh.</summary>
    public static MeshRenderer Shown(Node parent, string name, Mesh mesh, Material material, Vector3 position = default, Vector3 euler = default) =>
        Show(Child(parent, name, position, euler), mesh, material);

    /// <summary>
    /// One disc of diameter 1, darkest at its centre and fading to its rim: a crowd's shadows blend once per pixel,
    /// not once per layer of a stack of discs.
    /// </summary>
    private static Mesh BlobShadow()
    {
        const int Segments = 24;
        var vertices = new Vector3[Segments + 1];
        var normals = new Vector3[Segments + 1];
        var colors = new Vector4[Segments + 1];
        var indices = new int[Segments * 3];
        normals[0] = Vector3.UnitY;
        colors[0] = new Vector4(0f, 0f, 0f, 0.34f);
        for (var j = 0; j < Segments; j++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * j / Segments);
            vertices[j + 1] = new Vector3(cos * 0.5f, 0f, sin * 0.5f);
            normals[j + 1] = Vector3.UnitY;
            colors[j + 1] = new Vector4(0f, 0f, 0f, 0.16f);

            // Rim, centre, next rim: clockwise seen from above.
            indices[j * 3] = j + 1;
            indices[(j * 3) + 1] = 0;
            indices[(j * 3) + 2] = ((j + 1) % Segments) + 1;
        }

        return new Mesh("BlobShadow", vertices, indices, normals, colors: colors);
    }
}
