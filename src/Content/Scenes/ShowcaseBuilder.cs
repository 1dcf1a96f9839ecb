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

    private static Mesh Podium() => MeshCache.Get("Showcase/Podium", () => new MeshKit()
        .Add(Shapes.Cylinder, new Vector3(0f, -0.12f, 0f), new Vector3(3.2f, 0.24f, 3.2f), Palette.Lilac)
        .Add(Shapes.Cylinder, new Vector3(0f, -0.02f, 0f), new Vector3(2.6f, 0.06f, 2.6f), Palette.White)
        .Build("Podium"));

    /// <summary>A wide soft panel with a floor in front of it, so the hero stands in a small photo studio.</summary>
    private static Mesh Backdrop() => MeshCache.Get("Showcase/Backdrop", () => new MeshKit()
        .Add(Shapes.Cube, new Vector3(0f, 5f, 0f), new Vector3(30f, 14f, 0.4f), Palette.Cream)
        .Add(Shapes.Cube, new Vector3(0f, 1.2f, -0.25f), new Vector3(30f, 0.5f, 0.2f), Palette.Blush)
        .Add(Shapes.Cube, new Vector3(0f, -0.3f, -8f), new Vector3(30f, 0.2f, 16f), Palette.Lighten(Palette.Lilac, 0.5f))
        .Build("Backdrop"));
}
