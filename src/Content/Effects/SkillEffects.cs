/*
 * Builds ground-level effects in code from glowing meshes, timeline clips and particle bursts.
 * Register hands the engine one builder per circle, storm and show name; each builder makes a root
 * node, adds its child parts, and for moving meshes puts clips on one FxTimeline that fades,
 * scales or spins them. BuildStorm lays down the parts common to every storm and then lets a
 * StormDebris value adjust them. Circles feeds both the registration and the list of names, while
 * the trail has its own public builder. Meshes built here go through MeshCache, so their keys must
 * tell apart any shapes or baked colours that differ.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// The skill circles, the storms of the skill releases, the skins' show effects and the hero's trail.
/// Circles and storms are one unit in radius: the skill manager and the storm's placement scale them to
/// the range in x and z.
/// </summary>
public static class SkillEffects
{
    /// <summary>
    /// These ids serve as template key, root node name and entry in Names, so a new storm or show
    /// needs a constant, an entry in Names and a Register call; a circle only needs a row in
    /// Circles.
    /// </summary>
    public const string StormCommon = "tx_storm_common_01";
    public const string StormFrozen = "tx_storm_frozen_01";
    public const string StormWind = "tx_storm_wind_01";
    public const string StormRock = "tx_storm_rock_03";
    public const string StormFire = "tx_storm_fire_02";
    public const string ShowRare = "tx_show_rare_01";
    public const string ShowLegend = "tx_show_legend_01";

    /// <summary>The circles of the skill table's "SkillCircleName", with their colours.</summary>
    public static readonly IReadOnlyList<(string Name, Vector4 Color)> Circles =
    [
        ("tx_circle_common_01", Palette.Cream),
        ("tx_circle_frozen_01", Palette.Sky),
        ("tx_circle_wind_01", Palette.Mint),
        ("tx_circle_rock_01", Palette.Sand),
        ("tx_circle_fire_01", Palette.Orange),
        ("tx_circle_fire_02", Palette.Pink),
    ];

    /// <summary>
    /// Must stay below Circles: static initialisers run in textual order and the spread enumerates
    /// CircleNames at once, so moving this above would read Circles while it is still null and fail
    /// the type's initialisation.
    /// </summary>
    public static readonly IReadOnlyList<string> Names =
    [
        StormCommon, StormFrozen, StormWind, StormRock, StormFire, ShowRare, ShowLegend,
        .. CircleNames(),
    ];

    public static void Register(EngineContext context)
    {
        foreach (var (name, color) in Circles)
        {
            // The name and colour are fresh variables in each pass of the loop, so each closure
            // keeps its own pair even if it runs later.
            context.Templates.Register(name, c => BuildCircle(c, name, color));
        }

        context.Templates.Register(StormCommon, c => BuildStorm(c, StormCommon, Palette.Cream, Palette.Yellow, StormDebris.Dust));
        context.Templates.Register(StormFrozen, c => BuildStorm(c, StormFrozen, Palette.Ice, Palette.Sky, StormDebris.Ice));
        context.Templates.Register(StormWind, c => BuildStorm(c, StormWind, Palette.Mint, Palette.White, StormDebris.Swirl));
        context.Templates.Register(StormRock, c => BuildStorm(c, StormRock, Palette.Sand, Palette.Brown, StormDebris.Rocks));
        context.Templates.Register(StormFire, c => BuildStorm(c, StormFire, Palette.Amber, Palette.Red, StormDebris.Flames));
        context.Templates.Register(ShowRare, c => BuildShow(c, ShowRare, Palette.Sky, Palette.Blue));
        context.Templates.Register(ShowLegend, c => BuildShow(c, ShowLegend, Palette.Gold, Palette.Orange));
    }

    /// <summary>The hero's trail: a soft ribbon just above the ground behind a running hatchling.</summary>
    public static Node BuildHeroTrail(EngineContext context)
    {
        var root = TemplateParts.Root(context, EffectTemplates.HeroTrail);
        var ribbon = TemplateParts.Child(root, "Trail", new Vector3(0f, 0.12f, -0.1f)).AddComponent<TrailRenderer>();
        ribbon.Time = 0.35f;
        ribbon.StartWidth = 0.4f;
        ribbon.EndWidth = 0.05f;
        ribbon.MinVertexDistance = 0.15f;
        ribbon.StartColor = Palette.WithAlpha(Palette.White, 0.45f);
        // The tail keeps a sky tint at zero alpha, so the ribbon shifts from white to blue while
        // it thins and vanishes instead of ending in a visible edge.
        ribbon.EndColor = Palette.WithAlpha(Palette.Sky, 0f);
        return root;
    }

    private static IEnumerable<string> CircleNames()
    {
        foreach (var (name, _) in Circles)
        {
            yield return name;
        }
    }

    /// <summary>
    /// The charge circle around the hero: a bright rim at the reach, a faint fill inside, and marks that
    /// turn slowly along the rim, so a growing circle reads at any size.
    /// </summary>
    private static Node BuildCircle(EngineContext context, string name, Vector4 color)
    {
        var root = TemplateParts.Root(context, name);
        var timeline = root.AddComponent<FxTimeline>();
        // The disc is doubled in x and z to cover the same radius of 1 as the rim, which fits a
        // disc mesh of radius 0.5. Fill, rim and marks sit at heights 0.02, 0.04 and 0.05 so that
        // the flat layers do not share a plane and flicker.
        var fill = timeline.Add(Fx.Glow(root, "Fill", Shapes.Disc, new Vector3(0f, 0.02f, 0f), default, new Vector3(2f, 1f, 2f)).Node, 1f);
        fill.Color = color;
        // Equal start and end values hold the opacity steady over the clip.
        fill.AlphaFrom = 0.16f;
        fill.AlphaTo = 0.16f;
        var rim = timeline.Add(Fx.Glow(root, "Rim", Shapes.Ring(0.94f, 1f, 48), new Vector3(0f, 0.04f, 0f)).Node, 1f);
        rim.Loop = true;
        rim.Color = Palette.Lighten(color, 0.3f);
        rim.Pulse = 1.2f;
        // The marks are built white and tinted by the clip's colour below, so one cached mesh can
        // serve every circle; baking a colour in would need a key per colour.
        var marks = MeshCache.Get("CircleMarks", () =>
        {
            var kit = new MeshKit();
            for (var i = 0; i < 12; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / 12f);
                // The yaw lays each mark's long x side along the rim. Mark 0 sits at (0.9, 0, 0)
                // with yaw 90, so its length runs along z; mark 3 sits at (0, 0, 0.9) with yaw -90
                // + 90 = 0, so it runs along x.
                kit.Add(Shapes.Cube, new Vector3(cos * 0.9f, 0f, sin * 0.9f), new Vector3(0.1f, 0.005f, 0.035f), Vector4.One, new Vector3(0f, (-i * 30f) + 90f, 0f));
            }

            return kit.Build("CircleMarks");
        });
        var turn = timeline.Add(Fx.Glow(root, "Marks", marks, new Vector3(0f, 0.05f, 0f)).Node, 1f);
        turn.Color = color;
        turn.AlphaFrom = 0.85f;
        turn.AlphaTo = 0.85f;
        turn.Spin = 25f;
        return root;
    }

    /// <summary>A release: a flash over the whole circle, two shock rings racing out, and the skill's own debris.</summary>
    private static Node BuildStorm(EngineContext context, string name, Vector4 light, Vector4 deep, StormDebris debris)
    {
        var root = TemplateParts.Root(context, name);
        var timeline = root.AddComponent<FxTimeline>();
        var flash = timeline.Add(Fx.Glow(root, "Flash", Shapes.Disc, new Vector3(0f, 0.03f, 0f), default, new Vector3(2f, 1f, 2f)).Node, 0.5f);
        flash.Color = light;
        flash.AlphaFrom = 0.55f;
        flash.AlphaTo = 0f;
        for (var i = 0; i < 2; i++)
        {
            var ring = timeline.Add(Fx.Glow(root, "Wave" + i, Shapes.Ring(0.88f, 1f, 48), new Vector3(0f, 0.05f + (i * 0.01f), 0f)).Node, 0.45f);
            // The second ring starts 0.15 after the first and so ends at 0.15 + 0.45 = 0.6, just
            // after the flash. Both grow from a tenth of the radius to the full circle while
            // fading out.
            ring.Delay = i * 0.15f;
            ring.ScaleFrom = new Vector3(0.1f, 1f, 0.1f);
            ring.ScaleTo = Vector3.One;
            ring.Color = i == 0 ? light : deep;
            ring.AlphaFrom = 1f;
            ring.AlphaTo = 0f;
        }

        var bits = Fx.Particles(root, "Debris", new Vector3(0f, 0.1f, 0f), maxParticles: 96);
        // Local simulation keeps the debris in the storm's own space, so it belongs to the node's
        // placement rather than being left in the world.
        bits.SimulationSpace = ParticleSimulationSpace.Local;
        bits.Shape = ParticleShape.Circle;
        bits.ShapeRadius = 1f;
        // One burst of 60 at time zero, within the limit of 96 particles.
        bits.Bursts.Add(new ParticleBurst(0f, 60));
        bits.StartLifetime = new ParticleRange(0.5f, 0.9f);
        bits.StartSize = new ParticleRange(0.25f, 0.5f);
        bits.StartSpeed = new ParticleRange(0.2f, 0.8f);
        bits.ColorOverLifetime = Fx.Flash(light, deep);
        bits.SizeOverLifetime = Fx.PopCurve;
        // Runs after the shared settings because the cases overwrite some of them; placed earlier,
        // their changes would be lost. Dust has no case and keeps the shared look. Negative
        // gravity makes debris drift up, positive gravity pulls the rocks down.
        switch (debris)
        {
            case StormDebris.Ice:
                bits.GravityModifier = -0.1f;
                bits.ColorOverLifetime = Fx.Flash(Palette.White, light);
                AddShards(root, timeline, name, Palette.WithAlpha(Palette.Ice, 0.8f));
                break;
            case StormDebris.Swirl:
                bits.StartSpeed = new ParticleRange(1f, 2f);
                bits.GravityModifier = -0.05f;
                var swirl = timeline.Add(Fx.Glow(root, "Swirl", MeshCache.Get("StormSwirl", BuildSwirl), new Vector3(0f, 0.06f, 0f)).Node, 0.8f);
                swirl.ScaleFrom = new Vector3(0.3f, 1f, 0.3f);
                swirl.ScaleTo = Vector3.One;
                // Negative spin turns towards growing angles in BuildSwirl, where the thick ends
                // lie, so the heads lead and the thin tails follow.
                swirl.Spin = -540f;
                swirl.Color = light;
                swirl.AlphaTo = 0f;
                break;
            case StormDebris.Rocks:
                bits.GravityModifier = 0.8f;
                bits.StartSpeed = new ParticleRange(1f, 3f);
                bits.ColorOverLifetime = Fx.Flash(deep, Palette.DarkBrown);
                bits.Shape = ParticleShape.Circle;
                break;
            case StormDebris.Flames:
                bits.GravityModifier = -0.25f;
                // Replaces the two-colour flash with three stops: yellow at birth, orange at 40%
                // of the lifetime, then red fading to nothing.
                bits.ColorOverLifetime = new ParticleGradient((0f, Palette.Yellow), (0.4f, Palette.Orange), (1f, Palette.WithAlpha(Palette.Red, 0f)));
                break;
        }

        return root;
    }

    /// <summary>Ice shards bursting up along the rim of the frost storm.</summary>
    private static void AddShards(Node root, FxTimeline timeline, string name, Vector4 ice)
    {
        // The ice colour is baked into the mesh, so the storm's name is part of the key; another
        // storm with its own colour would otherwise share these shards.
        var mesh = MeshCache.Get(name + "/Shards", () =>
        {
            var kit = new MeshKit();
            for (var i = 0; i < 16; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / 16f);
                // The tilt leans each shard 25 degrees outwards: shard 0 at +x turns -25 about z,
                // shard 4 at +z turns 25 about x. Heights alternate between 0.5 and 0.75 for a
                // ragged rim.
                kit.Add(Shapes.Crystal, new Vector3(cos * 0.8f, 0.25f, sin * 0.8f), new Vector3(0.14f, 0.5f + (0.25f * (i % 2)), 0.14f), ice, new Vector3(sin * 25f, 0f, -cos * 25f));
            }

            return kit.Build(name + "/Shards");
        });
        var shards = timeline.Add(Fx.Glass(root, "Shards", mesh).Node, 0.25f);
        // Only the height grows, from 5% to full, so the shards shoot up in place instead of
        // sliding out from the centre.
        shards.ScaleFrom = new Vector3(1f, 0.05f, 1f);
        shards.ScaleTo = Vector3.One;
    }

    /// <summary>Three arcs of a whirlwind, thickest at their heads.</summary>
    private static Mesh BuildSwirl()
    {
        var kit = new MeshKit();
        for (var arm = 0; arm < 3; arm++)
        {
            for (var i = 0; i < 10; i++)
            {
                // Arms start 120 degrees apart and each spans 9 * 0.16 = 1.44 radians, about 83
                // degrees, which leaves a gap before the next one.
                var angle = (MathF.Tau * arm / 3f) + (i * 0.16f);
                var (sin, cos) = MathF.SinCos(angle);
                // The radius runs from 0.35 to 0.89 as the blocks grow, so each arm spirals
                // outwards and stays inside the unit circle.
                var radius = 0.35f + (i * 0.06f);
                // The same rim-aligned yaw as the circle marks, with the angle converted from
                // radians to degrees first.
                kit.Add(Shapes.Cube, new Vector3(cos * radius, 0f, sin * radius), new Vector3(0.1f + (i * 0.01f), 0.005f, 0.05f + (i * 0.006f)), Vector4.One, new Vector3(0f, (-float.RadiansToDegrees(angle)) + 90f, 0f));
            }
        }

        return kit.Build("StormSwirl");
    }

    /// <summary>A rare or legendary skin showing off: sparkles rising around the hatchling and a glowing ring at its feet.</summary>
    private static Node BuildShow(EngineContext context, string name, Vector4 light, Vector4 deep)
    {
        var root = TemplateParts.Root(context, name);
        var timeline = root.AddComponent<FxTimeline>();
        var ring = timeline.Add(Fx.Glow(root, "Ring", Shapes.Ring(0.5f, 0.62f, 32), new Vector3(0f, 0.03f, 0f)).Node, 1f);
        ring.Color = light;
        ring.Pulse = 1.5f;
        ring.Spin = 40f;
        var sparkles = Fx.Particles(root, "Sparkles", new Vector3(0f, 0.1f, 0f), maxParticles: 48);
        sparkles.Looping = true;
        sparkles.Duration = 1f;
        // At 18 a second and at most 1.3 seconds of life, about 23 sparkles are alive at once,
        // well under the limit of 48.
        sparkles.EmissionRate = 18f;
        sparkles.Shape = ParticleShape.Circle;
        sparkles.ShapeRadius = 0.55f;
        sparkles.StartSpeed = 0.1f;
        sparkles.GravityModifier = -0.12f;
        sparkles.StartLifetime = new ParticleRange(0.8f, 1.3f);
        sparkles.StartSize = new ParticleRange(0.08f, 0.16f);
        sparkles.ColorOverLifetime = Fx.Flash(Palette.White, light);
        var glow = Fx.Particles(root, "Glow", new Vector3(0f, 0.6f, 0f), maxParticles: 8);
        glow.Looping = true;
        glow.Duration = 1f;
        glow.EmissionRate = 3f;
        glow.Shape = ParticleShape.Point;
        glow.StartSpeed = 0f;
        glow.StartLifetime = 1.2f;
        glow.StartSize = 1.6f;
        // Large, unmoving particles overlap as a soft halo. Alpha is zero at both ends and peaks
        // at 0.18 halfway, so none pops in or out.
        glow.ColorOverLifetime = new ParticleGradient((0f, Palette.WithAlpha(deep, 0f)), (0.5f, Palette.WithAlpha(light, 0.18f)), (1f, Palette.WithAlpha(deep, 0f)));
        return root;
    }

    /// <summary>
    /// Picks the branch in BuildStorm that adjusts the debris and may add a mesh of its own, as Ice
    /// and Swirl do.
    /// </summary>
    private enum StormDebris
    {
        Dust,
        Ice,
        Swirl,
        Rocks,
        Flames,
    }
}
