/*
 * Launches each kind of bullet in a simulated combat world and checks whom it hits, how hard, and
 * when it is recycled. Shot() fills in a BulletInfo, the CombatDriver spawns enemies and launches
 * the bullet, and stepping the host then moves everything. Outcomes are read from the enemies'
 * health, the bullet's isRecycle flag, the active list in BulletMgr and the effect pools.
 * Positions, speeds and step times are matched to each other, so changing one of them can alter
 * what a bullet reaches.
 */
using System.Numerics;
using Hatchling.Game.Tests.Enemies;

namespace Hatchling.Game.Tests.Weapons;

public class BulletKindsTest
{
    /// <summary>
    /// The tests rely on two enemy strengths: 30 damage kills an Enemy1 in one hit, while an
    /// Enemy1-3 starts with 100 health and survives it. The lifetime argument becomes
    /// maxRecycleTime, in seconds.
    /// </summary>
    private static BulletInfo Shot(string template, Vector3 pos, int damage = 10, float lifetime = 5f, float speed = 30f) => new()
    {
        weaponId = "7",
        bulletName = template,
        pos = pos,
        bulletSpeed = speed,
        maxRecycleTime = lifetime,
        damage = damage,
        weaponExtraBuff = 1f,
    };

    /// <summary>
    /// In the first row nobody survives a hit, so the arrow ends at its 20th kill and the 21st
    /// enemy lives. In the second the tougher enemy at index 4 stops it after the four kills before
    /// it.
    /// </summary>
    [Theory]
    [InlineData(21, -1, 20)]
    [InlineData(10, 4, 4)]
    public void An_arrow_passes_through_the_enemies_it_kills_until_its_20th_kill_or_the_first_survivor(int enemies, int survivorAt, int kills)
    {
        using var world = new CombatDriver();
        var row = new List<Enemy>();
        for (var i = 0; i < enemies; i++)
        {
            row.Add(world.SpawnEnemy(i == survivorAt ? "Enemy1-3" : "Enemy1", new Vector3(0f, 0f, 3f + (3f * i))));
        }

        // The arrow's box sits 0.7 above and 1 behind the bullet: launched low, it sweeps the enemies' middle.
        var arrow = world.Launch(Shot(CombatDriver.ArrowTemplate, new Vector3(0f, -0.7f, 0f), damage: 30))!;
        // At speed 30 the arrow could cover 90 units in this time, and the furthest enemy stands
        // at 63. Its lifetime of 5 seconds is not over either, so only a hit can have ended the
        // flight.
        world.Host.StepSeconds(3f);

        Assert.True(arrow.isRecycle);
        Assert.Equal(kills, row.Count(e => e.isDead));
        Assert.All(row.Take(kills), e => Assert.True(e.isDead));
        if (survivorAt >= 0)
        {
            Assert.Equal(70, row[survivorAt].CurHp);
        }

        // With the survivor at index 4 this skips max(4, 4) + 1 = 5 enemies, the four dead and the
        // survivor, and expects 5 to 9 to be untouched.
        Assert.All(row.Skip(Math.Max(kills, survivorAt) + 1), e => Assert.Equal(e.MaxHp, e.CurHp));
    }

