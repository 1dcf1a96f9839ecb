using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// The shared materials of one engine context, made on first use: templates of the same kind share one
/// material so their copies batch. Materials that the game recolours at run time (a hero model's
/// "_DiffuseColor") are made per copy instead, with <see cref="NewToy"/>.
/// </summary>
public sealed class ContentMaterials
{
    public const string ToyName = "Toy";
    public const string GlassName = "Glass";
    public const string GlowName = "Glow";
    public const string ShadowName = "Shadow";

    private readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal);

    /// <summary>The materials of the context.</summary>
    public static ContentMaterials Of(EngineContext context)
    {
        if (!context.Singletons.TryGet<ContentMaterials>(out var found))
        {
            found = new ContentMaterials();
            context.Singletons.Set(found);
        }

        return found;
    }

    /// <summary>Opaque white: shows the vertex colours of the merged meshes as they are.</summary>
    public Material Toy => Get(ToyName, static () => NewToy(ToyName));

    /// <summary>Blended white: vertex alpha makes parts see-through (ice, shells of light).</summary>
    public Material Glass => Get(GlassName, static () => NewBlended(GlassName, Vector4.One));

    /// <summary>Blended, drawn after the glass: flat effect shapes on the ground (circles, marks, storms).</summary>
    public Material Glow => Get(GlowName, static () => NewBlended(GlowName, Vector4.One, Material.TransparentQueue + 100));

    /// <summary>Blended, drawn first among the see-through: the soft blob shadows under characters.</summary>
    public Material Shadow => Get(ShadowName, static () => NewBlended(ShadowName, Vector4.One, Material.TransparentQueue - 10));

    /// <summary>The material of that name, made by <paramref name="create"/> the first time.</summary>
    public Material Get(string name, Func<Material> create)
    {
        if (!materials.TryGetValue(name, out var material))
        {
            material = create();
            materials.Add(name, material);
        }

        return material;
    }

    /// <summary>A new opaque white material (for a model whose colour the game changes on its own copy).</summary>
    public static Material NewToy(string name) => new(name) { Color = Vector4.One };

    public static Material NewBlended(string name, Vector4 color, int queue = Material.TransparentQueue) =>
        new(name) { Color = color, RenderQueue = queue };
}
