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

    /// <summary>A child node showing the mesh.</summary>
    public static MeshRenderer Shown(Node parent, string name, Mesh mesh, Material material, Vector3 position = default, Vector3 euler = default) =>
        Show(Child(parent, name, position, euler), mesh, material);
}
