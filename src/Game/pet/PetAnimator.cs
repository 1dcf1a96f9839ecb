using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Drives the pet model's state machine ("IsMove", "IsAttack", "AttackTrigger" and the attack clip's speed
/// "AtkSpeedMulti") and passes the attack clip's strike event to its pet.
/// </summary>
public sealed class PetAnimator : Component, IAnimationEventReceiver
{
    public const string IsMove = "IsMove";
    public const string IsAttack = "IsAttack";
    public const string AttackTrigger = "AttackTrigger";
    public const string AtkSpeedMulti = "AtkSpeedMulti";

    /// <summary>The attack clip's strike moment.</summary>
    public const string AttackEvent = nameof(AttackCallback);

    /// <summary>Seconds of one attack at normal speed.</summary>
    public const float AttackClipTime = 0.63f;

    public Animator? animator;
    public PetController? pet;

    public void Idle()
    {
        if (animator != null)
        {
            animator.SetBool(IsMove, false);
            animator.SetBool(IsAttack, false);
        }
    }

    public void Move()
    {
        if (animator != null)
        {
            animator.SetBool(IsMove, true);
            animator.SetBool(IsAttack, false);
        }
    }

    public void Attack()
    {
        if (animator != null)
        {
            animator.SetTrigger(AttackTrigger);
            animator.SetBool(IsAttack, true);
        }
    }

    /// <summary>Plays one attack per <paramref name="sec"/> seconds; no time (0 or less) plays at normal speed.</summary>
    public void SetAtkSpeed(float sec) => animator?.SetFloat(AtkSpeedMulti, sec > 0f ? AttackClipTime / sec : 1f);

    public void AttackCallback() => pet?.AttackForward();

    public void OnAnimationEvent(string eventName)
    {
        if (eventName == AttackEvent)
        {
            AttackCallback();
        }
    }
}
