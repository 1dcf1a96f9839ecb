/*
 * Builds the short effects of a fight and registers a builder for each under a fixed name. A
 * builder makes a root and hangs two sorts of parts below it: particle systems, which start from
 * the one-shot defaults of Fx.Particles, and flat or solid meshes, whose size and alpha are driven
 * by tracks of an FxTimeline on the root. The timeline restarts when the effect is activated, so a
 * reused copy plays from the beginning. Tracks change only the children, which leaves the root's
 * scale to whoever places the effect. Looping parts have no end of their own and run until the
 * effect is taken away.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// The one-shot effects of fights: hit sparks, death puffs, shield flashes, explosions and bounces, the
/// boss's summoning circle and hit flash, the charger's warning marks, and the ice around a frozen enemy
/// (sized for an enemy at scale 1; it hangs from the enemy and grows with it).
/// </summary>
public static class HitEffects
{
    /// <summary>
    /// The strings are the keys under which effects are registered and asked for, and also name the
    /// root nodes. The three frozen ones are MeshCache keys as well, so they must differ from each
    /// other.
    /// </summary>
    public const string GunHit = "tx_gun_chongfeng_hit_01";
    public const string LightningHit = "tx_gun_lightning_hit_01";
    public const string EnemyDie = "tx_enemy_die_01";
    public const string Frozen1 = "tx_enemy_frozen_01";
    public const string Frozen2 = "tx_enemy_frozen_02";
    public const string Frozen3 = "tx_enemy_frozen_03";
    public const string ShieldBlock = "tx_gedang_circle_01";
    public const string RocketHit = "tx_gun_rocket_hit_01";
    public const string SteelballGround = "tx_gun_gangzhu_ground_01";
    public const string EnemyShow = "tx_enemy_show_01";
    public const string WarningSpot = "tx_enemy_warning_01";
    public const string WarningPath = "tx_enemy_warning_02";
    public const string BossHit1 = "tx_enemy_shouji_01";
    public const string BossHit2 = "tx_enemy_shouji_02";

    /// <summary>The child of a boss hit effect whose renderer takes the boss's hit-point tint.</summary>
    public const string BossHitTinted = "shouji";

    /// <summary>
    /// Joined into the pool's list by EffectTemplates. Each entry needs its registration in
    /// Register, and nothing in this class checks that the two agree.
    /// </summary>
    public static readonly IReadOnlyList<string> Names =
    [
        GunHit, LightningHit, EnemyDie, Frozen1, Frozen2, Frozen3, ShieldBlock, RocketHit, SteelballGround,
        EnemyShow, WarningSpot, WarningPath, BossHit1, BossHit2,
    ];

    /// <summary>
    /// One red shared by the charger's landing spot and path, so that both marks read as the same
    /// threat.
    /// </summary>
    private static readonly Vector4 Warning = Palette.Rgb(0xFF3B30);

    /// <summary>
    /// Ties each entry of Names to its builder. Effects that differ only in colour or variant share
    /// a builder, and the lambda supplies the difference.
    /// </summary>
    public static void Register(EngineContext context)
    {
        context.Templates.Register(GunHit, c => Sparks(c, GunHit, Palette.Yellow, Palette.Orange));
        context.Templates.Register(LightningHit, c => Sparks(c, LightningHit, Palette.Ice, Palette.Sky));
        context.Templates.Register(EnemyDie, BuildEnemyDie);
        // The number picks the ice shape in BuildFrozen and must stay with its name, since the
        // finished mesh is cached under the name.
        context.Templates.Register(Frozen1, c => BuildFrozen(c, Frozen1, 1));
        context.Templates.Register(Frozen2, c => BuildFrozen(c, Frozen2, 2));
        context.Templates.Register(Frozen3, c => BuildFrozen(c, Frozen3, 3));
        context.Templates.Register(ShieldBlock, BuildShieldBlock);
        context.Templates.Register(RocketHit, BuildRocketHit);
        context.Templates.Register(SteelballGround, BuildSteelballGround);
        context.Templates.Register(EnemyShow, BuildEnemyShow);
        context.Templates.Register(WarningSpot, BuildWarningSpot);
        context.Templates.Register(WarningPath, BuildWarningPath);
        context.Templates.Register(BossHit1, c => BuildBossHit(c, BossHit1, Palette.Orange));
        context.Templates.Register(BossHit2, c => BuildBossHit(c, BossHit2, Palette.Purple));
    }

    /// <summary>A flash and a spray of sparks where a bullet hits (played at the height of the hit).</summary>
    private static Node Sparks(EngineContext context, string name, Vector4 core, Vector4 spark)
    {
        var root = TemplateParts.Root(context, name);
        var flash = Fx.Particles(root, "Flash", maxParticles: 4);
        // The defaults of Fx.Particles emit nothing over time, so this burst is the flash's only
        // source: one particle at the moment the effect starts.
        flash.Bursts.Add(new ParticleBurst(0f, 1));
        flash.Shape = ParticleShape.Point;
        flash.StartSpeed = 0f;
        flash.StartLifetime = 0.18f;
        // With PopCurve the flash is born at 0.4 × 1.2 = 0.48, reaches 1.2 after a fifth of its
        // 0.18 s and ends at 0.24.
        flash.StartSize = 1.2f;
        flash.ColorOverLifetime = Fx.Flash(Palette.White, core);
        flash.SizeOverLifetime = Fx.PopCurve;

        var sparks = Fx.Particles(root, "Sparks", maxParticles: 24);
        sparks.Bursts.Add(new ParticleBurst(0f, 14));
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 0.05f;
        sparks.StartSpeed = new ParticleRange(2.5f, 5f);
        // The longest spark lives 0.35 s, which is also the length of the whole effect; the flash
        // is over after 0.18 s.
        sparks.StartLifetime = new ParticleRange(0.2f, 0.35f);
        sparks.StartSize = new ParticleRange(0.18f, 0.32f);
        sparks.GravityModifier = 0.6f;
        sparks.ColorOverLifetime = Fx.Flash(core, spark);
        sparks.SizeOverLifetime = Fx.ShrinkCurve;
        return root;
    }

    /// <summary>A quick purple puff with stars: the enemy is gone within the effect's 0.4 s.</summary>
    private static Node BuildEnemyDie(EngineContext context)
    {
        var root = TemplateParts.Root(context, EnemyDie);
        var smoke = Fx.Particles(root, "Smoke", new Vector3(0f, 0.5f, 0f), maxParticles: 24);
        smoke.Bursts.Add(new ParticleBurst(0f, 12));
        smoke.Shape = ParticleShape.Sphere;
        smoke.ShapeRadius = 0.35f;
        smoke.StartSpeed = new ParticleRange(1f, 2.5f);
        // The longest life, 0.38 s, is kept just under the effect's 0.4 s, so no puff is cut off
        // while still visible. The stars and the ring end by 0.35 s and leave the same margin.
        smoke.StartLifetime = new ParticleRange(0.25f, 0.38f);
        smoke.StartSize = new ParticleRange(0.45f, 0.8f);
        smoke.ColorOverLifetime = Fx.Flash(Palette.White, Palette.Lilac);
        smoke.SizeOverLifetime = Fx.PopCurve;

        var stars = Fx.Particles(root, "Stars", new Vector3(0f, 0.6f, 0f), maxParticles: 16);
        stars.Bursts.Add(new ParticleBurst(0f, 8));
        stars.Shape = ParticleShape.Sphere;
        stars.ShapeRadius = 0.2f;
        stars.StartSpeed = new ParticleRange(3f, 5f);
        stars.StartLifetime = new ParticleRange(0.2f, 0.35f);
        stars.StartSize = new ParticleRange(0.12f, 0.2f);
        stars.GravityModifier = 0.8f;
        stars.ColorOverLifetime = Fx.FadeOut(Palette.Yellow);

        var ring = Fx.Glow(root, "Ring", Shapes.Ring(0.8f, 1f, 24), new Vector3(0f, 0.03f, 0f));
        // Scale is eased and alpha is not, so the ring spreads fast and fades evenly. Halfway
        // through, the scale is 0.3 + 0.8 × 0.75 = 0.9 and the alpha 0.4. At the end it rests at
        // alpha 0, invisible until the next play.
        var wave = root.AddComponent<FxTimeline>().Add(ring.Node, 0.35f);
        wave.ScaleFrom = new Vector3(0.3f, 1f, 0.3f);
        wave.ScaleTo = new Vector3(1.1f, 1f, 1.1f);
        wave.Color = Palette.Lilac;
        wave.AlphaFrom = 0.8f;
        wave.AlphaTo = 0f;
        return root;
    }

    /// <summary>Ice around a frozen enemy: a block (1), a cluster of crystals (2) or a ring of shards (3), with frost.</summary>
    private static Node BuildFrozen(EngineContext context, string name, int variant)
    {
        var root = TemplateParts.Root(context, name);
        // Half transparent by the mesh's own colour; the glass material then lets the enemy show
        // through.
        var ice = Palette.WithAlpha(Palette.Rgb(0x9EE2FF), 0.5f);
        var mesh = MeshCache.Get(name, () =>
        {
            var kit = new MeshKit();
            switch (variant)
            {
                case 1:
                    kit.Add(Shapes.Cube, new Vector3(0f, 0.7f, 0f), new Vector3(1.05f, 1.4f, 1.05f), ice, new Vector3(0f, 20f, 0f));
                    kit.Add(Shapes.Crystal, new Vector3(0.3f, 1.45f, 0.1f), new Vector3(0.3f, 0.5f, 0.3f), ice, new Vector3(0f, 0f, -20f));
                    break;
                case 2:
                    // Six crystals stand on a circle 60 degrees apart. Heights run 0.9, 1.15, 1.4
                    // and then repeat, and half the height is used as the centre's y so that each
                    // starts at the ground. For i = 1 that is x 0.16, z 0.28, y 0.575.
                    for (var i = 0; i < 6; i++)
                    {
                        var (sin, cos) = MathF.SinCos(MathF.Tau * i / 6f);
                        var height = 0.9f + (0.25f * (i % 3));
                        kit.Add(Shapes.Crystal, new Vector3(cos * 0.32f, height * 0.5f, sin * 0.32f), new Vector3(0.45f, height, 0.45f), ice, new Vector3(sin * 15f, i * 30f, -cos * 15f));
                    }

                    break;
                // Variant 3 lands here, as would any number other than 1 and 2.
                default:
                    kit.Add(Shapes.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(1.0f, 1.2f, 1.0f), ice);
                    // Eight shards, 45 degrees apart, lean 35 degrees outwards. The tilt is split
                    // between x and z by the sine and cosine of the shard's own angle: the shard
                    // at +x turns only about z, the one at +z only about x.
                    for (var i = 0; i < 8; i++)
                    {
                        var (sin, cos) = MathF.SinCos(MathF.Tau * i / 8f);
                        kit.Add(Shapes.Crystal, new Vector3(cos * 0.55f, 0.25f, sin * 0.55f), new Vector3(0.22f, 0.6f, 0.22f), ice, new Vector3(sin * 35f, 0f, -cos * 35f));
                    }

                    break;
            }

            return kit.Build(name);
        });
        var block = Fx.Glass(root, "Ice", mesh);
        // The ice snaps from 0.6 to full size in 0.2 s and then holds, as the track does not loop.
        // Only the child is scaled, so the size taken over from the enemy through the root stays
        // as it is.
        var grow = root.AddComponent<FxTimeline>().Add(block.Node, 0.2f);
        grow.ScaleFrom = new Vector3(0.6f);
        grow.ScaleTo = Vector3.One;

        var frost = Fx.Particles(root, "Frost", new Vector3(0f, 0.7f, 0f), maxParticles: 32);
        // Frost goes on for as long as the enemy is frozen, so this effect does not end by itself.
        // At 10 a second and at most 0.9 s of life about 9 flakes are alive.
        frost.Looping = true;
        frost.Duration = 1f;
        frost.EmissionRate = 10f;
        frost.Shape = ParticleShape.Sphere;
        frost.ShapeRadius = 0.6f;
        frost.StartSpeed = new ParticleRange(0.1f, 0.4f);
        frost.StartLifetime = new ParticleRange(0.5f, 0.9f);
        frost.StartSize = new ParticleRange(0.06f, 0.12f);
        frost.ColorOverLifetime = Fx.Flash(Palette.White, Palette.Ice);
        return root;
    }

    /// <summary>A bullet glancing off a shield: a flash of the shield's rim (played at scale 0.5 on the shield).</summary>
    private static Node BuildShieldBlock(EngineContext context)
    {
        var root = TemplateParts.Root(context, ShieldBlock);
        // The ring is built lying flat; the turn of -90 degrees about x stands it upright, 0.1 in
        // front of the root, to face along the shield's z.
        var ring = Fx.Glow(root, "Rim", Shapes.Ring(0.6f, 1f, 20), new Vector3(0f, 0f, 0.1f), new Vector3(-90f, 0f, 0f));
        // Ring and sparks both last 0.1 s. Played at scale 0.5, the ring's final 1.2 comes out as
        // 0.6.
        var flash = root.AddComponent<FxTimeline>().Add(ring.Node, 0.1f);
        flash.ScaleFrom = new Vector3(0.5f);
        flash.ScaleTo = new Vector3(1.2f);
        flash.Color = Palette.Ice;
        flash.AlphaTo = 0f;
        var sparks = Fx.Particles(root, "Sparks", new Vector3(0f, 0f, 0.1f), maxParticles: 12);
        sparks.Bursts.Add(new ParticleBurst(0f, 8));
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 0.1f;
        sparks.StartSpeed = new ParticleRange(2f, 4f);
        sparks.StartLifetime = 0.1f;
        sparks.StartSize = 0.1f;
        sparks.ColorOverLifetime = Fx.FadeOut(Palette.White);
        return root;
    }

    /// <summary>The rocket's blast: a white flash, fire balls, smoke, sparks and a shock ring about the 5-unit blast radius.</summary>
    private static Node BuildRocketHit(EngineContext context)
    {
        var root = TemplateParts.Root(context, RocketHit);
        // The blast is layered by time: flash 0.2 s, shock ring 0.45 s, sparks up to 0.5 s, fire
        // up to 0.6 s and smoke last. A holder of this effect has to keep it for about a second to
        // show it whole.
        var flash = Fx.Particles(root, "Flash", maxParticles: 2);
        flash.Bursts.Add(new ParticleBurst(0f, 1));
        flash.Shape = ParticleShape.Point;
        flash.StartSpeed = 0f;
        flash.StartLifetime = 0.2f;
        flash.StartSize = 3f;
        flash.ColorOverLifetime = Fx.Flash(Palette.White, Palette.Yellow);
        flash.SizeOverLifetime = Fx.PopCurve;

        var fire = Fx.Particles(root, "Fire", maxParticles: 24);
        fire.Bursts.Add(new ParticleBurst(0f, 16));
        fire.Shape = ParticleShape.Sphere;
        fire.ShapeRadius = 0.4f;
        fire.StartSpeed = new ParticleRange(2f, 5f);
        fire.StartLifetime = new ParticleRange(0.35f, 0.6f);
        fire.StartSize = new ParticleRange(0.7f, 1.3f);
        // Each fire ball cools as it ages, from yellow through orange and red towards dark grey,
        // where its alpha reaches 0.
        fire.ColorOverLifetime = new ParticleGradient((0f, Palette.Yellow), (0.3f, Palette.Orange), (0.7f, Palette.Red), (1f, Palette.WithAlpha(Palette.DarkGrey, 0f)));
        fire.SizeOverLifetime = Fx.PopCurve;

        var smoke = Fx.Particles(root, "Smoke", new Vector3(0f, 0.4f, 0f), maxParticles: 16);
        // Smoke starts 0.05 s late so that the flash and the fire are seen first. The delay lies
        // within the 0.1 s cycle set by Fx.Particles; with the longest life of 0.95 s the last
        // smoke is gone after 1 s.
        smoke.Bursts.Add(new ParticleBurst(0.05f, 10));
        smoke.Shape = ParticleShape.Sphere;
        smoke.ShapeRadius = 0.8f;
        smoke.StartSpeed = new ParticleRange(0.5f, 1.5f);
        smoke.StartLifetime = new ParticleRange(0.7f, 0.95f);
        smoke.StartSize = new ParticleRange(1f, 1.7f);
        smoke.GravityModifier = -0.05f;
        smoke.ColorOverLifetime = Fx.FadeOut(Palette.WithAlpha(Palette.Grey, 0.7f));
        smoke.SizeOverLifetime = ParticleCurve.Linear(0.6f, 1.2f);

        var sparks = Fx.Particles(root, "Sparks", maxParticles: 24);
        sparks.Bursts.Add(new ParticleBurst(0f, 18));
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 0.2f;
        sparks.StartSpeed = new ParticleRange(5f, 10f);
        sparks.StartLifetime = new ParticleRange(0.3f, 0.5f);
        sparks.StartSize = new ParticleRange(0.1f, 0.18f);
        sparks.GravityModifier = 1f;
        sparks.ColorOverLifetime = Fx.FadeOut(Palette.Amber);

        var ring = Fx.Glow(root, "Shock", Shapes.Ring(0.94f, 1f, 40), new Vector3(0f, 0.05f, 0f));
        var wave = root.AddComponent<FxTimeline>().Add(ring.Node, 0.45f);
        wave.ScaleFrom = new Vector3(0.5f, 1f, 0.5f);
        // The ring's outer edge has radius 1, so a scale of 5 brings it to the blast radius; if
        // that radius changes, this number has to follow. The band, 0.06 wide in the mesh, is then
        // 0.3 wide.
        wave.ScaleTo = new Vector3(5f, 1f, 5f);
        wave.Color = Palette.Orange;
        wave.AlphaFrom = 0.9f;
        wave.AlphaTo = 0f;
        return root;
    }

    /// <summary>
    /// A puff where the steel ball strikes the street: eight dust clouds thrown out from a flat
    /// circle and a grey ring running outwards. The ring is gone after 0.3 s and the dust by 0.45
    /// s, and nothing loops.
    /// </summary>
    private static Node BuildSteelballGround(EngineContext context)
    {
        var root = TemplateParts.Root(context, SteelballGround);
        var dust = Fx.Particles(root, "Dust", new Vector3(0f, 0.1f, 0f), maxParticles: 12);
        dust.Bursts.Add(new ParticleBurst(0f, 8));
        dust.Shape = ParticleShape.Circle;
        dust.ShapeRadius = 0.3f;
        dust.StartSpeed = new ParticleRange(1f, 2f);
        dust.StartLifetime = new ParticleRange(0.3f, 0.45f);
        dust.StartSize = new ParticleRange(0.3f, 0.5f);
        dust.ColorOverLifetime = Fx.FadeOut(Palette.WithAlpha(Palette.LightGrey, 0.8f));
        dust.SizeOverLifetime = Fx.PopCurve;
        var ring = Fx.Glow(root, "Ring", Shapes.Ring(0.75f, 1f, 20), new Vector3(0f, 0.04f, 0f));
        var wave = root.AddComponent<FxTimeline>().Add(ring.Node, 0.3f);
        wave.ScaleFrom = new Vector3(0.2f, 1f, 0.2f);
        wave.ScaleTo = new Vector3(1.2f, 1f, 1.2f);
        wave.Color = Palette.LightGrey;
        // AlphaFrom is left at its default of 1, so the ring starts fully opaque and fades to
        // nothing.
        wave.AlphaTo = 0f;
        return root;
    }

    /// <summary>Where a boss's summoned enemy will stand: a purple portal opening for a second, sparks rising.</summary>
    private static Node BuildEnemyShow(EngineContext context)
    {
        var root = TemplateParts.Root(context, EnemyShow);
        // One timeline runs the portal, the rim and the column, so the three start together at
        // each activation though their durations differ.
        var timeline = root.AddComponent<FxTimeline>();
        var disc = Fx.Glow(root, "Portal", Shapes.Disc, new Vector3(0f, 0.03f, 0f), default, new Vector3(1.2f, 1f, 1.2f));
        var open = timeline.Add(disc.Node, 0.3f);
        open.ScaleFrom = new Vector3(0.1f, 1f, 0.1f);
        open.ScaleTo = new Vector3(1.2f, 1f, 1.2f);
        open.Color = Palette.DarkPurple;
        // Equal values keep the portal at a steady 0.7 once it has opened in 0.3 s.
        open.AlphaFrom = 0.7f;
        open.AlphaTo = 0.7f;
        var ring = Fx.Glow(root, "Rim", Shapes.Ring(0.5f, 0.6f, 24), new Vector3(0f, 0.04f, 0f), default, new Vector3(1.2f, 1f, 1.2f));
        // No scales are set, so the track holds the 1.2 that the rim was created with. Spin and
        // Pulse run on the unclamped time: the rim goes on turning, half a turn a second, and
        // flickering after the track's 1 s is over.
        var spin = timeline.Add(ring.Node, 1f);
        spin.Color = Palette.Lilac;
        spin.Spin = 180f;
        spin.Pulse = 4f;

        // A column of light over the portal: a wave being summoned reads from across the street, over cars and the boss.
        var column = Fx.Glow(root, "Column", Fx.Tinted(Shapes.Cylinder, Palette.WithAlpha(Palette.Lilac, 0.35f)), new Vector3(0f, 1.5f, 0f), default, new Vector3(0.9f, 3f, 0.9f));
        // The column is scaled about its middle at y 1.5, so it opens both up and down until it is
        // 3 high and reaches the ground.
        var grow = timeline.Add(column.Node, 0.4f);
        grow.ScaleFrom = new Vector3(0.2f, 0.5f, 0.2f);
        grow.ScaleTo = new Vector3(0.9f, 3f, 0.9f);
        // The column's colour and its alpha of 0.35 are baked into the tinted mesh. With Fade on,
        // the track would write a colour of its own into the property block on each update.
        grow.Fade = false;

        var rise = Fx.Particles(root, "Rise", maxParticles: 40);
        rise.Looping = true;
        rise.Duration = 1f;
        rise.EmissionRate = 36f;
        rise.Shape = ParticleShape.Circle;
        rise.ShapeRadius = 0.6f;
        // Sparks are born at rest and are lifted only by the negative gravity, so they rise slowly
        // at first and then faster. At 36 a second and at most 0.9 s of life about 32 are alive,
        // which the cap of 40 allows for.
        rise.StartSpeed = 0f;
        rise.GravityModifier = -0.35f;
        rise.StartLifetime = new ParticleRange(0.6f, 0.9f);
        rise.StartSize = new ParticleRange(0.18f, 0.32f);
        rise.ColorOverLifetime = Fx.FadeOut(Palette.Purple);
        return root;
    }

    /// <summary>The charger's landing spot: a pulsing red target on the ground until the charger recycles it.</summary>
    private static Node BuildWarningSpot(EngineContext context)
    {
        var root = TemplateParts.Root(context, WarningSpot);
        var timeline = root.AddComponent<FxTimeline>();
        // The three layers lie at heights 0.03, 0.035 and 0.04. Blended surfaces in one plane
        // would flicker against each other, so a new layer needs its own height.
        var disc = Fx.Glow(root, "Spot", Shapes.Disc, new Vector3(0f, 0.03f, 0f), default, new Vector3(2f, 1f, 2f));
        var fill = timeline.Add(disc.Node, 1f);
        fill.Loop = true;
        fill.Color = Warning;
        fill.AlphaFrom = 0.55f;
        fill.AlphaTo = 0.55f;
        // The alpha swings between about 0.17 and 0.55 four times a second. It follows the running
        // time and not the loop, so there is no jump when the track wraps.
        fill.Pulse = 4f;
        var edge = Fx.Glow(root, "Edge", Shapes.Ring(0.86f, 1f, 32), new Vector3(0f, 0.035f, 0f));
        var hold = timeline.Add(edge.Node, 1f);
        hold.Loop = true;
        hold.Color = Warning;
        // The edge was created at scale 1, which the track took over; both ends are set to 2 so
        // that it stands still at the target's full size, a steady outline round the pulsing
        // middle.
        hold.ScaleFrom = hold.ScaleTo = new Vector3(2f, 1f, 2f);
        hold.AlphaFrom = hold.AlphaTo = 1f;
        var ring = Fx.Glow(root, "Ring", Shapes.Ring(0.7f, 0.86f, 24), new Vector3(0f, 0.04f, 0f));
        // Twice a second the yellow ring closes in from 2 to 0.5 while its alpha rises from 0.4 to
        // 1, then jumps back out. After 0.25 s it is at 2 - 1.5 × 0.75 = 0.875 with alpha 0.7.
        var shrink = timeline.Add(ring.Node, 0.5f);
        shrink.Loop = true;
        shrink.ScaleFrom = new Vector3(2f, 1f, 2f);
        shrink.ScaleTo = new Vector3(0.5f, 1f, 0.5f);
        shrink.Color = Palette.Yellow;
        shrink.AlphaFrom = 0.4f;
        shrink.AlphaTo = 1f;
        return root;
    }

    /// <summary>The charger's path: a red strip one unit long along +z, stretched by the effect's scale to the rush's length.</summary>
    private static Node BuildWarningPath(EngineContext context)
    {
        var root = TemplateParts.Root(context, WarningPath);
        // The unit cube is centred at z 0.5, so it covers 0 to 1 and the root marks the start of
        // the rush. Scaling the root's z by 6 then gives a strip from 0 to 6, with nothing growing
        // backwards.
        var strip = Fx.Glow(root, "Path", Shapes.Cube, new Vector3(0f, 0.03f, 0.5f), default, new Vector3(1.3f, 0.01f, 1f));
        // The track rewrites the strip's own scale on each update, so the length has to be set on
        // the root, never on this child.
        var pulse = root.AddComponent<FxTimeline>().Add(strip.Node, 1f);
        pulse.Loop = true;
        pulse.Color = Warning;
        pulse.AlphaFrom = 0.7f;
        pulse.AlphaTo = 0.7f;
        pulse.Pulse = 4f;
        return root;
    }

    /// <summary>A boss being hit: a burst ring on its chest whose colour follows the boss's hit points.</summary>
    private static Node BuildBossHit(EngineContext context, string name, Vector4 color)
    {
        var root = TemplateParts.Root(context, name);
        // The child must carry this name, as the boss's tint is meant for its renderer. The colour
        // given here is the mesh's own; the ring is stood upright and set 0.4 forward to sit on
        // the chest.
        var ring = Fx.Glow(root, BossHitTinted, Fx.Tinted(Shapes.Ring(0.55f, 1f, 20), Palette.WithAlpha(color, 0.8f)), new Vector3(0f, 0.5f, 0.4f), new Vector3(-90f, 0f, 0f));
        var burst = root.AddComponent<FxTimeline>().Add(ring.Node, 0.3f);
        burst.ScaleFrom = new Vector3(0.3f);
        burst.ScaleTo = new Vector3(1.1f);
        // Leaves the property block to the boss's tint, which the track would otherwise overwrite
        // on each update. It also means that the ring does not fade: after 0.3 s it stays at scale
        // 1.1 until the effect is taken away.
        burst.Fade = false;
        var sparks = Fx.Particles(root, "Sparks", new Vector3(0f, 0.5f, 0.4f), maxParticles: 16);
        sparks.Bursts.Add(new ParticleBurst(0f, 10));
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 0.2f;
        sparks.StartSpeed = new ParticleRange(2f, 4f);
        sparks.StartLifetime = new ParticleRange(0.2f, 0.4f);
        sparks.StartSize = new ParticleRange(0.15f, 0.25f);
        // The sparks keep the fixed colour of their template, orange or purple; the hit-point tint
        // is for the ring.
        sparks.ColorOverLifetime = Fx.Flash(Palette.White, color);
        return root;
    }
}
