using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Merges the static meshes under its node into one mesh per material when it first starts.</summary>
public sealed class CombineMesh : Component
{
    public bool isCombine = true;

    protected override void Start()
    {
        if (!isCombine)
        {
            return;
        }

        // The combiner leaves renderers without a material alone; say which ones.
        var renderers = new List<MeshRenderer>();
        Node.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh != null && renderer.SharedMaterial == null)
            {
                Log.Error("loss mat " + renderer.Name);
            }
        }

        MeshCombiner.CombineChildren(Node);
    }
}
