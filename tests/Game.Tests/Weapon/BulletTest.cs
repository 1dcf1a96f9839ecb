/*
 * Flies bullets through a simulated combat world and checks what they hit and when they end. Each
 * test opens its own CombatDriver, launches a BulletInfo built by Shot, steps the host by whole
 * frames of 1/30 second, and then reads enemy health, BulletMgr's live list and the effect pool.
 * BulletMgr and GamePSPool are reached through static instances, so the driver must exist before
 * they are used and is disposed at the end of each test. Timing tests step to the frame before an
 * event and then one more, which pins the exact frame.
 */
using System.Numerics;
using Hatchling.Game.Tests.Enemies;

namespace Hatchling.Game.Tests.Weapons;

public class BulletTest
{
    /// <summary>
    /// The default speed of 30 units a second is one unit per frame, so frame counts read as
    /// distances. The heading is left at its default of zero, which flies along +Z; a test that
    /// needs another heading sets dir on the result before launching.
    /// </summary>
    private static BulletInfo Shot(string template, Vector3 pos, int damage = 10, float extra = 1f, float lifetime = 2f, float speed = 30f) => new()
    {
        weaponId = "1",
        bulletName = template,
        pos = pos,
        bulletSpeed = speed,
        maxRecycleTime = lifetime,
        damage = damage,
        weaponExtraBuff = extra,
    };

