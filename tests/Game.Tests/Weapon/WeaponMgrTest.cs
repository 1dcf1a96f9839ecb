/*
 * Exercises the weapon manager from equipping to handover: cadence, ammunition, switching, aiming
 * and the change to a new model. Its weapons list holds pairs, left hand first: the standard
 * weapon at 0 and 1, a second weapon at 2 and 3, and the pair not in use stays in the list but
 * inactive. A firing phase needs Init, a target on the player, StartFire and then
 * StartShootAnimEnd before shots come. Tests drive it either through the host, which needs
 * Loop.WeaponsActive, or by calling LateUpdateFrame directly for single frames.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game.Tests.Enemies;

namespace Hatchling.Game.Tests.Weapons;

public class WeaponMgrTest
{
    /// <summary>
    /// The same length as a host step, so both ways of driving the manager give the same cadence.
    /// </summary>
    private const float Frame = 1f / 30f;

    [Fact]
    public void Equipping_takes_a_pair_of_the_standard_weapon_in_hand()
    {
        using var world = new CombatDriver();

        world.Weapons.Init(world.Player);

        var weapons = world.Weapons.weapons;
        Assert.Equal(2, world.Weapons.weaponCount);
        // Left before right is an order that other tests rely on when they index into the list.
        Assert.Equal(new[] { true, false }, weapons.Select(w => w.isLeftHand));
        Assert.All(weapons, w => Assert.True(w.isActive));
        Assert.Same(world.Weapons.leftWeaponParent, weapons[0].Node.Parent);
        Assert.Same(world.Weapons.rightWeaponParent, weapons[1].Node.Parent);
        Assert.Equal(new Vector3(10f), weapons[0].Node.LocalScale);
        Assert.Equal("1", world.Weapons.CurrentId);
        Assert.Equal(7f, world.Player.weaponRange);
        Assert.Equal(100, weapons[0].bulletCount);
    }

    [Fact]
    public void A_phase_fires_in_the_first_frame_the_animation_allows_then_every_interval_rounded_up_to_frames()
    {
        using var world = new CombatDriver();
        world.Weapons.Init(world.Player);
        world.Player.target1 = TargetAt(world, new Vector3(0f, 0f, 40f));
        // Switched on before the phase starts, so the three empty frames below are owed to the
        // waiting animation and not to an idle loop.
        world.Loop.WeaponsActive = true;
        var bullets = BulletMgr.Instance.bullets;

        world.Weapons.StartFire();
        world.Host.Step(3);
        Assert.Empty(bullets);

        world.Weapons.StartShootAnimEnd();
        var shotFrames = new List<int>();
        for (var frame = 0; frame < 20; frame++)
        {
            // Comparing counts finds a shot only as long as no bullet ends during these 20 frames;
            // the target 40 units away leaves them in flight.
            var before = bullets.Count;
            world.Host.Step();
            if (bullets.Count > before)
            {
                // Both hands shoot in the same frame.
                Assert.Equal(before + 2, bullets.Count);
                shotFrames.Add(frame);
            }
        }

        // FireCD 0.25 s at 30 frames per second: 7.5 frames, so a shot every 8 frames.
        Assert.Equal(new[] { 0, 8, 16 }, shotFrames);
    }

    [Fact]
    public void A_second_weapon_with_7_bullets_fires_four_times_and_is_dropped()
    {
        using var world = new CombatDriver();
        world.Weapons.Init(world.Player);
        var changes = new List<(string? Id, int Left, int Sum)>();
        // Subscribed before the weapon is added, and the expected list is exact. It starts with 7
        // bullets left and not 40, so adding the weapon raises no notice of its own.
        GameData.Instance.SecondWeaponChange += (id, left, sum) => changes.Add((id, left, sum));
        world.Player.target1 = TargetAt(world, new Vector3(0f, 0f, 40f));
        var counter = (CountingWeapon)world.Weapons.AddWeapon("2")!;
        // Each round of the pair costs two bullets, so an odd count never lands on zero: the
        // fourth round is still allowed with 1 left and takes it to -1, which triggers the drop.
        counter.SetBulletNum(7);
        world.Weapons.UseWeapon("2");
        world.Weapons.StartFire();
        world.Weapons.StartShootAnimEnd();
        world.Loop.WeaponsActive = true;

        world.Host.Step(30);

        Assert.Equal(4, counter.Shots);
        // 7 -> 5 -> 3 -> 1 -> -1: the drop refills the instance before the notice, which names no weapon.
        Assert.Equal(
            new (string?, int, int)[] { ("2", 7, 40), ("2", 5, 40), ("2", 3, 40), ("2", 1, 40), (null, 40, 40) },
            changes);
        Assert.Equal("1", world.Weapons.CurrentId);
        Assert.Equal(2, world.Weapons.weaponCount);
        // A dropped weapon must return to its pool and not merely vanish from the list.
        Assert.Equal(0, world.WeaponPool.CountSpawned("Weapon_Counter"));
        Assert.Equal(7f, world.Player.weaponRange);

        // Back in the pool it is full again; the standard weapon fires on in the same phase.
        Assert.Equal(40, counter.bulletCount);
        Assert.All(world.Weapons.weapons, w => Assert.True(w.isActive && w.IsCanFire()));
    }

    [Fact]
    public void A_weapon_switched_in_during_a_phase_fires_in_the_same_frame()
    {
        using var world = new CombatDriver();
        world.Weapons.Init(world.Player);
        world.Player.target1 = TargetAt(world, new Vector3(0f, 0f, 40f));
        world.Weapons.StartFire();
        world.Weapons.StartShootAnimEnd();
        world.Weapons.LateUpdateFrame(Frame);

        var counter = (CountingWeapon)world.Weapons.AddWeapon("2")!;
        // Neither StartFire nor StartShootAnimEnd is called again: the new pair has to take over
        // the running phase. The standard pair fired one frame earlier, and its cooldown must not
        // hold the new weapons back.
        world.Weapons.UseWeapon("2");
        world.Weapons.LateUpdateFrame(Frame);

        Assert.Equal(1, counter.Shots);
        Assert.Equal(1, ((CountingWeapon)world.Weapons.weapons[3]).Shots);
        // The standard pair is only deactivated and keeps its places 0 and 1, which is why the new
        // right hand is found at index 3.
        Assert.False(world.Weapons.weapons[0].isActive);
        Assert.Equal(5f, world.Player.weaponRange);
    }

    [Fact]
    public void Dropping_without_a_second_weapon_returns_nothing()
    {
        using var world = new CombatDriver();
        world.Weapons.Init(world.Player);

        Assert.Null(world.Weapons.RecycleSecondWeapon(out var left));
        Assert.Equal(0, left);
        // With nothing to switch to, this must leave the standard weapon in hand.
        world.Weapons.UseSecondWeapon();
        Assert.Equal("1", world.Weapons.CurrentId);
    }

    [Fact]
    public void With_one_target_both_hands_aim_at_it_with_their_base_offsets_and_the_hero_turns_to_it()
    {
        using var world = new CombatDriver();
        world.Weapons.Init(world.Player);
        var target = TargetAt(world, new Vector3(5f, 0f, 5f));
        world.Player.target1 = target;
        world.Weapons.StartFire();

        for (var frame = 0; frame < 4; frame++)
        {
            // The aim is applied on top of the current hand rotation, so the pose has to be
            // renewed before each frame; otherwise one frame's offset would be added to the last
            // one's.
            PoseHands(world);
            world.Weapons.LateUpdateFrame(Frame);
            if (frame == 0)
            {
                // The blend starts at 0: the first firing frame leaves the hands as the animation posed them.
                Assert.True(EulerMath.Angle(Quaternion.Identity, world.LeftHand.LocalRotation) < 0.01f);
            }
        }

        Assert.Same(target.Node, world.Weapons.fireInfo.leftTarget);
        Assert.Same(target.Node, world.Weapons.fireInfo.rightTarget);
        // The offsets turn the posed hands (which turn with the hero) by the full +-30 degrees of yaw.
        var hero = world.Hero.Rotation;
        // The expected rotation is the offset combined with the hero's rotation as it is now,
        // after four frames of turning, because the posed hands are children that turn along. By
        // the fourth frame the blend must have reached its full weight.
        Assert.True(EulerMath.Angle(EulerMath.FromEuler(0f, 30f, 0f) * hero, world.LeftHand.Rotation) < 0.1f);
        Assert.True(EulerMath.Angle(EulerMath.FromEuler(0f, -30f, 0f) * hero, world.RightHand.Rotation) < 0.1f);

        // One more second lets the hero finish turning. The hands are not posed here, since only
        // the heading is checked from now on.
        for (var frame = 0; frame < 30; frame++)
        {
            world.Weapons.LateUpdateFrame(Frame);
        }

        Assert.True(EulerMath.Angle(world.Hero.Forward, new Vector3(1f, 0f, 1f)) < 0.5f);
        Assert.Equal(world.Hero.Position, world.Weapons.fireInfo.playerPos);
    }

    [Fact]
    public void With_two_targets_each_hand_takes_one_and_the_hero_turns_between_them()
    {
        using var world = new CombatDriver();
        world.Weapons.Init(world.Player);
        var right = TargetAt(world, new Vector3(6f, 0f, 4f));
        var left = TargetAt(world, new Vector3(-2f, 0f, 8f));
        world.Player.target1 = right;
        world.Player.target2 = left;
        world.Weapons.StartFire();

        for (var frame = 0; frame < 30; frame++)
        {
            PoseHands(world);
            world.Weapons.LateUpdateFrame(Frame);
        }

        var info = world.Weapons.fireInfo;
        // Fixes that the hands get different targets, both taken from the given two, but leaves
        // open which hand gets which.
        Assert.NotSame(info.leftTarget, info.rightTarget);
        Assert.Contains(info.leftTarget, new[] { right.Node, left.Node });
        Assert.Contains(info.rightTarget, new[] { right.Node, left.Node });
        // (4, 0, 12) is the sum of the target positions (6, 0, 4) and (-2, 0, 8), a heading of
        // about 18.4 degrees. Halving the angle between them would give about 21.1 degrees, which
        // the tolerance of 0.5 rejects, so the farther target weighs more.
        Assert.True(EulerMath.Angle(world.Hero.Forward, new Vector3(4f, 0f, 12f)) < 0.5f);
    }

    [Fact]
    public void A_skin_change_hands_the_weapons_over_as_they_are()
    {
        using var world = new CombatDriver();
        world.Weapons.Init(world.Player);
        world.Weapons.AddWeapon("2");
        world.Weapons.UseWeapon("2");
        var newModel = new Node(world.Context, "NewModel", world.Hero);
        var newMgr = newModel.AddComponent<WeaponMgr>();
        // The new manager gets its hand nodes before the handover, which attaches the weapons to
        // them. It is never initialised itself: Init would equip a pair of its own.
        newMgr.leftWeaponParent = new Node(world.Context, "L", newModel);
        newMgr.rightWeaponParent = new Node(world.Context, "R", newModel);
        // A copy, because the handover empties the old manager's list.
        var instances = world.Weapons.weapons.ToArray();

        newMgr.ChangeToNewMgr(world.Weapons);

        // The same instances in the same order, so ammunition and other state travel with them and
        // nothing is spawned anew.
        Assert.Equal(instances, newMgr.weapons);
        Assert.Empty(world.Weapons.weapons);
        Assert.Equal("2", newMgr.CurrentId);
        Assert.Equal(4, newMgr.weaponCount);
        Assert.Same(newMgr.leftWeaponParent, instances[2].Node.Parent);
        Assert.Same(newMgr.rightWeaponParent, instances[3].Node.Parent);
        Assert.Equal(new[] { false, false, true, true }, newMgr.weapons.Select(w => w.isActive));
    }

    /// <summary>
    /// Sets targetDir to the vector from the enemy to the hero as they stand now; a hero moved
    /// afterwards would leave it out of date.
    /// </summary>
    private static Enemy TargetAt(CombatDriver world, Vector3 position)
    {
        var enemy = world.SpawnEnemy("Enemy1", position);
        enemy.targetDir = world.Hero.LocalPosition - position;
        return enemy;
    }

    // What the hero's animation does every frame before the weapons aim: it poses the hands afresh.
    private static void PoseHands(CombatDriver world)
    {
        world.LeftHand.LocalRotation = Quaternion.Identity;
        world.RightHand.LocalRotation = Quaternion.Identity;
    }
}
