/*
 * Checks what sets each weapon kind apart: the shotgun's fan, the boomerang's timing, the laser's
 * beam and the flamethrower's cone. The shotgun and boomerang tests go through the weapon manager,
 * which fires both hands when LateUpdateFrame is called. The laser and flamethrower tests load a
 * single weapon, turn its fire point straight ahead and call Fire themselves, so no hand pose or
 * aiming affects the geometry. Those two need the physics transforms synchronised after enemies
 * and walls are placed and before Fire.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game.Tests.Enemies;

namespace Hatchling.Game.Tests.Weapons;

public class WeaponKindsTest
{
    private const float Frame = 1f / 30f;

    /// <summary>
    /// The fan starts at -20 degrees for 5 pellets and for 4 alike, so an even count is not
    /// centred: it simply lacks the last pellet at +20.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { -20f, -10f, 0f, 10f, 20f })]
    [InlineData(4, new[] { -20f, -10f, 0f, 10f })]
    public void A_shotgun_volley_fans_its_pellets_10_degrees_apart_and_costs_one_shot(int pellets, float[] spread)
    {
        using var world = new CombatDriver();
        world.Weapons.Init(world.Player);
        var shotgun = (ShotgunWeapon)world.Weapons.AddWeapon("3")!;
        ((ShotgunWeapon)world.Weapons.weapons[3]).shotBullet = pellets;
        // Each hand is a separate instance with its own pellet count, so both are set; otherwise
        // the total of 2 * pellets below would not hold.
        shotgun.shotBullet = pellets;
        world.Player.target1 = TargetAt(world, new Vector3(0f, 0f, 40f));
        world.Weapons.UseWeapon("3");
        world.Weapons.StartFire();
        world.Weapons.StartShootAnimEnd();

        world.Weapons.LateUpdateFrame(Frame);

        var bullets = BulletMgr.Instance.bullets;
        Assert.Equal(2 * pellets, bullets.Count);
        var yaw = shotgun.firePoint!.EulerAngles.Y;
        // Takes the pellets of the first hand to fire. Adding 180 before the wrap and removing it
        // afterwards gives a signed angle: a pellet at 350 with the fire point at 10 gives 520,
        // wrapped 160, and so -20 instead of 340.
        var offsets = bullets.Take(pellets).Select(b => MathF.Round(EulerMath.Wrap(b.bulletInfo.dir.Y - yaw + 180f) - 180f, 3));
        Assert.Equal(spread, offsets);
        // The count is 38 for 5 pellets and for 4, so the cost of a volley does not depend on the
        // number of pellets.
        Assert.Equal(38, shotgun.bulletCount);
    }

    [Fact]
    public void A_boomerang_leaves_at_once_without_waiting_for_the_start_animation_and_the_left_hand_a_little_later()
    {
        using var world = new CombatDriver();
        world.Weapons.Init(world.Player);
        world.Weapons.AddWeapon("4");
        world.Player.target1 = TargetAt(world, new Vector3(0f, 0f, 6f));
        world.Weapons.UseWeapon("4");
        // StartShootAnimEnd is deliberately not called after this; the shotgun test needs that
        // call before its first shot, the boomerang must fire without it.
        world.Weapons.StartFire();

        world.Weapons.LateUpdateFrame(Frame);
        // Only the weapons are advanced here and the host is never stepped, so the list grows with
        // each shot and its length counts the shots fired.
        Assert.Equal(2, BulletMgr.Instance.bullets.Count);
        var first = BulletMgr.Instance.bullets[0].bulletInfo;
        Assert.Equal(0.3f, first.pos.Y);
        Assert.Equal(0f, first.dir.Y, 2);

        // 0.7 s is 21 frames; the left hand waits 0.72 s, one frame more.
        for (var frame = 0; frame < 21; frame++)
        {
            world.Weapons.LateUpdateFrame(Frame);
        }

        var left = world.Weapons.weapons[2];
        Assert.Equal(3, BulletMgr.Instance.bullets.Count);
        world.Weapons.LateUpdateFrame(Frame);
        Assert.Equal(4, BulletMgr.Instance.bullets.Count);
        Assert.True(left.isLeftHand);
    }

    /// <summary>
    /// The enemy is a sphere of radius 0.5, so a target at 7.1 gives a beam of 6.6, and 6.6 / 3.3 =
    /// 2. At 2.5 the beam is 2.0 long, which would give about 0.61 and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(7.1f, 2f)]
    [InlineData(2.5f, 1f)]
    public void A_laser_beam_is_stretched_by_its_length_over_3_3_but_never_shorter_than_its_model(float targetDistance, float scale)
    {
        using var world = new CombatDriver();
        var enemy = world.SpawnEnemy("Enemy1-3", new Vector3(0f, 0f, targetDistance));
        var laser = Laser(world);

        laser.Fire(Frame, new FireInfo { leftTarget = enemy.Node });

        // The aim ray runs through the target's centre: it meets the 0.5 sphere 0.5 short of it.
        Assert.NotNull(laser.laser);
        Assert.Equal(new Vector3(1f, 1f, scale), laser.laser!.Node.LocalScale);
        Assert.Equal(new Vector3(0f, LaserWeapon.BeamHeight, 0f), laser.laser.Node.LocalPosition);
    }

    /// <summary>
    /// The wall at 3 stands between the weapon and the enemy at 6. Without it one Fire takes 8 of
    /// 100 health; with it the beam still appears but the health stays at 100.
    /// </summary>
    [Theory]
    [InlineData(false, 92)]
    [InlineData(true, 100)]
    public void A_laser_aims_through_walls_but_a_wall_stops_its_damage(bool wall, int hpLeft)
    {
        using var world = new CombatDriver();
        var enemy = world.SpawnEnemy("Enemy1-3", new Vector3(0f, 0f, 6f));
        if (wall)
        {
            world.AddObstacle(new Vector3(0f, 0f, 3f));
        }

        var laser = Laser(world);
        laser.Fire(Frame, new FireInfo { leftTarget = enemy.Node });

        Assert.NotNull(laser.laser);
        Assert.Equal(hpLeft, enemy.CurHp);

        laser.StopFire();
        Assert.Null(laser.laser);
        Assert.Empty(BulletMgr.Instance.bullets);
    }

    [Fact]
    public void A_flamethrower_burns_every_enemy_in_range_inside_the_60_degree_cone_ahead()
    {
        using var world = new CombatDriver();
        var ahead = world.SpawnEnemy("Enemy1-3", new Vector3(0f, 0f, 3f));
        // The cone reaches 30 degrees to either side. This enemy stands at atan(1.5 / 3), about
        // 26.6 degrees, and is burned; the next one at atan(2 / 3), about 33.7 degrees, is not.
        var inCone = world.SpawnEnemy("Enemy1-3", new Vector3(1.5f, 0f, 3f));
        var outOfCone = world.SpawnEnemy("Enemy1-3", new Vector3(2f, 0f, 3f));
        var behind = world.SpawnEnemy("Enemy1-3", new Vector3(0f, 0f, -3f));
        var beyond = world.SpawnEnemy("Enemy1-3", new Vector3(0f, 0f, 6f));
        var node = ResourcesManager.Instance.LoadWeapon("Weapon_Flamer")!;
        var flamer = node.GetComponent<FlamethrowerWeapon>()!;
        flamer.firePoint!.LocalEulerAngles = Vector3.Zero;
        flamer.firePS = new Node(world.Context, "Flame", node);
        // Starts switched off, so that finding it active after the animation callback proves that
        // the callback lit it.
        flamer.firePS.SetActive(false);
        flamer.Init();
        // Range and wall queries see the enemies where they were just placed only after this
        // synchronisation.
        world.Context.Physics.SyncTransforms();

        flamer.StartFire();
        flamer.StartFireAnimEndCallBack();
        Assert.True(flamer.firePS.ActiveSelf);
        flamer.Fire(Frame, new FireInfo { playerPos = Vector3.Zero });

        Assert.Equal(new[] { 94, 94, 100, 100, 100 }, new[] { ahead, inCone, outOfCone, behind, beyond }.Select(e => e.CurHp));
        flamer.EndShootAnimStartCallBack();
        Assert.False(flamer.firePS.ActiveSelf);
    }

    /// <summary>
    /// Returns a laser ready to fire. Call it after spawning enemies and obstacles, because the
    /// synchronisation in here is what makes their positions known to the physics. The
    /// start-animation callback must follow StartFire, as it does in a real firing phase.
    /// </summary>
    private static LaserWeapon Laser(CombatDriver world)
    {
        var node = ResourcesManager.Instance.LoadWeapon("Weapon_Laser")!;
        var laser = node.GetComponent<LaserWeapon>()!;
        laser.firePoint!.LocalEulerAngles = Vector3.Zero;
        laser.Init();
        world.Context.Physics.SyncTransforms();
        laser.StartFire();
        laser.StartFireAnimEndCallBack();
        return laser;
    }

    /// <summary>
    /// Fills in targetDir by hand as the vector from the enemy to the hero: with the hero at the
    /// origin, a target at (0, 0, 40) gets (0, 0, -40). It is computed once, so the hero must
    /// already be in place.
    /// </summary>
    private static Enemy TargetAt(CombatDriver world, Vector3 position)
    {
        var enemy = world.SpawnEnemy("Enemy1", position);
        enemy.targetDir = world.Hero.LocalPosition - position;
        return enemy;
    }
}