    [Fact]
    public void A_plain_bullet_damages_the_enemy_its_ray_meets_and_ends()
    {
        using var world = new CombatDriver();
        var enemy = world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, 3f));
        var bullet = world.Launch(Shot(CombatDriver.BulletTemplate, Vector3.Zero))!;

        world.Host.Step(3);

        // Untouched, this enemy kind has 30 health, so 20 means exactly one hit of 10: the bullet
        // must not strike again on a later frame.
        Assert.Equal(20, enemy.CurHp);
        Assert.True(bullet.isRecycle);
        Assert.Empty(BulletMgr.Instance.bullets);
        // The bullet's own instance is back in the pool, while the hit effect it left behind is
        // still spawned.
        Assert.Equal(0, world.EffectPool.CountSpawned(CombatDriver.BulletTemplate));
        Assert.Equal(1, world.EffectPool.CountSpawned("tx_gun_chongfeng_hit_01"));
    }

    /// <summary>
    /// Both cases end the bullet and spare the enemy, although the enemy is nearer than the wall.
    /// The tag decides only whether the shield effect appears.
    /// </summary>
    [Theory]
    [InlineData("Untagged", 0)]
    [InlineData("Shield", 1)]
    public void A_ray_meeting_an_obstacle_and_an_enemy_in_one_frame_damages_nothing(string obstacleTag, int shieldEffects)
    {
        using var world = new CombatDriver();
        // A ray of 2 units this frame: the enemy's near side at 0.2, the wall's at 1.5.
        var enemy = world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, 0.7f));
        var wall = world.AddObstacle(new Vector3(0f, 0f, 1.6f), obstacleTag);
        var bullet = world.Launch(Shot(CombatDriver.BulletTemplate, Vector3.Zero, speed: 60f))!;

        world.Host.Step();

        Assert.Equal(30, enemy.CurHp);
        Assert.True(bullet.isRecycle);
        Assert.Empty(BulletMgr.Instance.bullets);
        Assert.Equal(shieldEffects, world.EffectPool.CountSpawned("tx_gedang_circle_01"));
        if (shieldEffects > 0)
        {
            var flash = GamePSPool.Instance.PSList.Single(p => p.psName == "tx_gedang_circle_01");
            // The flash hangs on the obstacle that was hit, not on the bullet, which has already
            // been recycled.
            Assert.Same(wall, flash.psTrans!.Parent);
            Assert.Equal(new Vector3(0.5f), flash.psTrans.LocalScale);
        }
    }

    [Fact]
    public void A_bullet_flies_straight_along_its_heading_until_its_lifetime_ends()
    {
        using var world = new CombatDriver();
        var info = Shot(CombatDriver.BulletTemplate, new Vector3(1f, 0.8f, 0f), lifetime: 0.5f);
        // A yaw of 90 degrees turns the flight from +Z to +X, so three frames of one unit take X
        // from 1 to 4 and leave Z at 0.
        info.dir = new Vector3(0f, 90f, 0f);
        var bullet = world.Launch(info)!;

        world.Host.Step(3);
        Assert.Equal(4f, bullet.Node.Position.X, 3);
        Assert.Equal(0f, bullet.Node.Position.Z, 3);

        // With the 3 frames above this makes 16, one more than the 15 frames of a 0.5 second
        // lifetime, so rounding in the summed time cannot decide the result.
        world.Host.Step(13);
        Assert.True(bullet.isRecycle);
    }

    [Fact]
    public void Recycling_a_bullet_twice_is_harmless_even_after_its_record_was_reused()
    {
        using var world = new CombatDriver();
        var first = world.Launch(Shot(CombatDriver.BulletTemplate, new Vector3(0f, 0.8f, 0f)))!;
        first.Recycle();
        first.Recycle();

        // Another template, so another instance: it takes over the first bullet's effect record.
        var second = world.Launch(Shot(CombatDriver.BurningTemplate, new Vector3(5f, 0f, 0f), lifetime: 5f))!;
        // The rest of the test depends on this sharing: only when both bullets hold the same
        // record could a late recycle of the first one harm the second.
        Assert.Same(first.pSParam, second.pSParam);

        // Both ways in are tried, the bullet's own method and the manager's; neither may touch the
        // live second bullet.
        first.Recycle();
        BulletMgr.Instance.Recycle(first);

        Assert.Equal(new[] { second }, BulletMgr.Instance.bullets);
        Assert.True(world.EffectPool.IsSpawned(second.Node));
        Assert.False(second.isRecycle);
    }

    [Fact]
    public void Recycling_all_ends_every_live_bullet()
    {
        using var world = new CombatDriver();
        world.Launch(Shot(CombatDriver.BulletTemplate, new Vector3(0f, 0.8f, 0f)));
        world.Launch(Shot(CombatDriver.BulletTemplate, new Vector3(2f, 0.8f, 0f)));

        BulletMgr.Instance.RecycleAllBullet();

        // List and pool are checked separately, since a bullet could leave one and stay behind in
        // the other.
        Assert.Empty(BulletMgr.Instance.bullets);
        Assert.Equal(0, world.EffectPool.CountSpawned(CombatDriver.BulletTemplate));
    }

    [Fact]
    public void A_burning_area_damages_around_it_every_half_second_but_not_with_a_zero_extra_factor()
    {
        using var world = new CombatDriver();
        var plain = world.SpawnEnemy("Enemy1", new Vector3(1f, 0f, 0f));
        // This enemy kind takes the extra factor into account: 10 damage times 0 leaves it at 100,
        // while the plain enemy at the same distance is hurt by the full 10.
        var extra = world.SpawnEnemy("Enemy1-3", new Vector3(-1f, 0f, 0f));
        var far = world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, 4f));

        // The fire skill's ring: no weapon, an extra-damage factor of 0.
        var info = Shot(CombatDriver.BurningTemplate, Vector3.Zero, damage: 10, extra: 0f, lifetime: 5f);
        info.weaponId = string.Empty;
        world.Launch(info);

        // 14 frames are 0.467 seconds, just short of the first tick; the 15th reaches 0.5. Another
        // 15 frames bring the second tick, so the plain enemy goes from 30 to 20 to 10.
        world.Host.Step(14);
        Assert.Equal(30, plain.CurHp);
        world.Host.Step(1);
        Assert.Equal(20, plain.CurHp);
        world.Host.Step(15);
        Assert.Equal(10, plain.CurHp);
        Assert.Equal(100, extra.CurHp);
        Assert.Equal(30, far.CurHp);
    }

    [Fact]
    public void A_burning_area_against_a_wall_ends_at_its_first_tick()
    {
        using var world = new CombatDriver();
        world.AddObstacle(new Vector3(0f, 0f, 1f));
        var burning = world.Launch(Shot(CombatDriver.BurningTemplate, Vector3.Zero, lifetime: 5f))!;

        // The area touches the wall from the start, yet it must live through these 14 frames,
        // because the obstacle ends it only at the tick on frame 15.
        world.Host.Step(14);
        Assert.False(burning.isRecycle);
        world.Host.Step(1);
        Assert.True(burning.isRecycle);
    }

    [Fact]
    public void A_skill_stone_rises_out_of_the_ground_and_stands_for_its_lifetime()
    {
        using var world = new CombatDriver();
        var stone = world.Launch(Shot(CombatDriver.StoneTemplate, new Vector3(2f, -2f, 3f), damage: 0, lifetime: 6f))!;
        Assert.Equal(-2f, stone.Node.LocalPosition.Y);

        world.Host.StepSeconds(1f);

        Assert.Equal(0f, stone.Node.LocalPosition.Y, 3);
        Assert.Equal(2f, stone.Node.LocalPosition.X);
        Assert.False(stone.isRecycle);
        // Together with the first second this makes 6.1 seconds, a little past the 6 second
        // lifetime, so the rise counts as part of that lifetime.
        world.Host.StepSeconds(5.1f);
        Assert.True(stone.isRecycle);
    }
}
