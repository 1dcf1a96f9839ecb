/*
 * Registers a demo scene and builds it from code. Build sets the light, fog and camera, then
 * places the primitives, the fence and the sparks, and last the player, whose node the screen
 * layer needs and whose mover needs the joystick that layer returns. Primitive gives every object
 * its own material, while AddPart shares one so that the fence can be merged. The ground texture
 * is painted pixel by pixel.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// A small lit stage that shows the renderer at work: a ground plane, one of each primitive, a merged
/// fence, rising sparks, a camera, a sun and fog, a cube with a trail that the joystick steers, and the
/// screen layer of <see cref="DemoHud"/>.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// Used for both the fog and the camera's clear colour, so that distant objects fade into the
    /// background without a visible edge.
    /// </summary>
    private static readonly Vector4 Sky = new(0.62f, 0.80f, 0.95f, 1f);

    /// <summary>
    /// Passes Build itself as the scene's builder, so registering creates no nodes here.
    /// </summary>
    public static void Register(EngineContext context) => context.Scenes.Register(Name, Build);

    private static void Build(EngineContext context)
    {
        var settings = context.RenderSettings;
        settings.AmbientLight = new Vector4(0.45f, 0.47f, 0.55f, 1f);
        settings.Fog = true;
        settings.FogMode = FogMode.Linear;
        settings.FogColor = Sky;
        // Linear fog between 14 and 40 units: at a distance of 27 an object is half fog, and from
        // 40 on it has the sky colour.
        settings.FogStartDistance = 14f;
        settings.FogEndDistance = 40f;

        // From 5.5 units up and tilted 28 degrees down, the centre of the view meets the ground
        // about 10.3 units ahead, near z = 3.8, among the primitives.
        var cameraNode = new Node(context, "Main Camera") { Tag = Camera.MainCameraTag, LocalPosition = new Vector3(0f, 5.5f, -6.5f), LocalEulerAngles = new Vector3(28f, 0f, 0f) };
        var camera = cameraNode.AddComponent<Camera>();
        camera.ClearColor = Sky;
        camera.FieldOfView = 60f;

        var sun = new Node(context, "Directional Light") { LocalEulerAngles = new Vector3(50f, -30f, 0f) }.AddComponent<Light>();
        sun.Color = new Vector4(1f, 0.96f, 0.88f, 1f);
        sun.Intensity = 0.9f;

        // White leaves the painted texture untinted.
        var ground = Primitive(context, "Ground", PrimitiveType.Plane, new Vector3(0f, 0f, 8f), new Vector3(3f, 1f, 3f), Vector4.One);
        // Primitive has just assigned this material and made it for the ground alone, so the
        // texture reaches no other object.
        ground.SharedMaterial!.MainTexture = PaintTiles();
        // The first two values repeat the texture 15 times each way and the last two shift it by
        // nothing. One copy holds 2 x 2 checks, which makes 30 checks along a side.
        ground.SharedMaterial.SetVector(ShaderProperty.MainTexST, new Vector4(15f, 15f, 0f, 0f));

        Primitive(context, "Sphere", PrimitiveType.Sphere, new Vector3(-2.2f, 0.6f, 3f), new Vector3(1.2f), new Vector4(0.95f, 0.45f, 0.35f, 1f));
        Primitive(context, "Cylinder", PrimitiveType.Cylinder, new Vector3(-1f, 0.75f, 5f), new Vector3(0.8f, 0.75f, 0.8f), new Vector4(0.35f, 0.6f, 0.95f, 1f));
        Primitive(context, "Cone", PrimitiveType.Cone, new Vector3(1.2f, 0.6f, 5f), new Vector3(1.2f), new Vector4(0.98f, 0.8f, 0.25f, 1f));
        Primitive(context, "Capsule", PrimitiveType.Capsule, new Vector3(2.2f, 1f, 3f), Vector3.One, new Vector4(0.7f, 0.45f, 0.9f, 1f));
        var spinner = Primitive(context, "Spinning Cube", PrimitiveType.Cube, new Vector3(0f, 1.2f, 9f), new Vector3(1.4f), new Vector4(0.3f, 0.8f, 0.75f, 1f));
        spinner.Node.AddComponent<DemoSpinner>();

        BuildFence(context);
        BuildFountain(context);

        // The start position must be set before the screen layer is built, because its reset
        // button remembers the position it finds then. It also lies within the range DemoMover
        // clamps to, x -7 to 7 and z -1 to 13, which ends short of the fence at z = 14.
        var player = Primitive(context, "Player", PrimitiveType.Cube, new Vector3(0f, 0.5f, 1f), Vector3.One, new Vector4(1f, 0.55f, 0.15f, 1f));
        player.Node.AddComponent<DemoMover>().Joystick = DemoHud.Build(context, player.Node);
        var trail = player.Node.AddComponent<TrailRenderer>();
        // At the mover's default speed of 4 units a second and a full axis of 1, 0.6 s leaves a
        // trail about 2.4 units long.
        trail.Time = 0.6f;
        trail.StartWidth = 0.6f;
        trail.StartColor = new Vector4(1f, 0.8f, 0.3f, 0.8f);
        // Zero alpha lets the tail fade out instead of ending in a hard edge.
        trail.EndColor = new Vector4(1f, 0.5f, 0.1f, 0f);
    }

    /// <summary>Sparks rising behind the spinning cube: the particle pass at work.</summary>
    private static void BuildFountain(EngineContext context)
    {
        // The turn of -90 degrees about x points the emitter upwards. At z = 7 it stands nearer to
        // the camera than the spinning cube at z = 9.
        var node = new Node(context, "Sparks") { LocalPosition = new Vector3(0f, 0.2f, 7f), LocalEulerAngles = new Vector3(-90f, 0f, 0f) };
        var sparks = node.AddComponent<ParticleSystem>();
        sparks.StartLifetime = new ParticleRange(1.2f, 2f);
        sparks.StartSpeed = new ParticleRange(2.5f, 4f);
        sparks.StartSize = new ParticleRange(0.5f, 0.8f);
        sparks.GravityModifier = 0.5f;
        // With lifetimes of 1.2 to 2 s, 40 sparks a second keep roughly 48 to 80 alive at once.
        sparks.EmissionRate = 40f;
        sparks.ShapeRadius = 0.6f;
        sparks.ShapeAngle = 20f;
        // The keys are fractions of a spark's life. Alpha reaches 0 at the end, so sparks fade
        // rather than vanish.
        sparks.ColorOverLifetime = new ParticleGradient((0f, new Vector4(1f, 0.95f, 0.5f, 1f)), (0.6f, new Vector4(1f, 0.5f, 0.2f, 0.8f)), (1f, new Vector4(1f, 0.2f, 0.1f, 0f)));
        sparks.SizeOverLifetime = ParticleCurve.Linear(1f, 0.4f);
    }

    /// <summary>Two greens in a checker with a darker grout line, tiled over the ground.</summary>
    private static Texture PaintTiles()
    {
        const int size = 32;
        // Point filtering keeps the one-pixel grout line and the check edges sharp when the
        // texture is enlarged.
        var texture = new Texture("DemoTiles", size, size) { PointFilter = true };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Light where x and y lie in the same half: (5, 5) and (20, 20) are light, (20, 5)
                // is dark.
                var light = (x < size / 2) == (y < size / 2);
                // Only one edge per direction is drawn, since the next copy of the tile supplies
                // the opposite one; drawing both would double the line.
                var grout = x == 0 || y == 0;
                var (r, g, b) = grout ? (70, 120, 62) : light ? (118, 182, 100) : (100, 164, 86);
                // Four bytes a pixel, row by row: x = 3, y = 2 starts at (2 * 32 + 3) * 4 = 268.
                var i = ((y * size) + x) * 4;
                texture.Pixels[i] = (byte)r;
                texture.Pixels[i + 1] = (byte)g;
                texture.Pixels[i + 2] = (byte)b;
                texture.Pixels[i + 3] = 255;
            }
        }

        return texture;
    }

    /// <summary>Posts and rails along the back, merged into one mesh per material as static level geometry is.</summary>
    private static void BuildFence(EngineContext context)
    {
        var fence = new Node(context, "Fence");
        // One material for all parts, as merging makes a mesh per material; a second one would
        // split the fence.
        var wood = new Material("Wood") { Color = new Vector4(0.62f, 0.43f, 0.27f, 1f) };
        // Eleven posts 1.5 apart run from x = -7.5 to 7.5, matching the 15-unit rail centred on 0.
        // Change the count or spacing and the rail's width must follow.
        for (var i = 0; i <= 10; i++)
        {
            AddPart(fence, $"Post{i}", PrimitiveType.Cube, new Vector3(-7.5f + (i * 1.5f), 0.6f, 14f), new Vector3(0.3f, 1.2f, 0.3f), wood);
        }

        AddPart(fence, "Rail", PrimitiveType.Cube, new Vector3(0f, 0.8f, 14f), new Vector3(15f, 0.15f, 0.12f), wood);
        // Collects the part renderers that went into the merged mesh. Their nodes are destroyed
        // only after combining, which still reads them, and must go so that the parts are not
        // drawn a second time.
        var merged = new List<MeshRenderer>();
        MeshCombiner.CombineChildren(fence, merged: merged);
        foreach (var renderer in merged)
        {
            renderer.Node.Destroy();
        }
    }

    /// <summary>
    /// Takes the material from the caller instead of making one, which is what lets the parts
    /// merge. The position is relative to the parent.
    /// </summary>
    private static void AddPart(Node parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Material material)
    {
        var node = new Node(parent.Context, name, parent) { LocalPosition = position, LocalScale = scale };
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Primitive = type;
        renderer.SharedMaterial = material;
    }

    /// <summary>
    /// Makes a new material on each call, so a caller may change it without recolouring other
    /// objects. The renderer is returned as the way to both the node and that material.
    /// </summary>
    private static MeshRenderer Primitive(EngineContext context, string name, PrimitiveType type, Vector3 position, Vector3 scale, Vector4 color)
    {
        var node = new Node(context, name) { LocalPosition = position, LocalScale = scale };
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Primitive = type;
        renderer.SharedMaterial = new Material(name) { Color = color };
        return renderer;
    }
}
