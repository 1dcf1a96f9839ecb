namespace Hatchling.Engine;

/// <summary>
/// One state machine of a controller: its states (the first added is the default), transitions from
/// any state (checked before the current state's own), a start weight and listeners told of every
/// state of the layer entered or left.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyStateTransitions = new();
    private readonly List<IAnimatorStateListener> listeners = new();

    internal AnimatorLayer(AnimatorController controller, string name, float defaultWeight, int index)
    {
        this.controller = controller;
        Name = name;
        DefaultWeight = defaultWeight;
        Index = index;
    }

    public string Name { get; }

    public int Index { get; }

    /// <summary>Weight the layer starts with (the base layer's is 1).</summary>
    public float DefaultWeight { get; }

    public IReadOnlyList<AnimatorState> States => states;

    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    public IReadOnlyList<IAnimatorStateListener> Listeners => listeners;

    /// <summary>Adds a state; the first one added becomes the default state.</summary>
    public AnimatorState AddState(string name, float length = 1f, bool loop = true)
    {
        if (FindState(name) != null)
        {
            throw new ArgumentException($"Layer '{Name}' of '{controller.Name}' already has a state '{name}'.", nameof(name));
        }

        var state = new AnimatorState(controller, this, name) { Length = length, Loop = loop };
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(controller, destination);
        anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>Adds a behaviour told when any state of this layer is entered or left.</summary>
    public AnimatorLayer AddListener(IAnimatorStateListener listener)
    {
        listeners.Add(listener);
        return this;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }
}
