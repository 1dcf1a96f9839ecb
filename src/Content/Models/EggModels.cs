using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// The eggs the hatchlings come from: a cream egg with green spots ("Normal", egg "1") and a purple one
/// with golden stars ("Legendary", egg "2"), about 0.7 units tall with their base at the origin, and the
/// empty nest shown when there is no egg. Each egg's shell is a child named "prop_danke_0001", which the
/// hatching animation cracks open.
/// </summary>
public static class EggModels
{
    public const string ShellName = "prop_danke_0001";

    /// <summary>An egg model under the parent: a node with the shell child.</summary>
    public static Node AddEgg(Node parent, string name, bool legendary)
    {
        var egg = TemplateParts.Child(parent, name, Vector3.Zero);
        var key = legendary ? "Egg/Legendary" : "Egg/Normal";
        var mesh = MeshCache.Get(key, () => Shell(legendary).Build(key));
        TemplateParts.Shown(egg, ShellName, mesh, ContentMaterials.Of(parent.Context).Toy);
        return egg;
    }

    /// <summary>The straw nest of the showcase when no egg is there.</summary>
    public static Node AddNest(Node parent, string name)
    {
        var nest = TemplateParts.Child(parent, name, Vector3.Zero);
        var mesh = MeshCache.Get("Egg/Nest", () =>
        {
            var kit = new MeshKit();
            kit.Add(Shapes.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(0.8f, 0.12f, 0.8f), Palette.Brown);
            for (var i = 0; i < 10; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / 10f);
                kit.Add(Shapes.Cube, new Vector3(cos * 0.36f, 0.14f, sin * 0.36f), new Vector3(0.26f, 0.05f, 0.06f), i % 2 == 0 ? Palette.Sand : Palette.Amber, new Vector3(0f, (-i * 36f) + 90f, 12f));
            }

            return kit.Build("Egg/Nest");
        });
        TemplateParts.Show(nest, mesh, ContentMaterials.Of(parent.Context).Toy);
        return nest;
    }

    private static MeshKit Shell(bool legendary)
    {
        var kit = new MeshKit();
        var shell = legendary ? Palette.Purple : Palette.Cream;
        var mark = legendary ? Palette.Gold : Palette.Green;
        kit.Add(Shapes.Sphere, new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.58f, 0.5f), shell);
        kit.Add(Shapes.Sphere, new Vector3(0f, 0.42f, 0f), new Vector3(0.4f, 0.4f, 0.4f), shell);
        ReadOnlySpan<Vector3> spots = [new(0.2f, 0.36f, 0.12f), new(-0.16f, 0.24f, 0.18f), new(0.02f, 0.52f, 0.16f), new(-0.12f, 0.46f, -0.16f), new(0.16f, 0.18f, -0.16f), new(-0.22f, 0.3f, -0.04f)];
        foreach (var spot in spots)
        {
            var outward = Vector3.Normalize(spot - new Vector3(0f, 0.34f, 0f));
            var size = legendary ? new Vector3(0.07f, 0.07f, 0.02f) : new Vector3(0.11f, 0.11f, 0.03f);
            var rotation = EulerMath.ToEuler(EulerMath.LookRotation(outward, Vector3.UnitY));
            kit.Add(legendary ? Shapes.Gem : Shapes.Sphere, spot + (outward * 0.02f), size, mark, rotation);
        }

        if (legendary)
        {
            kit.Add(Shapes.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.52f, 0.05f, 0.52f), Palette.Gold);
        }

        return kit;
    }
}
