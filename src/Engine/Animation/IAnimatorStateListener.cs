namespace Hatchling.Engine;

/// <summary>
/// A behaviour attached to a state or a whole layer of an animator controller. The controller is shared
/// by every animator that uses it, so the animator comes along to reach the model's own components.
/// </summary>
public interface IAnimatorStateListener
{
    void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer);

    void OnStateExit(Animator animator, AnimatorStateInfo state, int layer);
}
