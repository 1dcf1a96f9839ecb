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
    /// How often a step from <paramref name="previous"/> to <paramref name="now"/> (normalised time) reached
    /// the point: previous &lt; point &lt;= now, in every loop of a looping clip. On the first step after an
    /// entry the start counts too, so a point at the entry time is reached.
    /// </summary>
    internal static int Reached(float previous, float now, float point, bool loop, bool firstStep)
    {
        if (now <= previous)
        {
            return 0;
        }

        if (!loop)
        {
            return (firstStep ? previous <= point : previous < point) && point <= now ? 1 : 0;
        }

        var times = (int)(MathF.Floor(now - point) - MathF.Floor(previous - point));
        var offset = previous - point;
        if (firstStep && offset >= 0f && offset == MathF.Floor(offset))
        {
            times++;
        }

        return times;
    }
}
