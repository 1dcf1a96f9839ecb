/*
 * Tests a value handed in by the caller and keeps none itself, so animators sharing a controller
 * can share its conditions.
 */
namespace Hatchling.Engine;

/// <summary>One test of a transition on a parameter's value.</summary>
public readonly struct AnimatorCondition
{
    public AnimatorCondition(AnimatorParameter parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public AnimatorParameter Parameter { get; }

    public AnimatorConditionMode Mode { get; }

    public float Threshold { get; }

    /// <summary>
    /// If and IfNot ignore Threshold. Equals compares floats exactly, and any mode not listed
    /// counts as "not equal".
    /// </summary>
    internal bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };
}
