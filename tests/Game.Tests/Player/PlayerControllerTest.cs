/*
 * Exercises the hero's controller inside a HeroFixture world: fire, skill release, level start and
 * restart, pause, death, the winning flight, the end-point arrow and the weather. Each test calls
 * the controller and then reads the effect on the objects around it, such as the weapon manager,
 * the stick, the animator and the hero node. The level state is set through the static
 * HeroFixture.State and the level number through PlayerData, not passed as arguments. xUnit
 * creates a new instance for each test case, so each case gets its own fixture and Dispose
 * releases it.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Player;

public sealed class PlayerControllerTest : IDisposable
{
    private readonly HeroFixture world = new();

    public void Dispose() => world.Dispose();

    private PlayerController Player => world.Player;

    [Fact]
    public void A_target_opens_fire_and_stops_the_stick_turning_until_both_targets_are_gone()
    {
        var enemy = NewEnemy("E1");

        Player.SetTarget(enemy, null);

        Assert.True(world.WeaponMgr.isFire);
        Assert.False(world.JoyMove.isRotate);
        Assert.True(world.Animator.GetBool(AnimatorMgr.IsShoot));
        Assert.Same(enemy, Player.target1);

        Player.SetTarget(null, null);

        Assert.False(world.WeaponMgr.isFire);
        Assert.True(world.JoyMove.isRotate);
        Assert.False(world.Animator.GetBool(AnimatorMgr.IsShoot));
        Assert.Null(Player.target1);
    }

    [Fact]
    public void Fire_start_and_stop_act_only_on_a_change()
    {
        Player.StartFire();
        // Firing turns isRotate off, so setting it back by hand makes it a probe: a second
        // StartFire that did its work again would clear it and fail the next assertion.
        world.JoyMove.isRotate = true;
        Player.StartFire();
        Assert.True(world.JoyMove.isRotate);

        Player.StopFire();
        Assert.True(world.JoyMove.isRotate);
        // The same probe the other way round: a repeated StopFire that did its work again would
        // set the flag to true.
        world.JoyMove.isRotate = false;
        Player.StopFire();
        Assert.False(world.JoyMove.isRotate);
        Assert.False(world.WeaponMgr.isFire);
    }

    [Fact]
    public void While_a_skill_is_released_targets_are_ignored_and_the_fire_state_kept()
    {
        var first = NewEnemy("E1");
        Player.SetTarget(first, null);
        // The flag is set directly because ReleaseSkill would also stop fire, and this test needs
        // fire to be running while the skill is on.
        Player.isSkilling = true;

        // Without the flag the first call would drop target1 and stop fire, and the second would
        // put E2 and E3 in the two target fields.
        Player.SetTarget(null, null);
        Player.SetTarget(NewEnemy("E2"), NewEnemy("E3"));

        Assert.Same(first, Player.target1);
        Assert.Null(Player.target2);
        Assert.True(world.WeaponMgr.isFire);
    }

    [Fact]
    public void Releasing_the_skill_needs_the_level_running_and_stops_fire()
    {
        Player.StartFire();

        // The state is not yet Playing, so this call must change nothing; the same call succeeds
        // below once the state is set.
        Player.ReleaseSkill();
        Assert.False(Player.isSkilling);
        Assert.True(world.WeaponMgr.isFire);

        HeroFixture.State = GameState.Playing;
        Player.ReleaseSkill();
        Assert.True(Player.isSkilling);
        Assert.False(world.WeaponMgr.isFire);
    }

    [Fact]
    public void The_start_puts_the_hero_on_the_ground_facing_forward_free_to_move()
    {
        // The turned hero and the raised skill flag give the start something to undo, so the
        // assertions cannot pass on default values.
        world.Hero.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Player.isSkilling = true;

        // Only x and z of the start point are used: (4, 3, -2) places the hero at (4, 0, -2).
        Player.WaitForStartLv(new Vector3(4f, 3f, -2f));

        Assert.Equal(new Vector3(4f, 0f, -2f), world.Hero.LocalPosition);
        Assert.Equal(Quaternion.Identity, world.Hero.LocalRotation);
        Assert.True(world.JoyMove.canMove);
        Assert.False(Player.isSkilling);
    }

    [Fact]
    public void A_restart_while_firing_stops_fire_but_leaves_the_stick_turning_off()
    {
        Player.StartFire();

        Player.RestartLv(new Vector3(1f, 5f, 1f));

        Assert.False(world.WeaponMgr.isFire);
        Assert.False(world.Animator.GetBool(AnimatorMgr.IsShoot));
        // Ending fire through SetTarget(null, null) sets isRotate to true, but a restart leaves it
        // false. A caller must not count on the restart to give stick turning back.
        Assert.False(world.JoyMove.isRotate);
        Assert.Equal(new Vector3(1f, 0f, 1f), world.Hero.LocalPosition);
    }

    [Fact]
    public void Pause_freezes_input_and_animation_and_resume_gives_them_back_without_fire()
    {
        world.JoyMove.canMove = true;
        Player.StartFire();

        Player.GamePause();
        Assert.False(world.JoyMove.canMove);
        Assert.Equal(0f, world.Animator.Speed);

        Player.GameResume();
        Assert.True(world.JoyMove.canMove);
        Assert.Equal(1f, world.Animator.Speed);
        Assert.False(world.WeaponMgr.isFire);
    }

    [Fact]
    public void Death_and_rebirth()
    {
        var detect = world.Detect;
        world.JoyMove.canMove = true;
        // Dead must clear this flag and Reborn must leave it true, so it is raised before the
        // death to give both assertions something to check.
        Player.isSkilling = true;
        Player.StartFire();
        world.Hero.LocalPosition = new Vector3(2f, 0f, 9f);

        Player.Dead();

        Assert.False(world.JoyMove.canMove);
        Assert.False(Player.isSkilling);
        Assert.False(world.WeaponMgr.isFire);
        Assert.True(world.Animator.GetBool(AnimatorMgr.IsDead));
        // An animator layer with weight 0 adds nothing to the pose, so the shoot layer cannot
        // override the death animation; rebirth sets the weight back to 1.
        Assert.Equal(0f, world.Animator.GetLayerWeight(AnimatorMgr.ShootLayer));

        Player.Reborn();

        Assert.Equal(3f, detect.invincibleTime);
        Assert.True(world.JoyMove.canMove);
        Assert.True(Player.isSkilling);
        Assert.False(world.Animator.GetBool(AnimatorMgr.IsDead));
        Assert.Equal(1f, world.Animator.GetLayerWeight(AnimatorMgr.ShootLayer));
        Assert.Equal(new Vector3(2f, 0f, 9f), world.Hero.LocalPosition);
    }

    [Fact]
    public void A_win_turns_the_hero_to_the_camera_and_the_flight_carries_it_until_it_is_let_go()
    {
        var flyer = new Node(world.Context, "Flyer") { LocalPosition = new Vector3(0f, 10f, 30f) };

        Player.Win();
        Assert.Equal(180f, world.Hero.LocalEulerAngles.Y, 3);
        Assert.True(world.Animator.GetBool(AnimatorMgr.IsWin));

        Player.StartFly(flyer);
        Assert.Same(flyer, world.Hero.Parent);
        Assert.Equal(new Vector3(-0.05f, 0.4f, -0.1f), world.Hero.LocalPosition);
        Assert.True(world.Animator.GetBool(AnimatorMgr.IsFly));

        // Moving the flyer changes the hero's world position but not its local one. EndFly has to
        // keep the world position, about (-0.05, 12.4, 39.9); keeping the local offset instead
        // would drop the hero near the origin.
        flyer.LocalPosition = new Vector3(0f, 12f, 40f);
        var carried = world.Hero.Position;
        Player.EndFly();
        Assert.Null(world.Hero.Parent);
        Assert.True(Vector3.Distance(carried, world.Hero.Position) < 1e-4f);
    }

    [Fact]
    public void The_end_point_arrow_appears_when_the_last_enemy_dies_and_points_at_the_end()
    {
        var arrow = new Node(world.Context, "Arrow", world.Hero);
        Player.endpointDirTrans = arrow;
        // A new node is active, so the arrow is assigned before Init and WaitForStartLv, which
        // between them must leave it hidden.
        Player.Init();
        Player.WaitForStartLv(Vector3.Zero);
        Player.endpointPositon = new Vector3(10f, 0f, 0f);
        Assert.False(arrow.ActiveSelf);

        GameData.Instance.RaiseKillAllEnemy();
        // The direction is read after a late update that follows the event. From the hero at the
        // origin to (10, 0, 0) it is (1, 0, 0), which is Vector3.UnitX.
        Player.LateUpdateFrame(1f / 30f);

        Assert.True(arrow.ActiveSelf);
        Assert.True(Vector3.Distance(Vector3.UnitX, arrow.Forward) < 1e-4f);
    }

    /// <summary>
    /// The second value is the index in sceneEffs of the one node that shows, or null for none. The
    /// indexes do not rise with the level (15 gives 2, 25 gives 0, 35 gives 1), so the order of the
    /// list matters.
    /// </summary>
    [Theory]
    [InlineData(5, null)]
    [InlineData(15, 2)]
    [InlineData(25, 0)]
    [InlineData(35, 1)]
    [InlineData(45, null)]
    public void The_weather_follows_the_theme_of_the_players_level(int lv, int? shown)
    {
        for (var i = 0; i < 3; i++)
        {
            Player.sceneEffs.Add(new Node(world.Context, "Weather" + i));
        }

        PlayerData.Instance.CurLv = lv;
        Player.SetSceneEff(true);

        for (var i = 0; i < 3; i++)
        {
            // With shown null the comparison is false for each index, so all three nodes must be
            // inactive.
            Assert.Equal(i == shown, Player.sceneEffs[i].ActiveSelf);
        }

        Player.SetSceneEff(false);
        Assert.DoesNotContain(Player.sceneEffs, static e => e.ActiveSelf);
    }

    private Enemy NewEnemy(string name) => new Node(world.Context, name).AddComponent<Enemy>();
}
