namespace Hatchling.Engine;

/// <summary>
/// A switch to another state when every condition holds and, with an exit time, once the source state
/// has played to that normalised time (on a looping state with an exit time below 1: at that point of
/// each loop). Switches are instant. Triggers in the conditions are consumed when the transition fires.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination)
    {
        this.controller = controller;
        Destination = destination;
    }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public bool HasExitTime { get; private set; }

    public float ExitTime { get; private set; }

    /// <summary>For transitions from any state: may it restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Adds a condition on a declared parameter; an unknown name throws (a content fault).</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(controller.RequireParameter(parameter), mode, threshold));
        return this;
    }

    /// <summary>Condition on a bool parameter.</summary>
    public AnimatorTransition When(string parameter, bool value) =>
        When(parameter, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot);

    /// <summary>Condition on a trigger parameter.</summary>
    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, AnimatorConditionMode.If);

    /// <summary>Lets the transition fire only once the source has played to this normalised time.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    internal bool ConditionsHold(float[] values)
    {
        foreach (var condition in conditions)
        {
            if (!condition.Holds(values[condition.Parameter.Index]))
            {
                return false;
            }
        }

        return true;
    }

    internal bool ExitTimeReached(float previous, float now, bool loop, bool firstStep)
    {
        if (!HasExitTime)
        {
            return true;
        }

        // A looping source below 1 reaches its exit point once in every loop; otherwise it is a threshold.
        return loop && ExitTime < 1f ? AnimatorState.Reached(previous, now, ExitTime, loop: true, firstStep) > 0 : now >= ExitTime;
    }

    internal void ConsumeTriggers(float[] values)
    {
        foreach (var condition in conditions)
        {
            if (condition.Parameter.Type == AnimatorParameterType.Trigger)
            {
                values[condition.Parameter.Index] = 0f;
            }
        }
    }
}
