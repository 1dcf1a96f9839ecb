using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// The enemies' state machine: Idle (walking shows through the body's motion), and the charge: "RunHitTrigger"
/// starts the wind-up, whose end sends the rush event "StartRunHitCallBack", then Rush until "IsRunHit" drops.
/// </summary>
public static class EnemyAnimatorControllerFactory
{
    public const string ControllerName = "Enemy";
    public const string IsRunHit = "IsRunHit";
    public const string RunHitTrigger = "RunHitTrigger";
    public const string RushEvent = "StartRunHitCallBack";
    public const string Idle = "Idle";
    public const string WindUp = "RunHit";
    public const string Rush = "Rush";

    public static AnimatorController Create()
    {
        var controller = new AnimatorController(ControllerName);
        controller.AddBool(IsRunHit);
        controller.AddTrigger(RunHitTrigger);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState(Idle, 1f, loop: true);
        var windUp = layer.AddState(WindUp, 0.6f, loop: false).AddEvent(1f, RushEvent);
        var rush = layer.AddState(Rush, 0.4f, loop: true);
        layer.AddAnyStateTransition(windUp).WhenTrigger(RunHitTrigger);
        windUp.AddTransition(idle).When(IsRunHit, false);
        windUp.AddTransition(rush).AfterExitTime(1f);
        rush.AddTransition(idle).When(IsRunHit, false);
        return controller;
    }
}
