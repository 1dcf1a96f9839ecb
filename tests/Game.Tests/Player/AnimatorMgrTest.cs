/*
 * Checks how AnimatorMgr drives the hero's animator, and how the animator's states act back on the
 * player and the weapons. The first tests call it and read triggers, flags, layer weights and
 * speed directly, with no frame run. The last two step the host, because the state machine only
 * changes state during a frame, and entering or leaving a state is what ends a skill or opens and
 * closes fire. HeroFixture supplies the wired hero, model and controller.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Player;

public sealed class AnimatorMgrTest : IDisposable
{
    /// <summary>
    /// The reset test loops over this list, so a new flag is only covered once it is added here.
    /// </summary>
    private static readonly string[] Flags =
    {
        AnimatorMgr.IsMove, AnimatorMgr.IsShoot, AnimatorMgr.IsDead, AnimatorMgr.IsWin, AnimatorMgr.IsLose, AnimatorMgr.IsFly,
    };

    private readonly HeroFixture world = new();

    public void Dispose() => world.Dispose();

    private Animator Anim => world.Animator;

    private AnimatorMgr Mgr => world.AnimatorMgr;

    /// <summary>
    /// The last value is the weight the shooting layer must have after the pose: 0 for the three
    /// end poses, while Fly keeps it at 1 so that the hero can shoot in the air.
    /// </summary>
    public static TheoryData<string, string, string, float> Poses => new()
    {
        { nameof(AnimatorMgr.Dead), AnimatorMgr.DeadTrigger, AnimatorMgr.IsDead, 0f },
        { nameof(AnimatorMgr.Win), AnimatorMgr.WinTrigger, AnimatorMgr.IsWin, 0f },
        { nameof(AnimatorMgr.Lose), AnimatorMgr.LoseTrigger, AnimatorMgr.IsLose, 0f },
        { nameof(AnimatorMgr.Fly), AnimatorMgr.FlyTrigger, AnimatorMgr.IsFly, 1f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_pose_sets_its_trigger_and_flag_and_only_the_end_poses_drop_the_shooting_layer(string pose, string trigger, string flag, float shootWeight)
    {
        Play(pose);

        Assert.True(Anim.IsTriggerSet(trigger));
        Assert.True(Anim.GetBool(flag));
        Assert.Equal(shootWeight, Anim.GetLayerWeight(AnimatorMgr.ShootLayer));
    }

    public static TheoryData<string> PoseNames => new() { nameof(AnimatorMgr.Dead), nameof(AnimatorMgr.Win), nameof(AnimatorMgr.Lose), nameof(AnimatorMgr.Fly) };

    [Theory]
    [MemberData(nameof(PoseNames))]
    public void Reset_clears_every_flag_and_restores_the_shooting_layer_and_speed(string pose)
    {
        // Moving, shooting, a zero speed and the pose dirty the animator first; otherwise Init
        // could pass by doing nothing.
        Mgr.Move();
        Mgr.Shoot();
        Mgr.SetSpeed(0f);
        Play(pose);

        Mgr.Init();

        foreach (var name in Flags)
        {
            Assert.False(Anim.GetBool(name), name);
        }

        Assert.Equal(1f, Anim.GetLayerWeight(AnimatorMgr.ShootLayer));
        Assert.Equal(1f, Anim.Speed);
    }

    [Fact]
    public void The_weapon_and_skill_values_reach_their_parameters()
    {
        Mgr.SetShootMode(2);
        Mgr.SetShootShake(0.75f);
        Mgr.Skill(3f);

        Assert.Equal(2, Anim.GetInteger(AnimatorMgr.ShootModeInt));
        Assert.Equal(0.75f, Anim.GetFloat(AnimatorMgr.ShootShake));
        Assert.Equal(3f, Anim.GetFloat(AnimatorMgr.SkillMode));
        Assert.True(Anim.IsTriggerSet(AnimatorMgr.SkillTrigger));
    }

    /// <summary>
    /// The phase must last as long as the animator is in "Skill" and end only when it leaves, also
    /// for a hero that has died and come back.
    /// </summary>
    [Fact]
    public void Leaving_the_skill_state_ends_the_skill_phase_even_after_a_rebirth_release()
    {
        world.Player.Dead();
        world.Host.Step(10);
        world.Player.Reborn();
        Mgr.Skill(1f);
        Assert.True(world.Player.isSkilling);

        world.Host.Step();
        Assert.Equal("Skill", Anim.GetCurrentStateInfo().Name);
        Assert.True(world.Player.isSkilling);

        // The limit of 60 frames turns a skill that never ends into a failed assertion instead of
        // an endless loop.
        Assert.True(world.Host.StepUntil(() => !world.Player.isSkilling, 60));
        Assert.NotEqual("Skill", Anim.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void The_shooting_states_open_and_close_the_weapons_fire()
    {
        // The probe goes into the manager's list by hand, already active, so the state callbacks
        // have a weapon to act on.
        var weapon = new ProbeWeapon { id = "1", isActive = true };
        world.Model.AddComponent(weapon);
        world.WeaponMgr.weapons.Add(weapon);
        world.Player.StartFire();

        // Fire stays closed through the wind-up state "StartShoot", opens in "Shoot" and closes
        // again as soon as "EndShoot" is entered.
        world.Host.Step();
        Assert.Equal("StartShoot", Anim.GetCurrentStateInfo(AnimatorMgr.ShootLayer).Name);
        Assert.False(weapon.IsCanFire());

        Assert.True(world.Host.StepUntil(weapon.IsCanFire, 30));
        Assert.Equal("Shoot", Anim.GetCurrentStateInfo(AnimatorMgr.ShootLayer).Name);

        world.Player.StopFire();
        world.Host.Step();
        Assert.Equal("EndShoot", Anim.GetCurrentStateInfo(AnimatorMgr.ShootLayer).Name);
        Assert.False(weapon.IsCanFire());
    }

    /// <summary>
    /// Turns a pose name from the theory data into its call. Any name without a case of its own
    /// plays Fly, so a pose added to the tables needs a case here too.
    /// </summary>
    private void Play(string pose)
    {
        switch (pose)
        {
            case nameof(AnimatorMgr.Dead):
                Mgr.Dead();
                break;
            case nameof(AnimatorMgr.Win):
                Mgr.Win();
                break;
            case nameof(AnimatorMgr.Lose):
                Mgr.Lose();
                break;
            default:
                Mgr.Fly();
                break;
        }
    }

    private sealed class ProbeWeapon : IWeapon
    {
        public override void Fire(float t, FireInfo fireInfo)
        {
        }
    }
}
