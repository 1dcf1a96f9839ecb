/*
 * Checks the effect pool on a FightDriver world: a played record's instance waits hidden under the
 * pool's node, is placed by a late update, and is recycled by lifetime, by its owner or by
 * RecycleAll. PlayPS takes the copy from the spawn pool and fills the record's psTrans, ps and
 * anim. The tests then call LateUpdateFrame by hand, so each call counts as one frame of the time
 * passed in. State is read back from both sides, the record with PSList and the spawn pool's own
 * count, because the two have to agree after each recycle.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Effect;

public sealed class GamePSPoolTest : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one, every InlineData
    /// row included, starts with an empty pool and disposes its own world.
    /// </summary>
    private readonly FightDriver world = new();

    public void Dispose() => world.Dispose();

    private GamePSPool Pool => world.Effects;

    /// <summary>
    /// The last number is the delay divided by the frame time, rounded up: 0.5 / 0.2 = 2.5 gives 3
    /// hidden frames, and the update after those places the effect. A delay of 0 gives no hidden
    /// frame, so the first late update places it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.25f, 0)]
    [InlineData(0.5f, 0.125f, 4)]
    [InlineData(0.5f, 0.2f, 3)] // 0.4 s is not enough: the next whole frame
    [InlineData(0.5f, 1f / 30f, 15)]
    public void A_delayed_effect_stays_hidden_and_asleep_until_it_is_placed_whole_frames_later(float delay, float frameTime, int frames)
    {
        // The parent stands away from the origin, so a position taken as world instead of local
        // would show: 10 + 1 = 11 on X.
        var parent = new Node(world.Context, "Parent") { LocalPosition = new Vector3(10f, 0f, 0f) };
        var record = new GamePSParam(FightDriver.Spark, -1f, parent, delay, new Vector3(1f, 2f, 3f), new Vector3(2f), new Vector3(0f, 90f, 0f), 0.5f);

        var node = Pool.PlayPS(record)!;
        var ps = node.GetComponent<ParticleSystem>()!;
        var probe = node.GetComponent<WakeProbe>()!;
        // The checks come before the update in each pass, so they also cover the state directly
        // after PlayPS, with no frame run.
        for (var frame = 0; frame < frames; frame++)
        {
            // Until placed: under the pool's node, inactive, and its play-on-awake system never started.
            Assert.False(node.ActiveInHierarchy);
            Assert.Same(world.EffectPool.Node, node.Parent);
            Assert.False(ps.IsPlaying);
            Assert.Equal(0, probe.Enables);
            Pool.LateUpdateFrame(frameTime);
            Assert.True(record.delayTime >= 0f, $"placed after {frame + 1} frames");
        }

        Pool.LateUpdateFrame(frameTime);

        // A delayTime of -1 marks a record as placed; while it waits the value stays at 0 or
        // above, which the loop above relies on.
        Assert.Equal(-1f, record.delayTime);
        Assert.True(node.ActiveInHierarchy);
        Assert.Same(parent, node.Parent);
        Assert.Equal(new Vector3(11f, 2f, 3f), node.Position);
        Assert.Equal(new Vector3(2f), node.LocalScale);
        Assert.Equal(0.5f, record.anim!.Speed);
        Assert.True(ps.IsPlaying);
        // Exactly one activation: a copy that woke under the pool and was then moved would count
        // 2, or would have failed the zero check in the loop.
        Assert.Equal(1, probe.Enables);
    }

    [Fact]
    public void A_lifetime_counts_from_the_frame_after_placement()
    {
        var record = new GamePSParam(FightDriver.Spark, 1f, Vector3.Zero);
        var node = Pool.PlayPS(record)!;

        // This update only places the effect, and its 0.25 s is not taken off the lifetime of 1 s.
        Pool.LateUpdateFrame(0.25f); // placed
        for (var frame = 1; frame <= 3; frame++)
        {
            Pool.LateUpdateFrame(0.25f);
            Assert.True(world.EffectPool.IsSpawned(node), $"gone {frame} frames after placement");
        }

        // The fourth update after placement brings the counted time to 4 x 0.25 = 1 s, which ends
        // the lifetime; after three it was 0.75 s.
        Pool.LateUpdateFrame(0.25f);

        Assert.False(world.EffectPool.IsSpawned(node));
        Assert.Empty(Pool.PSList);
        // The record lets go of its instance, so an owner that still holds the record cannot reach
        // a copy that the pool may hand to someone else.
        Assert.Null(record.psTrans);
        Assert.Null(record.ps);
        Assert.Null(record.psParent);
        Assert.Equal(-1f, record.delayTime);
    }

    [Fact]
    public void An_effect_without_lifetime_lives_until_its_owner_recycles_it()
    {
        var record = new GamePSParam(FightDriver.Spark, -1f, Vector3.Zero);
        var node = Pool.PlayPS(record)!;
        // 300 frames of 0.1 s are 30 s, during which a lifetime of -1 must not run out.
        for (var frame = 0; frame < 300; frame++)
        {
            Pool.LateUpdateFrame(0.1f);
        }

        Assert.True(world.EffectPool.IsSpawned(node));
        Pool.Recycle(record);
        Assert.False(world.EffectPool.IsSpawned(node));
    }

    [Fact]
    public void Recycling_twice_or_a_record_never_played_does_nothing_and_a_record_plays_again()
    {
        var record = new GamePSParam(FightDriver.Spark, -1f, Vector3.Zero);
        var other = new GamePSParam(FightDriver.Spark, -1f, Vector3.Zero);
        Pool.PlayPS(record);
        var otherNode = Pool.PlayPS(other)!;
        Pool.LateUpdateFrame(0.1f);

        // The second call finds a record already emptied, the third one that never had an
        // instance, and the last one null; none may touch the other live effect.
        Pool.Recycle(record);
        Pool.Recycle(record);
        Pool.Recycle(new GamePSParam(FightDriver.Spark, -1f, Vector3.Zero));
        Pool.Recycle(null);

        Assert.Same(other, Assert.Single(Pool.PSList));
        Assert.True(world.EffectPool.IsSpawned(otherNode));
        Assert.Equal(1, world.EffectPool.CountSpawned(FightDriver.Spark));
        // The log stays free of this warning only if the repeated calls stop before they hand a
        // node back to the spawn pool.
        Assert.False(world.Context.Logger.Contains(LogLevel.Warning, "not a spawned copy"));

        // Placement left delayTime at -1, so the delay is set anew before the record is played
        // again.
        record.delayTime = 0f;
        Assert.NotNull(Pool.PlayPS(record));
        Assert.Equal(2, Pool.PSList.Count);
    }

    [Fact]
    public void RecycleAll_takes_back_every_effect_at_once_including_the_skill_circle_and_freeze_effects()
    {
        world.Skills.Init();
        var enemy = world.AddEnemy(new Vector3(2f, 0f, 0f));
        enemy.BeFrozen();
        // Its delay of 0.5 s outlasts the single 0.1 s update below, so RecycleAll meets a waiting
        // effect as well as placed ones.
        Pool.PlayPS(new GamePSParam(FightDriver.Spark, 1f, null, 0.5f, Vector3.Zero, Vector3.One, Vector3.Zero)); // still waiting
        Pool.PlayPS(new GamePSParam(FightDriver.Spark, 3f, Vector3.Zero));
        Pool.LateUpdateFrame(0.1f);
        // At least four: the skill circle, the freeze effect and the two sparks.
        Assert.True(Pool.PSList.Count >= 4);

        Pool.RecycleAll();

        Assert.Empty(Pool.PSList);
        Assert.Equal(0, world.EffectPool.TotalSpawned);
        // The owners keep their records, so these must be emptied too; otherwise the owners' later
        // recycling would act on copies already given back.
        Assert.Null(world.Skills.circleScalePS!.psTrans);
        Assert.Null(enemy.frozenPS!.psTrans);

        // The owners' own recycling afterwards finds nothing left to do.
        enemy.FrozenEnd();
        world.Skills.ReCreateSkill();
        // The one record left is the circle that ReCreateSkill plays again; FrozenEnd adds
        // nothing.
        Assert.Single(Pool.PSList);
    }

    [Fact]
    public void A_missing_template_logs_its_name_and_gives_no_instance()
    {
        var record = new GamePSParam("NoSuchEffect", 1f, Vector3.Zero);

        Assert.Null(Pool.PlayPS(record));

        Assert.True(world.LoggedError("No this PS : NoSuchEffect"));
        Assert.Empty(Pool.PSList);
        Assert.Null(record.psTrans);
        // Nothing is asserted after this call: it passes if recycling a record whose PlayPS failed
        // does not throw.
        Pool.Recycle(record);
    }

    [Fact]
    public void Placement_clears_the_trails_below_the_instance_when_asked()
    {
        var first = new GamePSParam(FightDriver.Trailed, -1f, Vector3.Zero);
        var node = Pool.PlayPS(first)!;
        Pool.LateUpdateFrame(0.1f);
        var trails = new List<TrailRenderer>();
        // The search includes the instance itself, so the three trails are its own and two below
        // it.
        node.GetComponentsInChildren(trails, includeInactive: true);
        Assert.Equal(3, trails.Count);
        // Moving the node one unit per stepped frame gives each trail several points, without
        // which the later check for cleared trails would pass on empty ones.
        for (var frame = 0; frame < 5; frame++)
        {
            node.LocalPosition += new Vector3(1f, 0f, 0f);
            world.Host.Step();
        }

        Assert.All(trails, trail => Assert.True(trail.PointCount > 1));
        Pool.Recycle(first);

        // The same copy comes back for a bullet: its old trails below must not streak from the last place.
        var bullet = new GamePSParam(FightDriver.Trailed, -1f, null, 0f, new Vector3(0f, 0f, 50f), Vector3.One, Vector3.Zero) { needClearTrail = true };
        // Getting the same node back is a precondition of the test: only a reused copy still
        // carries the old points.
        Assert.Same(node, Pool.PlayPS(bullet));
        var own = node.GetComponent<TrailRenderer>()!;
        var ownPoints = own.PointCount;
        Pool.LateUpdateFrame(0.1f);

        Assert.Equal(ownPoints, own.PointCount);
        // Only the trails below the instance are emptied; the one on the instance keeps the count
        // it had before placement.
        Assert.All(trails, trail => Assert.True(trail == own || trail.PointCount == 0));
    }

    [Fact]
    public void GamePause_freezes_particles_and_animations_and_resume_restores_each_record_speed()
    {
        // In this short constructor the fourth argument is the animation speed, as the last
        // assertions show, while in the long one it is the delay.
        var slow = new GamePSParam(FightDriver.Spark, -1f, null, 0.3f);
        var normal = new GamePSParam(FightDriver.Spark, -1f, Vector3.Zero);
        Pool.PlayPS(slow);
        Pool.PlayPS(normal);
        Pool.LateUpdateFrame(0.1f);

        Pool.GamePause(true);

        // Assert.All runs over PSList, which holds both records here, as nothing has recycled
        // them.
        Assert.All(Pool.PSList, record => Assert.True(record.ps!.IsPaused));
        Assert.All(Pool.PSList, record => Assert.Equal(0f, record.anim!.Speed));

        Pool.GamePause(false);

        Assert.All(Pool.PSList, record => Assert.True(record.ps!.IsPlaying));
        // Resume has to go back to each record's own speed; setting 1 everywhere would pass for
        // the normal record and fail here.
        Assert.Equal(0.3f, slow.anim!.Speed);
        Assert.Equal(1f, normal.anim!.Speed);
    }
}
