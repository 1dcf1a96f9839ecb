/*
 * Pins down how special enemies behave: a boss with hit flashes and summoned waves, a charger that
 * aims, marks its path and rushes, splitters that break into smaller ones, and a shield bearer.
 * Each test makes a CombatDriver world, puts an enemy in it and calls the enemy's steps with
 * chosen lengths of time, so that its timers stop just short of a limit or pass it. Time adds up
 * from call to call, so the order of the steps matters. Effects are read back from the shared
 * GamePSPool, and kill counts from the shared GameData.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Enemies;

public class EnemyKindsTest
{
    /// <summary>
    /// The way from the usual spawn point at z = 5 to the origin. The tests hand it to the enemy
    /// directly, without a check by the enemy manager.
    /// </summary>
    private static readonly Vector3 TowardsHero = new(0f, 0f, -5f);

    /// <summary>
    /// Gives null when no effect of that name is live and throws when there are two, so each use
    /// also checks that the effect was not doubled.
    /// </summary>
    private static GamePSParam? Live(string name) => GamePSPool.Instance.PSList.SingleOrDefault(p => p.psName == name);

    [Fact]
    public void A_boss_flash_is_spaced_by_check_time_and_scaled_by_hit_points_never_below_0_9()
    {
        using var world = new CombatDriver();
        var boss = (BossEnemy)world.SpawnEnemy("Enemy6", new Vector3(0f, 0f, 5f));
        // Lets check time pass before the first hit, because the flash is spaced by this time and
        // not by the number of hits.
        boss.FixedUpdataFrame(0.2f, TowardsHero);

        boss.BeSkillHit(50);
        var flash = Live("tx_enemy_shouji_01")!;
        // 50 of 1000 hit points are gone, so 0.95 is left and becomes the scale.
        Assert.Equal(new Vector3(0.95f), flash.m_scale);
        // The height is scaled along with the flash: 0.3 to 0.5 times 0.95 gives 0.285 to 0.475.
        Assert.InRange(flash.m_pos.Y, 0.95f * 0.3f, 0.95f * 0.5f);
        Assert.Same(boss.Node, flash.psParent);

        // 0.1 s of check time later: tinted and shrunk, but no second flash.
        boss.FixedUpdataFrame(0.1f, TowardsHero);
        boss.BeSkillHit(450);
        // The hit left 500 of 1000, so a new flash would have had the floor scale of 0.9. Reading
        // 0.95 shows that this is still the first one.
        Assert.Equal(new Vector3(0.95f), Live("tx_enemy_shouji_01")!.m_scale);
        Assert.Equal(new[] { 0.95f, 0.5f }, CombatDriver.AnimOf(boss).RampColors);

        boss.FixedUpdataFrame(0.1f, TowardsHero);
        boss.BeSkillHit(100);
        flash = Live("tx_enemy_shouji_01")!;
        // 600 of 1000 are gone by now. The scale stops at 0.9, while the tint read below carries
        // the true share, 0.4.
        Assert.Equal(new Vector3(0.9f), flash.m_scale);
        var tint = new MaterialPropertyBlock();
        flash.psTrans!.Find("shouji")!.GetComponent<MeshRenderer>()!.GetPropertyBlock(tint);
        Assert.True(tint.TryGetFloat(ShaderProperty.RampColor, out var ramp));
        Assert.Equal(0.4f, ramp, 4);
    }

    [Fact]
    public void A_boss_of_another_id_throws_no_flash_but_is_still_tinted()
    {
        using var world = new CombatDriver();
        var boss = world.SpawnEnemy("Enemy6-9", new Vector3(0f, 0f, 5f));
        boss.FixedUpdataFrame(0.2f, TowardsHero);

        boss.BeSkillHit(100);

        Assert.DoesNotContain(GamePSPool.Instance.PSList, p => p.psName.StartsWith("tx_enemy_shouji", StringComparison.Ordinal));
        Assert.Equal(new[] { 0.9f }, CombatDriver.AnimOf(boss).RampColors);
    }

    [Fact]
    public void A_boss_marks_a_wave_on_the_ground_ahead_of_the_hero_then_summons_it_beyond_the_counted_maximum()
    {
        using var world = new CombatDriver();
        world.AddGround();
        var boss = (BossEnemy)world.SpawnEnemy("Enemy6", new Vector3(0f, 0f, 5f));
        // Fixes the counted maximum while the boss is the only enemy, which is why it is still 1
        // after the wave has come.
        world.Enemies.CreateMapFinish();
        // Brings the physics world up to date with the nodes just placed, before the boss marks
        // points on the ground.
        world.Context.Physics.SyncTransforms();

        boss.CreateEnemyByTime(1.4f);
        Assert.Equal(BossEnemyState.Normal, boss.state);
        // 1.4 s was too short, and 1.6 s in total passes the wait of 1.5 s.
        boss.CreateEnemyByTime(0.2f);
        Assert.Equal(BossEnemyState.WaitForCreateEnemy, boss.state);
        var wave = boss.createPosList.Count;
        Assert.InRange(wave, 10, 19);
        Assert.All(boss.createPosList, p =>
        {
            Assert.Equal(0f, p.Y);
            // Measured flat, with world Z in the second component: each point lies within 2 units
            // of x = 0, z = 10.
            Assert.InRange(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(0f, 10f)), 0f, 2f);
        });
        Assert.Equal(wave, GamePSPool.Instance.PSList.Count(p => p.psName == BossEnemy.ShowEffect));

        // The wait ends here but only the state changes. The enemies appear on the next step, so
        // the list still holds just the boss.
        boss.CreateEnemyByTime(1f);
        Assert.Equal(BossEnemyState.CreatingEnemy, boss.state);
        Assert.Single(world.Enemies.enemyList);
        boss.CreateEnemyByTime(0.02f);

        Assert.Equal(BossEnemyState.Normal, boss.state);
        Assert.Equal(1.5f, boss.createCD);
        Assert.Equal(wave + 1, world.Enemies.enemyList.Count);
        // The boss was listed first, so skipping one entry leaves the summoned wave.
        Assert.All(world.Enemies.enemyList.Skip(1), e => Assert.Equal("Enemy1", e.enemyId));
        Assert.Equal(1, world.Enemies.maxEnemyCount);
    }

    [Fact]
    public void A_charger_aims_marks_its_path_winds_up_and_rushes_at_the_rush_moment()
    {
        using var world = new CombatDriver();
        var charger = (BumpEnemy)world.SpawnEnemy("Enemy2", new Vector3(0f, 0f, 5f));
        var anim = CombatDriver.AnimOf(charger);
        // Tracking is started by hand, since the manager's distance check does not run in this
        // test.
        charger.StartTrack();

        charger.FixedUpdataFrame(0.3f, TowardsHero);
        Assert.Equal(BumpEnemy.EnemyState.FindDest, charger.state);
        // 0.3 s and 0.2 s make the 0.5 s after which the charger aims; the first step alone was
        // not enough.
        charger.FixedUpdataFrame(0.2f, TowardsHero);

        Assert.Equal(BumpEnemy.EnemyState.WaitForDump, charger.state);
        Assert.Contains("StartRunHit", anim.Calls);
        // Rush speed 9 for 0.3 s covers 2.7 units, and 0.8 of that is marked: 2.16. The spot
        // therefore lies at z = 2.84, and the path is stretched by 2.16 from the charger's own
        // place.
        var length = 9f * 0.3f * 0.8f;
        var spot = Live(BumpEnemy.SpotEffect)!;
        Assert.Equal(0f, spot.m_pos.X, 4);
        Assert.Equal(0.1f, spot.m_pos.Y, 4);
        Assert.Equal(5f - length, spot.m_pos.Z, 4);
        var path = Live(BumpEnemy.PathEffect)!;
        Assert.Equal(new Vector3(1f, 1f, length), path.m_scale);
        Assert.Equal(new Vector3(0f, 0f, 5f), path.m_pos);

        // The wind-up is ended by the animation's event and not by a timer, so the test has to
        // raise it.
        anim.Rush();
        Assert.Equal(BumpEnemy.EnemyState.Dump, charger.state);
        charger.FixedUpdataFrame(0.2f, TowardsHero);
        Assert.Equal(-9f, charger.rb!.Velocity.Z, 3);
        // Brings the rush to 0.3 s, its full length, which ends it and takes both marks away.
        charger.FixedUpdataFrame(0.1f, TowardsHero);

        Assert.Equal(BumpEnemy.EnemyState.FindDest, charger.state);
        Assert.Equal(2f, charger.findDestTime);
        Assert.Null(Live(BumpEnemy.SpotEffect));
        Assert.Null(Live(BumpEnemy.PathEffect));
        Assert.Equal("StopRunHit", anim.Calls[^1]);
    }

    [Fact]
    public void A_charger_that_loses_the_hero_mid_wind_up_clears_its_marks_and_ignores_the_rush_moment()
    {
        using var world = new CombatDriver();
        var charger = (BumpEnemy)world.SpawnEnemy("Enemy2", new Vector3(0f, 0f, 5f));
        charger.StartTrack();
        charger.FixedUpdataFrame(0.5f, TowardsHero);
        Assert.NotNull(Live(BumpEnemy.SpotEffect));

        charger.StopTrack();
        // The event can still arrive after tracking has stopped; the state below must then stay
        // FindDest.
        CombatDriver.AnimOf(charger).Rush();

        Assert.Equal(BumpEnemy.EnemyState.FindDest, charger.state);
        Assert.Equal(0f, charger.countTime);
        Assert.Null(Live(BumpEnemy.SpotEffect));
        Assert.Null(Live(BumpEnemy.PathEffect));
        // Leaving the live list is not enough: the marks must also be back in the effect pool, or
        // they would count as spawned.
        Assert.Equal(0, world.EffectPool.CountSpawned(BumpEnemy.SpotEffect));
        Assert.Equal(0, world.EffectPool.CountSpawned(BumpEnemy.PathEffect));
    }

    [Fact]
    public void A_frozen_charger_neither_aims_nor_rushes_until_the_freeze_ends()
    {
        using var world = new CombatDriver();
        var charger = (BumpEnemy)world.SpawnEnemy("Enemy2", new Vector3(0f, 0f, 5f));
        charger.StartTrack();
        charger.BeFrozen();

        // Ten times the 0.5 s that an unfrozen charger needs to aim.
        charger.FixedUpdataFrame(5f, TowardsHero);
        Assert.Equal(BumpEnemy.EnemyState.FindDest, charger.state);
        Assert.Null(Live(BumpEnemy.SpotEffect));

        // Frozen mid-rush: the rush does not drive the body.
        charger.FrozenEnd();
        charger.FixedUpdataFrame(0.5f, TowardsHero);
        CombatDriver.AnimOf(charger).Rush();
        charger.BeFrozen();
        // Clears the body by hand, so that any speed found after the next step could only come
        // from the rush.
        charger.rb!.Velocity = Vector3.Zero;
        charger.FixedUpdataFrame(0.1f, TowardsHero);
        Assert.Equal(Vector3.Zero, charger.rb.Velocity);
        Assert.Equal(BumpEnemy.EnemyState.Dump, charger.state);

        // Uses up the whole 2 s freeze at once. The state stayed Dump meanwhile, so the next step
        // drives the body again.
        charger.IsFrozenUpdate(2f);
        charger.FixedUpdataFrame(0.1f, TowardsHero);
        Assert.Equal(-9f, charger.rb.Velocity.Z, 3);
    }

    [Fact]
    public void Splitters_break_5_3_into_5_2_into_5_which_leave_nothing_and_kill_all_comes_only_when_the_list_is_empty()
    {
        using var world = new CombatDriver();
        var data = GameData.Instance;
        var reports = new List<(int Left, int Max)>();
        var killAll = 0;
        data.EnemyNumChangeHandler += (left, max) => reports.Add((left, max));
        data.KillAllEnemyHandler += () => killAll++;
        var big = world.SpawnEnemy("Enemy5-3", new Vector3(0f, 0f, 20f));
        world.Enemies.CreateMapFinish();

        big.BeSkillHit(100);

        // A copy, because the list changes as the middles are killed further down.
        var middles = world.Enemies.enemyList.ToList();
        Assert.InRange(middles.Count, 4, 7);
        Assert.All(middles, m =>
        {
            Assert.Equal("Enemy5-2", m.enemyId);
            Assert.InRange(m.Node.LocalPosition.X, 0f, 1f);
            Assert.InRange(m.Node.LocalPosition.Z, 20f, 21f);
        });
        Assert.Equal(1, data.killFenShenCount);

        // More alive than counted at the build: the HUD hears more than the maximum, the kill count drops below 0.
        Assert.Equal((middles.Count, 1), reports[^1]);
        // Maximum less those alive: with 5 middles, 1 - 5 = -4.
        Assert.Equal(1 - middles.Count, data.enemyKillCount);
        // The pieces must be in the list before it is tested for being empty, or the death of the
        // big one would already end the level.
        Assert.Equal(0, killAll);

        var smalls = 0;
        foreach (var middle in middles)
        {
            var before = world.Enemies.enemyList.Count;
            middle.BeSkillHit(100);
            // The dead middle has left the list, so 1 is added back. With 5 listed before and 10
            // after, 10 - 5 + 1 = 6 pieces came.
            var pieces = world.Enemies.enemyList.Count - before + 1;
            Assert.InRange(pieces, 4, 7);
            smalls += pieces;
        }

        Assert.Equal(1 + middles.Count, data.killFenShenCount);
        Assert.Equal(smalls, world.Enemies.enemyList.Count);
        Assert.All(world.Enemies.enemyList, e => Assert.Equal("Enemy5", e.enemyId));
        Assert.Equal(0, killAll);

        foreach (var small in world.Enemies.enemyList.ToList())
        {
            small.BeSkillHit(100);
        }

        Assert.Empty(world.Enemies.enemyList);
        // The smallest splitters die without adding to this counter, so it stays at the big one
        // plus the middles.
        Assert.Equal(1 + middles.Count, data.killFenShenCount);
        Assert.Equal(1, killAll);
        Assert.Equal((0, 1), reports[^1]);
    }

    [Fact]
    public void A_shield_jitters_about_its_rest_position_unless_frozen()
    {
        using var world = new CombatDriver();
        // Built by hand and not spawned, so the shield and its rest position have to be set before
        // the first step.
        var shieldNode = new Node(world.Context, "ShieldBearer") { Layer = CombatDriver.EnemyLayer };
        var shielded = shieldNode.AddComponent<ShieldEnemy>();
        shielded.shield = new Node(world.Context, "shield", shieldNode);
        shielded.shieldOriginPos = new Vector3(0f, 0.3f, 0.5f);

        shielded.FixedUpdataFrame(0.02f, TowardsHero);
        var offset = shielded.shield.LocalPosition - shielded.shieldOriginPos;
        Assert.InRange(MathF.Abs(offset.X), 0f, 0.02f);
        Assert.InRange(MathF.Abs(offset.Y), 0f, 0.02f);
        // The jitter stays in the X and Y plane; depth is left exactly at rest.
        Assert.Equal(0f, offset.Z);
        Assert.NotEqual(Vector3.Zero, offset);

        shielded.isFrozen = true;
        var held = shielded.shield.LocalPosition;
        shielded.FixedUpdataFrame(0.02f, TowardsHero);
        Assert.Equal(held, shielded.shield.LocalPosition);
    }
}
