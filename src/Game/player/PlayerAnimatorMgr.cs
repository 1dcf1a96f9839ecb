using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>State-machine behaviour of the hero models: ends the skill phase and syncs the weapons with the shooting states.</summary>
public sealed class PlayerAnimatorMgr : IAnimatorStateListener
{
    public void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
    }

    public void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
    }
}
