/*
 * Builds the fixed scene nodes under the map root: two ground pads, the goal and the win balloon.
 * The goal takes the end pad's node as its parent, so BuildEndArea has to run before
 * BuildEndPoint. Nodes are drawn through LevelTemplates.Look, and their meshes come from small
 * builders behind MeshCache keys, so a mesh is described once and then fetched by key. Unlike the
 * pool templates, these roots are left active and are placed here.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The permanent objects of the level in the main scene, which the map moves but never spawns: the start and
/// end areas, the end point under the end area, and the balloon that flies the hero away after a win.
/// </summary>
public static class LevelSceneObjects
{
    private static readonly Vector3 OpenGate = EndPoint.OpenScale;

    public static Area BuildStartArea(Node mapRoot) => BuildPad(mapRoot, "StartArea", MapTile.Start);

    public static Area BuildEndArea(Node mapRoot) => BuildPad(mapRoot, "EndArea", MapTile.Finish);

    /// <summary>
    /// The goal on the end area: a column of light in the theme's colour (the gate, narrowed to its open scale),
    /// a ring and two flags, rising sparkles and the two egg models the level may award.
    /// </summary>
    public static EndPoint BuildEndPoint(Node endArea)
    {
        // The pad's node sits at y -0.5, so a local y of 0.5 brings the goal back to the map
        // root's height 0, level with the top of the slab.
        var context = endArea.Context;
        var node = new Node(context, "EndPoint", endArea)
        {
            LocalPosition = new Vector3(0f, 0.5f, 0f),
            Layer = GameLayers.Of(context, GameLayer.Guide),
            Tag = PlayerDetectMgr.EndPointTag,
        };
        // The centre is half the height, so the trigger reaches from the goal's floor to 3 above
        // it and 2.5 to each side of the middle.
        var trigger = node.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(5f, 3f, 5f);
        trigger.Center = new Vector3(0f, 1.5f, 0f);
        var endPoint = node.AddComponent<EndPoint>();

        endPoint.endGo = new Node(context, "EndGo", node) { LocalScale = OpenGate };
        // Materials are added in ThemeOrder, so an index into endPointMats is an index into that
        // order. The loop has to come before the beam, which starts with entry 0.
        foreach (var theme in LevelMaterials.ThemeOrder)
        {
            endPoint.endPointMats.Add(LevelMaterials.EndPoint(context, theme));
        }

        endPoint.endPointRenderer = LevelTemplates.Look(endPoint.endGo, "Beam", Beam(), endPoint.endPointMats[0]);
        // The ring takes the map material because its coordinates point into the atlas; the flags
        // carry their own palette colours and take the toy material.
        endPoint.endT = LevelTemplates.Look(node, "EndT", Ring(), LevelMaterials.Map(context)).Node;
        endPoint.endTside = LevelTemplates.Look(node, "EndTside", Flags(), ContentMaterials.Of(context).Toy).Node;
        endPoint.winPs = Sparkles(node);
        // Index 0 holds egg kind 1 and index 1 holds kind 2. Both start hidden at the same spot,
        // so showing the two together would make them overlap.
        endPoint.eggs.Add(Egg(node, "Egg1", EggMesh(1)));
        endPoint.eggs.Add(Egg(node, "Egg2", EggMesh(2)));
        return endPoint;
    }

    /// <summary>The hot-air balloon of the win: basket at its origin (the hero rides in it), envelope above.</summary>
    public static GameEndFlyObj BuildEndFlyObj(Node mapRoot)
    {
        var node = new Node(mapRoot.Context, "EndFlyObj", mapRoot);
        LevelTemplates.Look(node, "Balloon", Balloon(), ContentMaterials.Of(mapRoot.Context).Toy);
        return node.AddComponent<GameEndFlyObj>();
    }

    /// <summary>
    /// Mirrors LevelTemplates.BuildArea for a pad that no pool hands out: the node stays active,
    /// and InitWithNoData runs here once the collider and ground are in place. With a slab 1 high,
    /// y -0.5 puts the walking surface at 0.
    /// </summary>
    private static Area BuildPad(Node mapRoot, string name, MapTile tile)
    {
        var context = mapRoot.Context;
        var node = new Node(context, name, mapRoot) { LocalPosition = new Vector3(0f, -0.5f, 0f), Layer = GameLayers.Of(context, GameLayer.Ground) };
        var area = node.AddComponent<Area>();
        node.AddComponent<BoxCollider>().Size = new Vector3(Area.width, 1f, Area.length);
        LevelTemplates.Look(node, "Ground", LevelMeshes.Area(tile), LevelMaterials.Map(context));
        area.InitWithNoData();
        return area;
    }

    private static Node Egg(Node parent, string name, Mesh mesh)
    {
        var renderer = LevelTemplates.Look(parent, name, mesh, ContentMaterials.Of(parent.Context).Toy, new Vector3(0f, 0.2f, 0f));
        renderer.Node.SetActive(false);
        return renderer.Node;
    }

    private static ParticleSystem Sparkles(Node parent)
    {
        // The turn about x points the emission upwards. At 14 a second, living 1.2 to 2 seconds,
        // roughly 17 to 28 sparkles are in the air at once, and their alpha falls to 0 so they
        // fade instead of popping out.
        var node = new Node(parent.Context, "WinPs", parent) { LocalEulerAngles = new Vector3(-90f, 0f, 0f) };
        var sparkles = node.AddComponent<ParticleSystem>();
        sparkles.StartLifetime = new ParticleRange(1.2f, 2f);
        sparkles.StartSpeed = new ParticleRange(1.2f, 2.4f);
        sparkles.StartSize = new ParticleRange(0.15f, 0.3f);
        sparkles.EmissionRate = 14f;
        sparkles.ShapeRadius = 1.6f;
        sparkles.ShapeAngle = 5f;
        sparkles.ColorOverLifetime = new ParticleGradient((0f, Palette.WithAlpha(Palette.Cream, 0.9f)), (1f, Palette.WithAlpha(Palette.Yellow, 0f)));
        return sparkles;
    }

    /// <summary>
    /// Both cylinders are white so that the theme's material gives the colour. The inner one is
    /// 0.02 taller, which leaves its caps 0.01 clear of the outer ones; equal heights would make
    /// the faces flicker.
    /// </summary>
    private static Mesh Beam() => MeshCache.Get("Level/EndBeam", () => new MeshKit()
        .Add(Shapes.Cylinder, new Vector3(0f, 3f, 0f), new Vector3(7f, 6f, 7f), Palette.White)
        .Add(Shapes.Cylinder, new Vector3(0f, 3f, 0f), new Vector3(4f, 6.02f, 4f), Palette.White)
        .Build("EndBeam"));

    /// <summary>
    /// The two bands meet at radius 2.3 without a gap and lie 0.03 above the pad to avoid
    /// flickering against it. Each takes one swatch point, so the cached mesh suits any theme and
    /// changes colour with the atlas.
    /// </summary>
    private static Mesh Ring() => MeshCache.Get("Level/EndRing", () => new UvMeshBuilder()
        .Shape(Shapes.Ring(1.8f, 2.3f, 28), new Vector3(0f, 0.03f, 0f), Vector3.One, MapAtlas.Swatch(MapSwatch.Accent))
        .Shape(Shapes.Ring(2.3f, 2.45f, 28), new Vector3(0f, 0.03f, 0f), Vector3.One, MapAtlas.Swatch(MapSwatch.Light))
        .Build("EndRing"));

    private static Mesh Flags() => MeshCache.Get("Level/EndFlags", () =>
    {
        var kit = new MeshKit();
        foreach (var x in (float[])[-2.6f, 2.6f])
        {
            kit.Add(Shapes.Cylinder, new Vector3(x, 1.6f, 0f), new Vector3(0.14f, 3.2f, 0.14f), Palette.OffWhite);
            for (var row = 0; row < 2; row++)
            {
                for (var col = 0; col < 3; col++)
                {
                    var dark = (row + col) % 2 == 0;
                    var side = MathF.Sign(x);
                    // Subtracting the side makes both cloths hang inwards: columns centre on 2.4,
                    // 2.1 and 1.8 for the right pole and on -2.4, -2.1 and -1.8 for the left. The
                    // first square overlaps its pole by 0.02, so no gap shows.
                    kit.Add(Shapes.Cube, new Vector3(x - (side * (0.2f + (col * 0.3f))), 2.95f - (row * 0.3f), 0f), new Vector3(0.3f, 0.3f, 0.05f), dark ? Palette.Ink : Palette.White);
                }
            }
        }

        return kit.Build("EndFlags");
    });

    /// <summary>
    /// The kind is part of the cache key, since the two eggs differ in colour. Kind 1 is off-white
    /// with sky spots; any other number gives gold with purple.
    /// </summary>
    private static Mesh EggMesh(int kind) => MeshCache.Get("Level/EndEgg/" + kind, () =>
    {
        var (shell, spot) = kind == 1 ? (Palette.OffWhite, Palette.Sky) : (Palette.Gold, Palette.Purple);
        var kit = new MeshKit()
            .Add(Shapes.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(1f, 0.2f, 1f), Palette.Darken(shell, 0.3f))
            .Add(Shapes.Sphere, new Vector3(0f, 0.85f, 0f), new Vector3(0.95f, 1.25f, 0.95f), shell);
        // Spot centres lie close to the shell's surface (half sizes 0.475, 0.625 and 0.475 around
        // y 0.85), so part of each sticks out. Changing the shell's size means moving them too, or
        // they sink in or float.
        foreach (var (x, y, z) in new[] { (0.4f, 0.9f, -0.2f), (-0.3f, 1.15f, -0.3f), (0.1f, 0.55f, -0.42f), (-0.42f, 0.7f, 0.1f), (0.2f, 1.3f, 0.25f) })
        {
            kit.Add(Shapes.Sphere, new Vector3(x, y, z), new Vector3(0.22f, 0.22f, 0.12f), spot);
        }

        return kit.Build("EndEgg" + kind);
    });

    private static Mesh Balloon() => MeshCache.Get("Level/Balloon", () =>
    {
        // The yellow band is 0.02 wider than the envelope, so it shows around the middle. The cone
        // is turned over to put its wide end up, and its top at 3.7 reaches into the envelope,
        // whose lowest point is 3.2.
        var kit = new MeshKit()
            .Add(Shapes.Cube, new Vector3(0f, 0.35f, 0f), new Vector3(1.5f, 0.7f, 1.5f), Palette.Brown)
            .Add(Shapes.Cube, new Vector3(0f, 0.72f, 0f), new Vector3(1.6f, 0.08f, 1.6f), Palette.DarkBrown)
            .Add(Shapes.Sphere, new Vector3(0f, 5.2f, 0f), new Vector3(3.6f, 4f, 3.6f), Palette.Red)
            .Add(Shapes.Cylinder, new Vector3(0f, 5.2f, 0f), new Vector3(3.62f, 0.9f, 3.62f), Palette.Yellow)
            .Add(Shapes.Cone, new Vector3(0f, 3.1f, 0f), new Vector3(1.6f, 1.2f, 1.6f), Palette.Red, new Vector3(180f, 0f, 0f));
        foreach (var (x, z) in new[] { (0.7f, 0.7f), (-0.7f, 0.7f), (0.7f, -0.7f), (-0.7f, -0.7f) })
        {
            // Ropes start at 0.75, inside the basket's rim (0.68 to 0.76), and lean inwards by a
            // tenth, from 0.7 to 0.63 on each axis.
            kit.Span(Shapes.Cube, new Vector3(x, 0.75f, z), new Vector3(x * 0.9f, 3.2f, z * 0.9f), 0.05f, Palette.DarkBrown);
        }

        return kit.Build("Balloon");
    });
}
