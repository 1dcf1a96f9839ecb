using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The showcase stage behind the start of every level, where the home pages present the hero or the egg:
/// a turning podium, and a backdrop (the background manager's object) that hides the city while it shows.
/// The camera looks at the hero's face from 4.6 units in front, a little above.
/// </summary>
public static class ShowcaseBuilder
{
    public static readonly Vector3 StagePosition = new(0f, 0f, -60f);

    public static PlayerShowPlace Build(EngineContext context)
    {
        var stage = new Node(context, "PlayerShowPlace") { LocalPosition = StagePosition };
        var place = stage.AddComponent<PlayerShowPlace>();
        place.cameraPos = new Vector3(0f, 1.5f, -4.6f);
        place.cameraRotate = new Vector3(9f, 0f, 0f);
        place.mTransform = stage;
        LevelTemplates.Look(stage, "Podium", Podium(), ContentMaterials.Of(context).Toy);

        var backdrop = new Node(context, "ShowBg") { LocalPosition = StagePosition + new Vector3(0f, 0f, 5f) };
        LevelTemplates.Look(backdrop, "Backdrop", Backdrop(), ContentMaterials.Of(context).Toy);
        backdrop.SetActive(false);
        new Node(context, nameof(BgManager)).AddComponent<BgManager>().bgObj = backdrop;
        return place;
    }

    private const int SkyBands = 12;
    private const float GradientBottom = 0.7f;
    private const float GradientTop = 5.5f;

    private static readonly Vector4 SkyHigh = Palette.Sky;
    private static readonly Vector4 SkyLow = Palette.Lighten(Palette.Blush, 0.25f);

    /// <summary>A stepped podium: a wide pale step, the lilac drum with a gold rim, a white top.</summary>
    private static Mesh Podium() => MeshCache.Get("Showcase/Podium", () => new MeshKit()
        .Add(Shapes.Cylinder, new Vector3(0f, -0.24f, 0f), new Vector3(4f, 0.12f, 4f), Palette.Lighten(Palette.Lilac, 0.55f))
        .Add(Shapes.Cylinder, new Vector3(0f, -0.12f, 0f), new Vector3(3.2f, 0.24f, 3.2f), Palette.Lilac)
        .Add(Shapes.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(3.3f, 0.05f, 3.3f), Palette.Gold)
        .Add(Shapes.Cylinder, new Vector3(0f, -0.02f, 0f), new Vector3(2.6f, 0.06f, 2.6f), Palette.White)
        .Build("Podium"));

    /// <summary>
    /// A studio wall painted as a soft sky (blue above, warm pink towards the floor) with a few clouds,
    /// a lilac skirting and a pale floor, so the hero stands on a small stage of its own.
    /// </summary>
    private static Mesh Backdrop() => MeshCache.Get("Showcase/Backdrop", () =>
    {
        var kit = new MeshKit();
        var band = (GradientTop - GradientBottom) / SkyBands;
        for (var i = 0; i < SkyBands; i++)
        {
            var y = GradientBottom + ((i + 0.5f) * band);
            kit.Add(Shapes.Cube, new Vector3(0f, y, 0f), new Vector3(30f, band + 0.01f, 0.4f), Vector4.Lerp(SkyLow, SkyHigh, (float)i / (SkyBands - 1)));
        }

        kit.Add(Shapes.Cube, new Vector3(0f, GradientTop + 4f, 0f), new Vector3(30f, 8f, 0.4f), SkyHigh);
        Cloud(kit, new Vector3(-2.3f, 3.7f, -0.3f), 0.55f);
        Cloud(kit, new Vector3(2.4f, 2.9f, -0.3f), 0.45f);
        Cloud(kit, new Vector3(0.6f, 4.6f, -0.3f), 0.35f);
        return kit
            .Add(Shapes.Cube, new Vector3(0f, 0.2f, -0.25f), new Vector3(30f, 1f, 0.2f), Palette.Lighten(Palette.Lilac, 0.25f))
            .Add(Shapes.Cube, new Vector3(0f, 0.72f, -0.3f), new Vector3(30f, 0.08f, 0.2f), Palette.White)
            .Add(Shapes.Cube, new Vector3(0f, -0.4f, -8f), new Vector3(30f, 0.2f, 16f), Palette.Lighten(Palette.Lilac, 0.6f))
            .Build("Backdrop");
    });

    private static void Cloud(MeshKit kit, Vector3 at, float size)
    {
        var puff = new Vector3(1.3f, 0.8f, 0.3f) * size;
        kit.Add(Shapes.Sphere, at, puff, Palette.White)
            .Add(Shapes.Sphere, at + (new Vector3(-0.8f, -0.15f, 0.02f) * size), puff * 0.75f, Palette.White)
            .Add(Shapes.Sphere, at + (new Vector3(0.85f, -0.2f, 0.02f) * size), puff * 0.7f, Palette.White);
    }
}
