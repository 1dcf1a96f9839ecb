using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The hero models' animation state machine. Base layer: Idle and Run by "IsMove"; Skill, Dead, Win, Lose and
/// Fly entered by their triggers from any state and left when their flag (or, for Skill, the clip) ends.
/// Layer 1, the shooting layer: NoShoot, StartShoot, Shoot and EndShoot by "IsShoot". One controller serves
/// every skin; the state behaviour reaches each model's own weapon manager and hero from the animator.
/// </summary>
public static class HeroAnimatorControllerFactory
{
    public const string ControllerName = "Hero";
    public const string BaseLayerName = "Base";
    public const string ShootLayerName = "Shoot";
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Skill = PlayerAnimatorMgr.SkillState;
    public const string Dead = "Dead";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string Fly = "Fly";
    public const string NoShoot = "NoShoot";
    public const string StartShoot = PlayerAnimatorMgr.StartShootState;
    public const string Shoot = "Shoot";
    public const string EndShoot = PlayerAnimatorMgr.EndShootState;

    public static AnimatorController Create()
    {
        var controller = new AnimatorController(ControllerName);
        AddParameters(controller);
        var listener = new PlayerAnimatorMgr();
        BuildBaseLayer(controller.AddLayer(BaseLayerName), listener);
        BuildShootLayer(controller.AddLayer(ShootLayerName, 1f), listener);
        return controller;
    }

    private static void AddParameters(AnimatorController controller)
    {
        controller.AddBool(AnimatorMgr.IsMove);
        controller.AddBool(AnimatorMgr.IsShoot);
        controller.AddBool(AnimatorMgr.IsDead);
        controller.AddBool(AnimatorMgr.IsWin);
        controller.AddBool(AnimatorMgr.IsLose);
        controller.AddBool(AnimatorMgr.IsFly);
        controller.AddInt(AnimatorMgr.ShootModeInt);
        controller.AddFloat(AnimatorMgr.ShootShake);
        controller.AddFloat(AnimatorMgr.SkillMode);
        controller.AddTrigger(AnimatorMgr.DeadTrigger);
        controller.AddTrigger(AnimatorMgr.WinTrigger);
        controller.AddTrigger(AnimatorMgr.LoseTrigger);
        controller.AddTrigger(AnimatorMgr.FlyTrigger);
        controller.AddTrigger(AnimatorMgr.SkillTrigger);
    }

    private static void BuildBaseLayer(AnimatorLayer layer, PlayerAnimatorMgr listener)
    {
        var idle = layer.AddState(Idle, 1f, loop: true);
        var run = layer.AddState(Run, 0.6f, loop: true);
        var skill = layer.AddState(Skill, 0.8f, loop: false).AddListener(listener);
        var dead = layer.AddState(Dead, 1f, loop: false);
        var win = layer.AddState(Win, 1.2f, loop: true);
        var lose = layer.AddState(Lose, 1.2f, loop: true);
        var fly = layer.AddState(Fly, 1f, loop: true);

        idle.AddTransition(run).When(AnimatorMgr.IsMove, true);
        run.AddTransition(idle).When(AnimatorMgr.IsMove, false);

        // The end poses outrank a skill: a hero that dies or wins mid-release takes the pose at once.
        layer.AddAnyStateTransition(dead).WhenTrigger(AnimatorMgr.DeadTrigger);
        layer.AddAnyStateTransition(win).WhenTrigger(AnimatorMgr.WinTrigger);
        layer.AddAnyStateTransition(lose).WhenTrigger(AnimatorMgr.LoseTrigger);
        layer.AddAnyStateTransition(fly).WhenTrigger(AnimatorMgr.FlyTrigger);
        // A new release restarts the clip rather than queueing a second one after it.
        layer.AddAnyStateTransition(skill).WhenTrigger(AnimatorMgr.SkillTrigger).CanTransitionToSelf = true;

        skill.AddTransition(run).When(AnimatorMgr.IsMove, true).AfterExitTime(1f);
        skill.AddTransition(idle).AfterExitTime(1f);
        dead.AddTransition(idle).When(AnimatorMgr.IsDead, false);
        win.AddTransition(idle).When(AnimatorMgr.IsWin, false);
        lose.AddTransition(idle).When(AnimatorMgr.IsLose, false);
        fly.AddTransition(idle).When(AnimatorMgr.IsFly, false);
    }

    private static void BuildShootLayer(AnimatorLayer layer, PlayerAnimatorMgr listener)
    {
        var noShoot = layer.AddState(NoShoot, 1f, loop: true);
        var startShoot = layer.AddState(StartShoot, 0.2f, loop: false).AddListener(listener);
        var shoot = layer.AddState(Shoot, 0.5f, loop: true);
        var endShoot = layer.AddState(EndShoot, 0.25f, loop: false).AddListener(listener);

        noShoot.AddTransition(startShoot).When(AnimatorMgr.IsShoot, true);
        startShoot.AddTransition(endShoot).When(AnimatorMgr.IsShoot, false);
        startShoot.AddTransition(shoot).AfterExitTime(1f);
        shoot.AddTransition(endShoot).When(AnimatorMgr.IsShoot, false);
        endShoot.AddTransition(startShoot).When(AnimatorMgr.IsShoot, true);
        endShoot.AddTransition(noShoot).AfterExitTime(1f);
    }
}
