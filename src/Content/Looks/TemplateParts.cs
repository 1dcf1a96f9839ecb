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
        var mesh = MeshCache.Get("BlobShadow", static () =>
        {
            var kit = new MeshKit();
            kit.Add(Shapes.Disc, Vector3.Zero, Vector3.One, new Vector4(0f, 0f, 0f, 0.16f));
            kit.Add(Shapes.Disc, new Vector3(0f, 0.002f, 0f), new Vector3(0.7f, 1f, 0.7f), new Vector4(0f, 0f, 0f, 0.16f));
            return kit.Build("BlobShadow");
        });
        var node = Child(parent, "Shadow", new Vector3(0f, 0.02f, 0f), default, new Vector3(radius * 2f, 1f, radius * 2f));
        return Show(node, mesh, material);
    }

    /// <summary>A child node showing the mesh.</summary>
    public static MeshRenderer Shown(Node parent, string name, Mesh mesh, Material material, Vector3 position = default, Vector3 euler = default) =>
        Show(Child(parent, name, position, euler), mesh, material);
}
