namespace Hatchling.Engine;

/// <summary>The running animators of a context, stepped once per frame in activation order.</summary>
internal sealed class AnimatorSet
{
    private static readonly Action<Animator, float> StepOne = static (animator, delta) =>
    {
        try
        {
            animator.Step(delta);
        }
        catch (Exception e)
        {
            // A faulty listener must not stop the other models.
            Log.Exception(e, $"{animator}.Step");
        }
    };

    private readonly CallbackList<Animator> animators = new();

    public int Count => animators.Count;

    public void Add(Animator animator) => animators.Add(animator);

    public void Remove(Animator animator) => animators.Remove(animator);

    public void Update(float delta) => animators.ForEach(delta, StepOne);
}
