/*
 * Builds the nodes behind the pooled bullets and hands their builders to the engine's template
 * registry under fixed names. Register pairs a name with a builder; the builder makes a root,
 * hangs the visible parts and any trail, particles or timeline below it, and puts the bullet kind
 * on the root. Models are shared through MeshCache by name, so a mesh function is only needed for
 * the first copy. Builders set looks and a few motion numbers only: flight, hits and lifetime
 * belong to the bullet kinds. EffectTemplates calls Register and joins Names into the pool's list.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The bullets of the effect pool, each carrying its bullet kind: the weapons' bullets (the weapon table's
/// "BulletName", each with its kind), the fire bomb's
/// burning ground ("BurningBullet"), the fire skill's flames ("SkillBurning") and the stone skill's stones
/// ("SkillStone1", "SkillStone2", obstacles while they stand). Bullets fly along +z; trails hang from a child,
/// so the pool clears them when it places a bullet again.
/// </summary>
public static class BulletTemplates
{
    /// <summary>
    /// A name here serves as the template's key and the root node's name, and for bullets with a
    /// model of their own also as the MeshCache key. Two bullets sharing a string would therefore
    /// also share the mesh that was built first.
    /// </summary>
    public const string Pistol = "Bullet_Pistol";
    public const string Shotgun = "Bullet_Shotgun";
    public const string Arrow = "Bullet_Arrow";
    public const string Boomerang = "Bullet_Boomerang";
    public const string Electric = "Bullet_Electric";
    public const string Rocket = "Bullet_Rocket";
    public const string FireBomb = "Bullet_FireBomb";
    public const string Laser = "Bullet_Laser";
    public const string Steelball = "Bullet_Steelball";
    public const string Burning = "BurningBullet";
    public const string SkillBurning = "SkillBurning";
    public const string SkillStone1 = "SkillStone1";
    public const string SkillStone2 = "SkillStone2";

    /// <summary>
    /// EffectTemplates appends this list to the names of the "GamePSPool", while the builders come
    /// from Register. The two are kept in step by hand: a new bullet needs a constant, an entry
    /// here and a registration there.
    /// </summary>
    public static readonly IReadOnlyList<string> Names =
    [
        Pistol, Shotgun, Arrow, Boomerang, Electric, Rocket, FireBomb, Laser, Steelball, Burning, SkillBurning, SkillStone1, SkillStone2,
    ];

    /// <summary>
    /// Registers one builder for each entry of Names and builds no node itself. The lambdas fix the
    /// name, colours and sizes, and take the context they build in as their argument.
    /// </summary>
    public static void Register(EngineContext context)
    {
        // The colour passed to Shot tints only the trail; the model's colours are baked in by its
        // mesh function. The last two numbers are the trail's width at the bullet and how long it
        // lingers, here 0.14 and 0.12.
        context.Templates.Register(Pistol, c => Shot<Bullet>(c, Pistol, PistolMesh, Palette.Yellow, 0.14f, 0.12f));
        context.Templates.Register(Shotgun, c => Shot<Bullet>(c, Shotgun, PelletMesh, Palette.Orange, 0.1f, 0.08f));
        context.Templates.Register(Arrow, c => Shot<ArrowBullet>(c, Arrow, ArrowMesh, Palette.Cream, 0.05f, 0.15f));
        context.Templates.Register(Boomerang, BuildBoomerang);
        context.Templates.Register(Electric, BuildElectric);
        context.Templates.Register(Rocket, BuildRocket);
        context.Templates.Register(FireBomb, BuildFireBomb);
        context.Templates.Register(Laser, BuildLaser);
        context.Templates.Register(Steelball, BuildSteelball);
        // Both fires share one builder and differ in radius and flames per second: 1.7 with 24 for
        // the fire bomb's ground, 0.8 with 10 for the skill's smaller patches.
        context.Templates.Register(Burning, c => BuildBurning(c, Burning, 1.7f, 24f));
        context.Templates.Register(SkillBurning, c => BuildBurning(c, SkillBurning, 0.8f, 10f));
        // The flag chooses the rock shapes. It must stay tied to the name, because the mesh is
        // cached by name alone.
        context.Templates.Register(SkillStone1, c => BuildStone(c, SkillStone1, single: true));
        context.Templates.Register(SkillStone2, c => BuildStone(c, SkillStone2, single: false));
    }

    /// <summary>A flying bullet: its body, a glowing trail behind it and its kind.</summary>
    private static Node Shot<T>(EngineContext context, string name, Func<Mesh> mesh, Vector4 color, float trailWidth, float trailTime)
        where T : IBullet, new()
    {
        // Flying supplies the root and the trail; this method adds only what differs between
        // simple bullets, the model and the component type T.
        var root = Flying(context, name, color, trailWidth, trailTime);
        Fx.Solid(root, "Model", MeshCache.Get(name, mesh));
        root.AddComponent<T>();
        return root;
    }

    /// <summary>
    /// A steel ball. The kind finds the ground within 1 unit of its centre and bounces it between about 1 and
    /// 1.5 units up, so the ball hangs below the centre to hop on the street; it rolls 0.5 units a frame, about
    /// the gun's range in its half-second life.
    /// </summary>
    private static Node BuildSteelball(EngineContext context)
    {
        // Flying is not used here because it hangs the trail from the root. This trail has to
        // follow the lowered ball, or it would float almost a unit above it.
        var root = TemplateParts.Root(context, Steelball);
        // With the root bouncing between about 1 and 1.5 units up, the ball's middle moves between
        // about 0.05 and 0.55. The offset and the kind's bounce heights have to change together.
        var ball = TemplateParts.Child(root, "Ball", new Vector3(0f, -0.95f, 0f));
        var trail = TemplateParts.Child(ball, "Trail", Vector3.Zero).AddComponent<TrailRenderer>();
        trail.Time = 0.15f;
        trail.StartWidth = 0.2f;
        trail.EndWidth = 0f;
        trail.MinVertexDistance = 0.05f;
        trail.StartColor = Palette.WithAlpha(Palette.LightGrey, 0.8f);
        trail.EndColor = Palette.WithAlpha(Palette.LightGrey, 0f);
        // The scale sits on the model alone, so the 0.24 ball shows at 0.24 × 1.6 = 0.384 while
        // the trail keeps its own width of 0.2.
        Fx.Solid(ball, "Model", MeshCache.Get(Steelball, SteelballMesh), default, default, new Vector3(1.6f));
        var bullet = root.AddComponent<SteelballBullet>();
        bullet.z = 0.5f;
        return root;
    }

    /// <summary>
    /// Makes the common start of a flying bullet: a root with a trail on its own child, narrowing
    /// from trailWidth to nothing while its alpha falls from 0.8 to 0. The caller still has to add
    /// a model and a bullet kind.
    /// </summary>
    private static Node Flying(EngineContext context, string name, Vector4 color, float trailWidth, float trailTime)
    {
        var root = TemplateParts.Root(context, name);
        var trail = TemplateParts.Child(root, "Trail", Vector3.Zero).AddComponent<TrailRenderer>();
        trail.Time = trailTime;
        trail.StartWidth = trailWidth;
        trail.EndWidth = 0f;
        trail.MinVertexDistance = 0.05f;
        trail.StartColor = Palette.WithAlpha(color, 0.8f);
        trail.EndColor = Palette.WithAlpha(color, 0f);
        return root;
    }

    /// <summary>
    /// Stretched along z, 0.42 against 0.12 across, so the shot points the way it flies.
    /// </summary>
    private static Mesh PistolMesh() => new MeshKit()
        .Add(Shapes.Sphere, Vector3.Zero, new Vector3(0.12f, 0.12f, 0.42f), Palette.Yellow)
        .Add(Shapes.Sphere, new Vector3(0f, 0f, 0.08f), new Vector3(0.08f, 0.08f, 0.22f), Palette.Cream)
        .Build(Pistol);

    /// <summary>
    /// Shorter and rounder than the pistol's shot, 0.2 long and 0.14 across, in keeping with its
    /// narrower, briefer trail.
    /// </summary>
    private static Mesh PelletMesh() => new MeshKit()
        .Add(Shapes.Sphere, Vector3.Zero, new Vector3(0.14f, 0.14f, 0.2f), Palette.Orange)
        .Build(Shotgun);

    private static Mesh SteelballMesh() => new MeshKit()
        .Add(Shapes.Sphere, Vector3.Zero, new Vector3(0.24f), Palette.Steel)
        .Add(Shapes.Sphere, new Vector3(-0.04f, 0.05f, -0.02f), new Vector3(0.08f), Palette.White)
        .Build(Steelball);

    /// <summary>
    /// The shaft ends at z 0.3 and the head starts at 0.28, an overlap of 0.02 that leaves no gap
    /// at the joint; the whole arrow runs from -0.4 to 0.42. The lower fin is the upper one rolled
    /// 180 degrees about z, so it points down.
    /// </summary>
    private static Mesh ArrowMesh() => new MeshKit()
        .Span(Shapes.Cylinder, new Vector3(0f, 0f, -0.4f), new Vector3(0f, 0f, 0.3f), 0.035f, Palette.Sand)
        .Span(Shapes.Cone, new Vector3(0f, 0f, 0.28f), new Vector3(0f, 0f, 0.42f), 0.08f, Palette.Steel)
        .Add(Shapes.Fin, new Vector3(0f, 0.04f, -0.34f), new Vector3(0.01f, 0.08f, 0.14f), Palette.Red)
        .Add(Shapes.Fin, new Vector3(0f, -0.04f, -0.34f), new Vector3(0.01f, 0.08f, 0.14f), Palette.Red, new Vector3(0f, 0f, 180f))
        .Build(Arrow);

    /// <summary>A boomerang spinning flat as it flies.</summary>
    private static Node BuildBoomerang(EngineContext context)
    {
        var root = Flying(context, Boomerang, Palette.Yellow, 0.25f, 0.2f);
        // The model gets a child of its own so that it can spin while the root, and the trail on
        // it, keep their heading. The scale of 2.2 turns the 0.2 arms of the mesh into 0.44.
        var spin = TemplateParts.Child(root, "rotateObj", Vector3.Zero, default, new Vector3(2.2f));
        TemplateParts.Show(spin, MeshCache.Get(Boomerang, () =>
        {
            var kit = new MeshKit();
            // Two bars turned 25 degrees either way about y and set apart in z form the bent
            // shape. They lie flat in the xz plane, so a turn about y spins them like a disc.
            kit.Add(Shapes.Cube, new Vector3(0.06f, 0f, 0.04f), new Vector3(0.2f, 0.025f, 0.06f), Palette.Red, new Vector3(0f, -25f, 0f));
            kit.Add(Shapes.Cube, new Vector3(0.06f, 0f, -0.04f), new Vector3(0.2f, 0.025f, 0.06f), Palette.Red, new Vector3(0f, 25f, 0f));
            kit.Add(Shapes.Sphere, Vector3.Zero, new Vector3(0.06f, 0.035f, 0.06f), Palette.Yellow);
            return kit.Build(Boomerang);
        }), ContentMaterials.Of(context).Toy);
        var bullet = root.AddComponent<BoomerangBullet>();
        // The kind is given the child that holds the mesh, not the root, and a turn about y only;
        // another axis would tip the boomerang out of its flat spin.
        bullet.rotateObj = spin;
        bullet.rotate = new Vector3(0f, 900f, 0f);
        return root;
    }

    /// <summary>A ball of lightning crackling as it flies.</summary>
    private static Node BuildElectric(EngineContext context)
    {
        var root = Flying(context, Electric, Palette.Sky, 0.3f, 0.2f);
        // The two crystals are 0.55 long and tilted in opposite directions, so their points stick
        // out of the 0.34 ball on different sides.
        Fx.Solid(root, "Core", MeshCache.Get(Electric, () => new MeshKit()
            .Add(Shapes.Sphere, Vector3.Zero, new Vector3(0.34f), Palette.Ice)
            .Add(Shapes.Crystal, Vector3.Zero, new Vector3(0.16f, 0.55f, 0.16f), Palette.Sky, new Vector3(30f, 0f, 40f))
            .Add(Shapes.Crystal, Vector3.Zero, new Vector3(0.16f, 0.55f, 0.16f), Palette.Sky, new Vector3(-40f, 0f, -30f))
            .Build(Electric)));
        var zaps = Fx.Particles(root, "Zaps", maxParticles: 24);
        // Fx.Particles sets up a single short cycle in world space with no emission. Local space
        // makes the sparks travel with the ball, and looping with a rate keeps them coming. At 30
        // a second, living at most 0.14 s, about 4 are alive at once, well under the cap of 24.
        zaps.SimulationSpace = ParticleSimulationSpace.Local;
        zaps.Looping = true;
        zaps.Duration = 0.5f;
        zaps.EmissionRate = 30f;
        zaps.Shape = ParticleShape.Sphere;
        zaps.ShapeRadius = 0.15f;
        zaps.StartSpeed = new ParticleRange(0.5f, 1.5f);
        zaps.StartLifetime = new ParticleRange(0.06f, 0.14f);
        zaps.StartSize = new ParticleRange(0.16f, 0.3f);
        zaps.ColorOverLifetime = Fx.FadeOut(Palette.White);
        root.AddComponent<ElectricBullet>();
        return root;
    }

    /// <summary>A little rocket with a smoke trail.</summary>
    private static Node BuildRocket(EngineContext context)
    {
        var root = Flying(context, Rocket, Palette.Orange, 0.2f, 0.25f);
        // The nose cone begins at z 0.14, where the body ends, with the same 0.13 thickness, so
        // the two meet flush. One fin shape is turned -90, 90 and 0 degrees for the right, left
        // and top fins.
        Fx.Solid(root, "Model", MeshCache.Get(Rocket, () => new MeshKit()
            .Span(Shapes.Cylinder, new Vector3(0f, 0f, -0.22f), new Vector3(0f, 0f, 0.14f), 0.13f, Palette.OffWhite)
            .Span(Shapes.Cone, new Vector3(0f, 0f, 0.14f), new Vector3(0f, 0f, 0.3f), 0.13f, Palette.Red)
            .Add(Shapes.Fin, new Vector3(0.07f, 0f, -0.18f), new Vector3(0.01f, 0.1f, 0.12f), Palette.Red, new Vector3(0f, 0f, -90f))
            .Add(Shapes.Fin, new Vector3(-0.07f, 0f, -0.18f), new Vector3(0.01f, 0.1f, 0.12f), Palette.Red, new Vector3(0f, 0f, 90f))
            .Add(Shapes.Fin, new Vector3(0f, 0.07f, -0.18f), new Vector3(0.01f, 0.1f, 0.12f), Palette.Red)
            .Build(Rocket)));
        // The emitter sits at z -0.25, just behind the body's end at -0.22. The system stays in
        // world space, so the puffs are left behind in the air instead of flying along. At 40 a
        // second for at most 0.5 s about 20 are alive, half of the cap.
        var smoke = Fx.Particles(root, "Smoke", new Vector3(0f, 0f, -0.25f), maxParticles: 40);
        smoke.Looping = true;
        smoke.Duration = 1f;
        smoke.EmissionRate = 40f;
        smoke.Shape = ParticleShape.Point;
        smoke.StartSpeed = 0.2f;
        smoke.StartLifetime = new ParticleRange(0.3f, 0.5f);
        smoke.StartSize = new ParticleRange(0.15f, 0.3f);
        // Each puff is born amber like exhaust, turns to grey smoke at 35% of its life and then
        // fades out, while its size grows from 0.6 to 1.6 times the start.
        smoke.ColorOverLifetime = Fx.Flash(Palette.Amber, Palette.WithAlpha(Palette.LightGrey, 0.7f));
        smoke.SizeOverLifetime = ParticleCurve.Linear(0.6f, 1.6f);
        root.AddComponent<RocketBullet>();
        return root;
    }

    /// <summary>A tumbling bottle with a burning rag.</summary>
    private static Node BuildFireBomb(EngineContext context)
    {
        var root = Flying(context, FireBomb, Palette.Amber, 0.08f, 0.15f);
        // Only this child is handed to the kind for tumbling. The flame and the trail hang from
        // the root, so they do not swing round with the bottle.
        var bottle = TemplateParts.Child(root, "rotateObj", Vector3.Zero, default, new Vector3(1.6f));
        TemplateParts.Show(bottle, MeshCache.Get(FireBomb, () => new MeshKit()
            .Span(Shapes.Cylinder, new Vector3(0f, -0.08f, 0f), new Vector3(0f, 0.06f, 0f), 0.1f, Palette.Rgb(0x52C46A))
            .Span(Shapes.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(0f, 0.13f, 0f), 0.04f, Palette.Rgb(0x52C46A))
            .Add(Shapes.Sphere, new Vector3(0f, 0.15f, 0f), new Vector3(0.05f), Palette.Cream)
            .Build(FireBomb)), ContentMaterials.Of(context).Toy);
        var flame = Fx.Particles(root, "Flame", maxParticles: 24);
        flame.Looping = true;
        flame.Duration = 1f;
        flame.EmissionRate = 25f;
        flame.Shape = ParticleShape.Sphere;
        flame.ShapeRadius = 0.08f;
        flame.StartSpeed = 0.3f;
        // Negative gravity makes the flame drift upwards, whichever way the bottle is turned.
        flame.GravityModifier = -0.1f;
        flame.StartLifetime = new ParticleRange(0.2f, 0.35f);
        flame.StartSize = new ParticleRange(0.12f, 0.22f);
        flame.ColorOverLifetime = Fx.Flash(Palette.Yellow, Palette.Orange);

        // A lob of about 40 frames: up 0.16 a frame, 0.008 less each frame; over the weapon's 2.5 s lifetime a
        // share of 2.5 / 40 of the distance per frame lands it at the target.
        var bomb = root.AddComponent<FireBombBullet>();
        bomb.rotateObj = bottle;
        bomb.lrv = new Vector3(14f, 0f, 0f);
        // The climb lasts 0.16 / 0.008 = 20 frames and the fall another 20, with a peak of about
        // 0.16 × 20 / 2 = 1.6 units above the start.
        bomb.y = 0.16f;
        bomb.yd = 0.008f;
        // The divisor is the flight time in frames, 2 × y / yd. When y or yd changes, the 40 must
        // follow, or the bomb comes down short of the target or beyond it.
        bomb.z = 2.5f / 40f;
        return root;
    }

    /// <summary>A beam 3.3 units long along +z (the laser weapon stretches it by its length over 3.3).</summary>
    private static Node BuildLaser(EngineContext context)
    {
        var root = TemplateParts.Root(context, Laser);
        // The length comes from the weapon's own constant because the weapon divides by it when
        // stretching the beam; a different length here would make the beam miss its end point. A
        // thin white core runs inside a wider, see-through pink tube.
        var beam = MeshCache.Get(Laser, () => new MeshKit()
            .Span(Shapes.Cylinder, Vector3.Zero, Vector3.UnitZ * LaserWeapon.BeamUnitLength, 0.22f, Palette.WithAlpha(Palette.Pink, 0.6f))
            .Span(Shapes.Cylinder, Vector3.Zero, Vector3.UnitZ * LaserWeapon.BeamUnitLength, 0.08f, Palette.White)
            .Build(Laser));
        var glow = Fx.Glow(root, "Beam", beam);
        // The track keeps the scale the child has now and writes it back on each update, so a
        // stretch has to go on the root. Pulse swings the alpha between 0.3 and 1, twelve times a
        // second.
        var flicker = root.AddComponent<FxTimeline>().Add(glow.Node, 1f);
        flicker.Loop = true;
        flicker.Pulse = 12f;
        root.AddComponent<LaserBullet>();
        return root;
    }

    /// <summary>Burning ground: a glowing patch with flames licking up, the size of its damage radius.</summary>
    private static Node BuildBurning(EngineContext context, string name, float radius, float flames)
    {
        var root = TemplateParts.Root(context, name);
        var timeline = root.AddComponent<FxTimeline>();
        var patch = timeline.Add(Fx.Glow(root, "Patch", Shapes.Disc, new Vector3(0f, 0.03f, 0f), default, new Vector3(radius * 2f, 1f, radius * 2f)).Node, 0.3f);
        // The patch spreads from 0.6 to 2 times the radius in 0.3 s, for radius 1.7 from 1.02 to
        // 3.4. The track does not loop, so the patch then stays at full size.
        patch.ScaleFrom = new Vector3(radius * 0.6f, 1f, radius * 0.6f);
        patch.ScaleTo = new Vector3(radius * 2f, 1f, radius * 2f);
        patch.Color = Palette.Orange;
        // Equal ends mean no fade over time; the pulse alone moves the alpha, between about 0.16
        // and 0.45, and goes on after the 0.3 s of growth.
        patch.AlphaFrom = 0.45f;
        patch.AlphaTo = 0.45f;
        patch.Pulse = 2f;
        var fire = Fx.Particles(root, "Flames", new Vector3(0f, 0.1f, 0f), maxParticles: 48);
        fire.Looping = true;
        fire.Duration = 1f;
        fire.EmissionRate = flames;
        fire.Shape = ParticleShape.Circle;
        // Flames start within 90% of the radius, 1.53 for the large fire, so that they do not
        // spring up outside the burning patch.
        fire.ShapeRadius = radius * 0.9f;
        fire.StartSpeed = 0.1f;
        fire.GravityModifier = -0.2f;
        fire.StartLifetime = new ParticleRange(0.4f, 0.7f);
        fire.StartSize = new ParticleRange(0.3f, 0.6f);
        fire.ColorOverLifetime = new ParticleGradient((0f, Palette.Yellow), (0.45f, Palette.Orange), (1f, Palette.WithAlpha(Palette.Red, 0f)));
        fire.SizeOverLifetime = Fx.PopCurve;
        root.AddComponent<BurningBullet>();
        return root;
    }

    /// <summary>A stone of the stone skill, risen from below ground (the bullet kind raises it); an obstacle while it stands.</summary>
    private static Node BuildStone(EngineContext context, string name, bool single)
    {
        var root = TemplateParts.Root(context, name);
        root.Layer = GameLayers.Of(context, GameLayer.Obstacle);
        // The function reads the flag, but the cache looks only at the name: a second call with
        // the same name and the other flag would get the first shape back.
        var mesh = MeshCache.Get(name, () =>
        {
            var kit = new MeshKit();
            if (single)
            {
                kit.Add(Shapes.Rock, new Vector3(0f, 0.7f, 0f), new Vector3(0.9f, 1.4f, 0.85f), Palette.Rgb(0xA08A74));
                kit.Add(Shapes.Rock, new Vector3(0.05f, 1.3f, 0f), new Vector3(0.5f, 0.4f, 0.45f), Palette.Rgb(0xBBA68E), new Vector3(0f, 40f, 0f));
            }
            else
            {
                kit.Add(Shapes.Rock, new Vector3(-0.2f, 0.55f, 0f), new Vector3(0.7f, 1.1f, 0.7f), Palette.Rgb(0x8F7A66), new Vector3(0f, 0f, 8f));
                kit.Add(Shapes.Rock, new Vector3(0.3f, 0.4f, 0.1f), new Vector3(0.55f, 0.8f, 0.55f), Palette.Rgb(0xA89078), new Vector3(0f, 60f, -10f));
            }

            // The amber crystal sits near the top of either shape, at 1.5 on the tall single rock
            // and at 1.05 on the lower pair.
            kit.Add(Shapes.Crystal, new Vector3(0.1f, single ? 1.5f : 1.05f, 0.12f), new Vector3(0.16f, 0.28f, 0.16f), Palette.Amber, new Vector3(15f, 0f, -10f));
            return kit.Build(name);
        });
        Fx.Solid(root, "Stone", mesh);
        // Both variants block with the same box. Its centre at 0.75 is half its height of 1.5, so
        // it stands on the root's ground level, and being on the root it moves with the stone.
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.9f, 1.5f, 0.9f);
        box.Center = new Vector3(0f, 0.75f, 0f);
        root.AddComponent<SkillStoneBullet>();
        return root;
    }
}