    [Fact]
    public void A_pooled_arrow_that_made_its_20_kills_flies_through_again_on_its_next_flight()
    {
        using var world = new CombatDriver();
        for (var i = 0; i < 20; i++)
        {
            world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, 3f + (3f * i)));
        }

        var first = world.Launch(Shot(CombatDriver.ArrowTemplate, new Vector3(0f, -0.7f, 0f), damage: 30))!;
        world.Host.StepSeconds(3f);
        Assert.True(first.isRecycle);

        // The new row stands 5 units to the side, clear of the first arrow's lane.
        var row = new[] { 3f, 6f, 9f }.Select(z => world.SpawnEnemy("Enemy1", new Vector3(5f, 0f, z))).ToList();
        var second = world.Launch(Shot(CombatDriver.ArrowTemplate, new Vector3(5f, -0.7f, 0f), damage: 30))!;
        world.Host.StepSeconds(1f);

        // The pool hands back the same object, so the three kills also prove that its count of 20
        // was reset for the new flight.
        Assert.Same(first, second);
        Assert.All(row, e => Assert.True(e.isDead));
    }

    [Fact]
    public void A_rocket_damages_the_enemy_it_touches_twice_and_its_neighbours_once()
    {
        using var world = new CombatDriver();
        var hit = world.SpawnEnemy("Enemy1-3", new Vector3(0f, 0f, 3f));
        var near = world.SpawnEnemy("Enemy1-3", new Vector3(3f, 0f, 4f));
        var far = world.SpawnEnemy("Enemy1-3", new Vector3(0f, 0f, 12f));
        var rocket = world.Launch(Shot(CombatDriver.RocketTemplate, Vector3.Zero))!;

        world.Host.Step(5);

        Assert.True(rocket.isRecycle);
        // The touched enemy takes 10 from the contact and 10 from the explosion. Its neighbour,
        // about 3.2 units away, takes only the blast, and the enemy at 12 is out of reach.
        Assert.Equal(80, hit.CurHp);
        Assert.Equal(90, near.CurHp);
        Assert.Equal(100, far.CurHp);
        Assert.Equal(1, world.EffectPool.CountSpawned(RocketBullet.ExplosionEffect));
    }

    [Fact]
    public void A_rocket_that_meets_a_wall_first_ends_without_an_explosion()
    {
        using var world = new CombatDriver();
        world.AddObstacle(new Vector3(0f, 0f, 2f));
        // The enemy stands 1.2 units behind the obstacle's centre, close enough for an explosion
        // at the wall to hurt it, so full health confirms that there was none.
        var behind = world.SpawnEnemy("Enemy1-3", new Vector3(0f, 0f, 3.2f));
        var rocket = world.Launch(Shot(CombatDriver.RocketTemplate, Vector3.Zero))!;

        world.Host.Step(10);

        Assert.True(rocket.isRecycle);
        Assert.Equal(100, behind.CurHp);
        Assert.Equal(0, world.EffectPool.CountSpawned(RocketBullet.ExplosionEffect));
    }

    /// <summary>
    /// Gaps of 2 keep the chain going until the fifth strike, which spares the sixth enemy. In the
    /// second row the gap from 5 to 9 is 4, more than the reach of 3, so the chain ends after two.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3f, 5f, 7f, 9f, 11f, 13f }, 5)]
    [InlineData(new[] { 3f, 5f, 9f }, 2)]
    public void An_electric_shot_chains_from_enemy_to_enemy_until_five_are_struck_or_none_is_within_3(float[] row, int struck)
    {
        using var world = new CombatDriver();
        var enemies = row.Select(z => world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, z))).ToList();
        var info = Shot(CombatDriver.ElectricTemplate, new Vector3(0f, 0.8f, 0f), damage: 30, lifetime: 3f);
        info.targetT = enemies[0].Node;
        world.Launch(info);

        // Chained bolts are slow, so the wait is long enough for every hop and for the last bolt
        // to be recycled, which the empty bullet list requires.
        world.Host.StepSeconds(8f);

        Assert.Equal(struck, enemies.Count(e => e.isDead));
        Assert.All(enemies.Take(struck), e => Assert.True(e.isDead));
        Assert.Empty(BulletMgr.Instance.bullets);
    }

    [Fact]
    public void A_chained_bolt_flies_at_a_tenth_of_the_speed_towards_its_new_target()
    {
        using var world = new CombatDriver();
        var first = world.SpawnEnemy("Enemy1", new Vector3(0f, 0f, 3f));
        var second = world.SpawnEnemy("Enemy1", new Vector3(2f, 0f, 3f));
        var info = Shot(CombatDriver.ElectricTemplate, new Vector3(0f, 0.8f, 0f), damage: 30, lifetime: 3f);
        info.targetT = first.Node;
        world.Launch(info);

        IBullet? chained = null;
        // The bolt appears in the frame of the first strike, so the list is searched after each
        // step for a bullet with an attackCount of 1, the mark of one hop. The limit of 30 frames
        // ends the search if none comes.
        for (var frame = 0; frame < 30 && chained == null; frame++)
        {
            world.Host.Step();
            chained = BulletMgr.Instance.bullets.SingleOrDefault(b => b.bulletInfo.attackCount == 1);
        }

        Assert.True(first.isDead);
        var bolt = Assert.IsType<ElectricBullet>(chained);
        Assert.Same(second.Node, bolt.targetT);
        // A tenth of the launch speed of 30. The direction is held as angles in degrees, and from
        // the first enemy to the second is straight along +X, a yaw of 90.
        Assert.Equal(3f, bolt.speed);
        Assert.Equal(90f, bolt.bulletInfo.dir.Y, 2);
    }

    [Fact]
    public void A_boomerang_flies_out_for_half_its_lifetime_and_always_returns_to_the_hero()
    {
        using var world = new CombatDriver();
        var passed = world.SpawnEnemy("Enemy1-3", new Vector3(0f, 0f, 4f));
        // The hero has walked away behind the throw: the way back outlasts the boomerang's lifetime.
        world.Hero.LocalPosition = new Vector3(0f, 0f, -10f);
        var boomerang = (BoomerangBullet)world.Launch(Shot(CombatDriver.BoomerangTemplate, new Vector3(0f, 0.3f, 0f), damage: 5, lifetime: 1.2f, speed: 14f))!;

        // The turn comes at half of 1.2 seconds, so at 0.55 the boomerang is still going out and
        // has covered about 14 x 0.55 = 7.7.
        world.Host.StepSeconds(0.55f);
        Assert.True(boomerang.Node.LocalPosition.Z > 7f);
        world.Host.StepSeconds(1f);
        // 1.55 seconds have passed, more than the lifetime of 1.2, yet the boomerang must go on
        // until it reaches the hero.
        Assert.False(boomerang.isRecycle);
        Assert.True(boomerang.Node.LocalPosition.Z < 0f, "on its way back");

        var frames = 0;
        while (!boomerang.isRecycle && frames++ < 150)
        {
            world.Host.Step();
        }

        Assert.True(boomerang.isRecycle);
        // The catch point lies 0.5 above the hero, and a squared distance of 2.5 means within
        // about 1.58 units of it.
        Assert.True(Vector3.DistanceSquared(boomerang.Node.LocalPosition, new Vector3(0f, 0.5f, -10f)) <= 2.5f);
        Assert.True(passed.CurHp < 100, "cuts what it passes");
    }

    [Fact]
    public void A_fire_bomb_moves_a_share_of_its_throw_distance_each_frame_in_a_falling_lob()
    {
        using var world = new CombatDriver();
        var info = Shot(CombatDriver.FireBombTemplate, new Vector3(0f, 0.6f, 0f), lifetime: 2.5f);
        info.targetPos = new Vector3(0f, 0.6f, 10f);
        var bomb = world.Launch(info)!;

        world.Host.Step();
        // The throw distance is 10 and each frame covers a fifth of it, 2 units. The height gains
        // 0.19 and then 0.18, so the climb shrinks by 0.01 a frame and the path bends into a lob.
        Assert.Equal(2f, bomb.Node.LocalPosition.Z, 4);
        Assert.Equal(0.79f, bomb.Node.LocalPosition.Y, 4);
        world.Host.Step();
        Assert.Equal(4f, bomb.Node.LocalPosition.Z, 4);
        Assert.Equal(0.97f, bomb.Node.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_fire_bomb_bursts_on_the_ground_into_burning_ground_with_half_its_damage_for_3_seconds()
    {
        using var world = new CombatDriver();
        world.AddGround();
        var info = Shot(CombatDriver.FireBombTemplate, new Vector3(0f, 0.6f, 0f), damage: 15, lifetime: 2.5f);
        info.targetPos = new Vector3(0f, 0f, 1f);
        var bomb = world.Launch(info)!;

        world.Host.StepSeconds(2f);

        Assert.True(bomb.isRecycle);
        var fire = Assert.IsType<BurningBullet>(Assert.Single(BulletMgr.Instance.bullets));
        // Half of 15 in whole numbers is 7, the fraction being dropped.
        Assert.Equal(7, fire.bulletInfo.damage);
        Assert.Equal(3f, fire.bulletInfo.maxRecycleTime);
        // The fire is laid at street height whatever the bomb's own height was, and takes only its
        // place along the ground from the burst.
        Assert.Equal(0f, fire.bulletInfo.pos.Y);
        Assert.Equal(bomb.Node.LocalPosition.Z, fire.bulletInfo.pos.Z, 4);
    }

    [Fact]
    public void A_steel_ball_bounces_on_the_ground_and_crushes_what_it_rolls_over()
    {
        using var world = new CombatDriver();
        world.AddGround();
        var crushed = world.SpawnEnemy("Enemy1-3", new Vector3(0f, 0f, 3f));
        var ball = world.Launch(Shot(CombatDriver.SteelballTemplate, new Vector3(0f, 0.9f, 0f), lifetime: 2f))!;

        var lowest = float.MaxValue;
        for (var frame = 0; frame < 40; frame++)
        {
            world.Host.Step();
            // The minimum over all frames is kept because the height after the last one would not
            // reveal a dip in between.
            lowest = MathF.Min(lowest, ball.Node.LocalPosition.Y);
        }

        Assert.True(lowest > 0.5f, "it never falls through the street");
        // The bounce effect may be found in either pool, so the two counts are added and one hit
        // in either is enough.
        Assert.True(world.EffectPool.CountSpawned(SteelballBullet.BounceEffect) + GamePSPool.Instance.PSList.Count(p => p.psName == SteelballBullet.BounceEffect) > 0);
        Assert.True(crushed.CurHp < 100);
    }
}
