namespace Hatchling.Engine;

/// <summary>
/// A state of a layer: a clip of <see cref="Length"/> seconds that loops or holds its end, played at
/// <see cref="Speed"/> (times a float parameter when <see cref="SpeedParameter"/> is set), with its
/// outgoing transitions, its timed events and the listeners told when it is entered or left.
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorTransition> transitions = new();
    private readonly List<AnimatorStateEvent> events = new();
    private readonly List<IAnimatorStateListener> listeners = new();
    private float length = 1f;

    internal AnimatorState(AnimatorController controller, AnimatorLayer layer, string name)
    {
        this.controller = controller;
        Layer = layer;
        Name = name;
    }

    public string Name { get; }

    public AnimatorLayer Layer { get; }

    /// <summary>Seconds of one play at speed 1 (at least a millisecond).</summary>
    public float Length
    {
        get => length;
        set => length = MathF.Max(value, 1e-3f);
    }

    public bool Loop { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Float parameter multiplying the speed, or null.</summary>
    public AnimatorParameter? SpeedParameter { get; private set; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public IReadOnlyList<AnimatorStateEvent> Events => events;

    public IReadOnlyList<IAnimatorStateListener> Listeners => listeners;

    /// <summary>Multiplies the speed by a float parameter (e.g. an attack-rate factor).</summary>
    public AnimatorState MultiplySpeedBy(string floatParameter)
    {
        SpeedParameter = controller.RequireParameter(floatParameter);
        return this;
    }

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(controller, destination);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>Adds an event fired once per play (per loop when looping) at the normalised time.</summary>
    public AnimatorState AddEvent(float normalizedTime, string name)
    {
        events.Add(new AnimatorStateEvent(Math.Clamp(normalizedTime, 0f, 1f), name));
        return this;
    }

    /// <summary>Adds a behaviour told when this state is entered and left.</summary>
    public AnimatorState AddListener(IAnimatorStateListener listener)
    {
        listeners.Add(listener);
        return this;
    }

    /// <summary>
    /// Whether a step from <paramref name="previous"/> to <paramref name="now"/> (normalised time) passed
    /// the point (previous &lt;= point &lt; now); a looping clip passes it once in each loop.
    /// </summary>
    internal static bool Passed(float previous, float now, float point, bool loop)
    {
        if (!loop)
        {
            return previous <= point && point < now;
        }

        var candidate = MathF.Floor(previous) + point;
        if (candidate < previous)
        {
            candidate += 1f;
        }

        return candidate < now;
    }
}
