using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// State-machine behaviour of the hero models: leaving "Skill" ends the skill phase, entering "EndShoot"
/// and leaving "StartShoot" keep the weapons in step with the shooting animation. The controller is shared
/// by every model, so the model's own weapon manager and hero are found from the animator's node.
/// </summary>
public sealed class PlayerAnimatorMgr : IAnimatorStateListener
{
    public const string StartShootState = "StartShoot";
    public const string EndShootState = "EndShoot";
    public const string SkillState = "Skill";

    public void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (state.IsName(EndShootState))
        {
            animator.Node.GetComponentInParent<WeaponMgr>()?.EndShootAnimStart();
        }
    }

    public void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (state.IsName(SkillState))
        {
            var player = animator.Node.GetComponentInParent<PlayerController>();
            if (player != null)
            {
                player.isSkilling = false;
            }
        }
        else if (state.IsName(StartShootState))
        {
            animator.Node.GetComponentInParent<WeaponMgr>()?.StartShootAnimEnd();
        }
    }
}
