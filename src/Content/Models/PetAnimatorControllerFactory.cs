using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The pets' state machine: Idle and Move by "IsMove"; Attack entered by "AttackTrigger" from any state and held
/// while "IsAttack" stays set. The attack clip loops at the speed "AtkSpeedMulti" and sends the strike event at
/// its middle, when the pounce lands.
/// </summary>
public static class PetAnimatorControllerFactory
{
    public const string ControllerName = "Pet";
    public const string Idle = "Idle";
    public const string Move = "Move";
    public const string Attack = "Attack";

    /// <summary>Where in the attack clip the bite lands (the pose driver's pounce peaks here).</summary>
    public const float StrikeTime = 0.5f;

    public static AnimatorController Create()
    {
        var controller = new AnimatorController(ControllerName);
        controller.AddBool(PetAnimator.IsMove);
        controller.AddBool(PetAnimator.IsAttack);
        controller.AddTrigger(PetAnimator.AttackTrigger);
        controller.AddFloat(PetAnimator.AtkSpeedMulti, 1f);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState(Idle, 1.2f, loop: true);
        var move = layer.AddState(Move, 0.4f, loop: true);
        var attack = layer.AddState(Attack, PetAnimator.AttackClipTime, loop: true)
            .MultiplySpeedBy(PetAnimator.AtkSpeedMulti)
            .AddEvent(StrikeTime, PetAnimator.AttackEvent);
        idle.AddTransition(move).When(PetAnimator.IsMove, true);
        move.AddTransition(idle).When(PetAnimator.IsMove, false);
        layer.AddAnyStateTransition(attack).WhenTrigger(PetAnimator.AttackTrigger);
        attack.AddTransition(move).When(PetAnimator.IsAttack, false).When(PetAnimator.IsMove, true);
        attack.AddTransition(idle).When(PetAnimator.IsAttack, false);
        return controller;
    }
}
