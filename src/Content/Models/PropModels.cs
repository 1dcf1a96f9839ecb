using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The pickups and eggs of the object pool: "Jewel" (a spinning cyan gem over a soft glow, a trigger on the
/// "Prop" layer that the hero's contact sphere finds), "EggProp" (an egg lying in a level, both egg models
/// for the prop to choose from) and "Egg" (the showcase egg: the nest, the normal and the legendary egg).
/// </summary>
public static class PropModels
{
    public const string Jewel = "Jewel";
    public const string EggProp = "EggProp";
    public const string ShowcaseEgg = "Egg";

    public static readonly IReadOnlyList<string> Names = [Jewel, EggProp, ShowcaseEgg];

    public static readonly Vector4 JewelColor = Palette.Rgb(0x4FD8FF);

    public static void Register(EngineContext context)
    {
        context.Templates.Register(Jewel, BuildJewel);
        context.Templates.Register(EggProp, BuildEggProp);
        context.Templates.Register(ShowcaseEgg, BuildShowcaseEgg);
    }

    private static Node BuildJewel(EngineContext context)
    {
        var root = TemplateParts.Root(context, Jewel);
        root.Layer = GameLayers.Of(context, GameLayer.Prop);
        var gem = TemplateParts.Child(root, "Gem", new Vector3(0f, 0.45f, 0f), new Vector3(0f, 0f, 0f), new Vector3(0.34f, 0.4f, 0.34f));
        var mesh = MeshCache.Get("Jewel", () => new MeshKit()
            .Add(Shapes.Gem, Vector3.Zero, Vector3.One, JewelColor)
            .Add(Shapes.Gem, new Vector3(0f, 0.06f, 0f), new Vector3(0.62f, 0.5f, 0.62f), Palette.Lighten(JewelColor, 0.6f))
            .Build("Jewel"));
        TemplateParts.Show(gem, mesh, ContentMaterials.Of(context).Toy);
        var glow = Fx.Glow(root, "Glow", Shapes.Disc, new Vector3(0f, 0.02f, 0f), default, new Vector3(0.7f, 1f, 0.7f));
        var block = new MaterialPropertyBlock();
        block.SetColor(ShaderProperty.DiffuseColor, Palette.WithAlpha(JewelColor, 0.35f));
        glow.SetPropertyBlock(block);

        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.45f;
        trigger.Center = new Vector3(0f, 0.4f, 0f);
        root.AddComponent<JewelProp>().rotateObj = gem;
        return root;
    }

    private static Node BuildEggProp(EngineContext context)
    {
        var root = TemplateParts.Root(context, EggProp);
        var prop = root.AddComponent<Game.EggProp>();
        prop.eggTranList[0] = EggModels.AddEgg(root, "NormalEgg", legendary: false);
        prop.eggTranList[1] = EggModels.AddEgg(root, "LegendaryEgg", legendary: true);
        return root;
    }

    /// <summary>The showcase's egg: [0] the empty nest, [1] the normal egg, [2] the legendary egg (the order egg hatching uses), and its three effects.</summary>
    private static Node BuildShowcaseEgg(EngineContext context)
    {
        var root = TemplateParts.Root(context, ShowcaseEgg);
        var egg = new EggControl();
        egg.eggTranList.Add(EggModels.AddNest(root, "NoEgg"));
        egg.eggTranList.Add(EggModels.AddEgg(root, "NormalEgg", legendary: false));
        egg.eggTranList.Add(EggModels.AddEgg(root, "LegendaryEgg", legendary: true));
        egg.eggTranList[1].SetActive(false);
        egg.eggTranList[2].SetActive(false);
        egg.eggOpeningPS = EggShowcaseEffects.Opening(root);
        egg.eggStartOpenPS = EggShowcaseEffects.StartOpen(root);
        egg.eggFinishPS = EggShowcaseEffects.Finish(root);
        root.AddComponent(egg);
        return root;
    }
}
