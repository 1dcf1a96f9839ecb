/*
 * Plays the state machines of a shared controller on one model, keeping what differs per model
 * here: the parameter values in values and one LayerRun per layer in runs, both filled by Rebind.
 * The animator set calls Step while the component is enabled. Step sends each layer through
 * StepLayer, for entry, time, events and transition, and then gives the resulting states to the
 * pose drivers. Callers steer it by setting parameters, which transitions test in a later step, or
 * at once through Play. Listeners and event receivers run inside a step and may call back in, so
 * StepLayer and Switch check StillOn before going on.
 */
namespace Hatchling.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on a model. Each frame, between the update callbacks and
/// the tweens, every layer advances its state by frame time x <see cref="Speed"/> x the state's speed,
/// fires the state's timed events to the <see cref="IAnimationEventReceiver"/> components of this node,
/// then takes at most one transition (any-state transitions first): the old state's listeners are told
/// of the exit, then the new state's of the entry. Then the pose drivers move the model.
/// Every activation starts over from the default states, parameters and layer weights.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// Caps how often one event is sent in a step. A looping state stepped from 0 to 20 passes a
    /// point at 0.5 twenty times, but only 8 events go out and the rest are dropped.
    /// </summary>
    private const int MaxEventRepeatsPerStep = 8;
    private readonly List<IPoseDriver> poseDrivers = new();
    private AnimatorController? controller;
    /// <summary>
    /// Indexed by AnimatorParameter.Index; every type is stored as a float, with bools and triggers
    /// as 0 or 1.
    /// </summary>
    private float[] values = Array.Empty<float>();
    private LayerRun[] runs = Array.Empty<LayerRun>();
    private HashSet<string>? warned;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            // Assigning restarts everything, even when the same controller is set again.
            Rebind();
        }
    }

    /// <summary>Playback speed of the whole machine; 0 freezes time, events and transitions.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => runs.Length;

    /// <summary>Adds a procedural pose, applied after every step.</summary>
    public void AddPoseDriver(IPoseDriver driver) => poseDrivers.Add(driver);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>
    /// The int becomes a float, which is exact only up to 16,777,216 in size; 16,777,217 would read
    /// back as 16,777,216.
    /// </summary>
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    public float GetLayerWeight(int layer) => layer >= 0 && layer < runs.Length ? runs[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (layer >= 0 && layer < runs.Length)
        {
            runs[layer].Weight = Math.Clamp(weight, 0f, 1f);
        }
        else
        {
            Warn("layer", layer.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The layer's current state, or a default value when the layer has no state.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0) =>
        layer >= 0 && layer < runs.Length && runs[layer].State != null ? new AnimatorStateInfo(runs[layer].State!, runs[layer].Time) : default;

    /// <summary>
    /// Switches the layer to the named state at once (exit and entry notifications follow), starting at the
    /// normalised time. Returns false with a warning when the layer has no such state.
    /// </summary>
    public bool Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        var state = layer >= 0 && layer < runs.Length ? controller!.Layers[layer].FindState(stateName) : null;
        if (state == null)
        {
            Warn("state", stateName);
            return false;
        }

        // After entry, the change goes through Switch and its listeners run now. Before it, the
        // state is only replaced: the old one was never announced, so it gets no exit, and the
        // next step announces the new one.
        if (runs[layer].Entered)
        {
            Switch(layer, state, normalizedTime);
        }
        else
        {
            runs[layer].State = state;
            runs[layer].Time = normalizedTime;
            runs[layer].FirstStep = true;
        }

        return true;
    }

    /// <summary>Back to the default states, parameter values and layer weights (no notifications).</summary>
    public void Rebind()
    {
        if (controller == null)
        {
            values = Array.Empty<float>();
            runs = Array.Empty<LayerRun>();
            return;
        }

        if (values.Length != controller.Parameters.Count)
        {
            values = new float[controller.Parameters.Count];
        }

        // Runs even when the array is kept, so values set before a rebind, including pending
        // triggers, are lost.
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = controller.Parameters[i].DefaultValue;
        }

        if (runs.Length != controller.Layers.Count)
        {
            runs = new LayerRun[controller.Layers.Count];
        }

        for (var i = 0; i < runs.Length; i++)
        {
            var layer = controller.Layers[i];
            // Entered stays false, so the default state's entry is told in the next step and not
            // here. A layer without states gets a null State, which StepLayer skips.
            runs[i] = new LayerRun { State = layer.DefaultState, Weight = layer.DefaultWeight, FirstStep = true };
        }
    }

    protected override void OnEnable()
    {
        // Rebinding before joining the set means the first step already starts from the defaults.
        Rebind();
        Context.Animators.Add(this);
    }

    protected override void OnDisable() => Context.Animators.Remove(this);

    internal void Step(float delta)
    {
        var stepDelta = delta * Speed;
        // Length and the enabled state are read again for each layer, because a callback in one
        // layer can swap the controller or disable the animator.
        for (var i = 0; i < runs.Length && IsActiveAndEnabled; i++)
        {
            StepLayer(i, stepDelta);
        }

        if (IsActiveAndEnabled)
        {
            ApplyPoses();
        }
    }

    private void StepLayer(int layer, float delta)
    {
        // Kept in a local so that StillOn can compare it with the field after callbacks have run.
        var currentRuns = runs;
        var state = currentRuns[layer].State;
        if (state == null)
        {
            return;
        }

        if (!currentRuns[layer].Entered)
        {
            // Set before the listeners run, so a Play called from one of them goes through Switch
            // and tells this state's exit.
            currentRuns[layer].Entered = true;
            NotifyEnter(layer, state);
            if (!StillOn(currentRuns, layer, state))
            {
                return;
            }
        }

        // With no time passing, the entry above is still told, but even a transition without any
        // wait is not tested.
        if (delta == 0f)
        {
            return;
        }

        var speed = state.Speed * (state.SpeedParameter != null ? values[state.SpeedParameter.Index] : 1f);
        var previous = currentRuns[layer].Time;
        // Time counts plays, not seconds, and is not wrapped: 0.5 s at speed 1 in a state of
        // length 2 adds 0.25, and 2.25 lies in the third play. Length is at least 0.001, so the
        // division is sound.
        var now = previous + (delta * speed / state.Length);
        currentRuns[layer].Time = now;

        var firstStep = currentRuns[layer].FirstStep;
        // Cleared only once time has moved forward. While a speed parameter holds the state at 0,
        // the flag stays, so an event at the entry time is not missed. The local copy keeps the
        // old value for the events and transitions of this step.
        currentRuns[layer].FirstStep &= now <= previous;
        FireEvents(state, previous, now, firstStep);
        if (!StillOn(currentRuns, layer, state))
        {
            return;
        }

        var transition = FindTransition(controller!.Layers[layer], state, previous, now, firstStep);
        if (transition != null)
        {
            // Consumed before Switch runs the listeners, so a trigger that a listener sets again
            // stays set for a later step.
            transition.ConsumeTriggers(values);
            Switch(layer, transition.Destination, 0f);
        }
    }

    /// <summary>
    /// Returns the first match in the order the transitions were added, so order is priority; null
    /// keeps the state.
    /// </summary>
    private AnimatorTransition? FindTransition(AnimatorLayer layer, AnimatorState state, float previous, float now, bool firstStep)
    {
        var anyState = layer.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            // Without the self check, an any-state transition whose condition stays true would
            // restart its own destination step after step.
            if ((transition.Destination != state || transition.CanTransitionToSelf)
                && transition.ConditionsHold(values) && transition.ExitTimeReached(previous, now, state.Loop, firstStep))
            {
                return transition;
            }
        }

        var own = state.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var transition = own[i];
            if (transition.ConditionsHold(values) && transition.ExitTimeReached(previous, now, state.Loop, firstStep))
            {
                return transition;
            }
        }

        return null;
    }

    private void FireEvents(AnimatorState state, float previous, float now, bool firstStep)
    {
        if (state.Events.Count == 0)
        {
            return;
        }

        var events = state.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var stateEvent = events[i];
            // On a first step from 0 to 0.1, a point at 0 counts once, because the start is
            // included then. Events go out in list order, not by time: one at 0.8 added before one
            // at 0.2 is sent first when a step passes both.
            var times = Math.Min(MaxEventRepeatsPerStep, AnimatorState.Reached(previous, now, stateEvent.NormalizedTime, state.Loop, firstStep));
            for (var n = 0; n < times; n++)
            {
                SendEvent(stateEvent.Name);
            }
        }
    }

    private void SendEvent(string eventName)
    {
        var components = Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimationEventReceiver receiver && components[i].IsActiveAndEnabled)
            {
                receiver.OnAnimationEvent(eventName);
            }
        }
    }

    private void Switch(int layer, AnimatorState destination, float normalizedTime)
    {
        var currentRuns = runs;
        var from = currentRuns[layer].State;
        if (from != null && currentRuns[layer].Entered)
        {
            // The exit is told while the old state is still current, with the time it had reached.
            NotifyExit(layer, from, currentRuns[layer].Time);
            // If an exit listener has already moved the layer elsewhere, that change wins and this
            // destination is dropped.
            if (!StillOn(currentRuns, layer, from))
            {
                return;
            }
        }

        currentRuns[layer].State = destination;
        currentRuns[layer].Time = normalizedTime;
        currentRuns[layer].Entered = true;
        // Lets the next step fire events placed exactly at the starting time.
        currentRuns[layer].FirstStep = true;
        NotifyEnter(layer, destination);
    }

    /// <summary>
    /// Layer listeners hear of an entry before the state's own; NotifyExit reverses this, so the
    /// two nest.
    /// </summary>
    private void NotifyEnter(int layer, AnimatorState state)
    {
        var info = new AnimatorStateInfo(state, runs[layer].Time);
        var layerListeners = state.Layer.Listeners;
        for (var i = 0; i < layerListeners.Count; i++)
        {
            layerListeners[i].OnStateEnter(this, info, layer);
        }

        var stateListeners = state.Listeners;
        for (var i = 0; i < stateListeners.Count; i++)
        {
            stateListeners[i].OnStateEnter(this, info, layer);
        }
    }

    private void NotifyExit(int layer, AnimatorState state, float time)
    {
        var info = new AnimatorStateInfo(state, time);
        var stateListeners = state.Listeners;
        for (var i = 0; i < stateListeners.Count; i++)
        {
            stateListeners[i].OnStateExit(this, info, layer);
        }

        var layerListeners = state.Layer.Listeners;
        for (var i = 0; i < layerListeners.Count; i++)
        {
            layerListeners[i].OnStateExit(this, info, layer);
        }
    }

    // A listener or event may switch the state, rebind or disable this animator; the step then stops.
    private bool StillOn(LayerRun[] expectedRuns, int layer, AnimatorState state) =>
        IsActiveAndEnabled && runs == expectedRuns && runs[layer].State == state;

    private void ApplyPoses()
    {
        if (poseDrivers.Count == 0)
        {
            return;
        }

        // Drivers run in the order added, each over all layers that have a state, including those
        // of weight 0. A driver must not add another from ApplyPose, as changing the list breaks
        // the enumeration.
        foreach (var driver in poseDrivers)
        {
            for (var i = 0; i < runs.Length; i++)
            {
                if (runs[i].State != null)
                {
                    driver.ApplyPose(i, new AnimatorStateInfo(runs[i].State!, runs[i].Time), runs[i].Weight);
                }
            }
        }
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        var parameter = controller?.FindParameter(name);
        // A wrong type is refused like an unknown name, leaving the value unchanged. Get returns 0
        // in the same cases, without a warning.
        if (parameter == null || parameter.Type != type)
        {
            Warn("parameter of that type", name);
            return;
        }

        values[parameter.Index] = value;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        var parameter = controller?.FindParameter(name);
        return parameter != null && parameter.Type == type ? values[parameter.Index] : 0f;
    }

    private void Warn(string what, string name)
    {
        // Once per animator and name: a wrong name in a per-frame call must not flood the log.
        warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (warned.Add(name))
        {
            Context.Logger.Write(LogLevel.Warning, $"Animator '{Node.Name}' ({controller?.Name ?? "no controller"}) has no {what} '{name}'.");
        }
    }

    /// <summary>
    /// A mutable struct kept in an array: write through runs[i], since changes to a local copy
    /// would be lost.
    /// </summary>
    private struct LayerRun
    {
        public AnimatorState? State;
        public float Time;
        public float Weight;
        public bool Entered;
        public bool FirstStep;
    }
}
