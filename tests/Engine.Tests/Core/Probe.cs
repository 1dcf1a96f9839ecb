/*
 * Provides the component that the engine tests use to see which callbacks run, and in what order.
 * Probes given the same list write into one sequence, so a test can compare order across nodes as
 * well as within one. Where a callback has a hook, the record is written first, and whatever the
 * hook causes comes after it in the list.
 */
namespace Hatchling.Engine.Tests.Core;

/// <summary>Records every callback as "name.Callback" in a shared list; hooks let a test act inside a callback.</summary>
public sealed class Probe : Component, IUpdate, IFixedUpdate, ILateUpdate, IApplicationEvents
{
    private readonly string name;
    /// <summary>
    /// Belongs to the test, which may clear it between steps, so the probe keeps no copy.
    /// </summary>
    private readonly List<string> calls;

    public Probe(string name, List<string> calls)
    {
        this.name = name;
        this.calls = calls;
    }

    public Action? OnAwakeHook { get; set; }

    public Action? OnEnableHook { get; set; }

    public Action? OnStartHook { get; set; }

    public Action? OnUpdateHook { get; set; }

    public Action? OnFixedUpdateHook { get; set; }

    public Action? OnLateUpdateHook { get; set; }

    /// <summary>
    /// Counts Update calls apart from the list, so clearing the list does not reset it.
    /// </summary>
    public int Updates { get; private set; }

    public void Update()
    {
        Updates++;
        Record("Update");
        OnUpdateHook?.Invoke();
    }

    public void FixedUpdate()
    {
        Record("FixedUpdate");
        OnFixedUpdateHook?.Invoke();
    }

    public void LateUpdate()
    {
        Record("LateUpdate");
        OnLateUpdateHook?.Invoke();
    }

    public void OnApplicationPause(bool paused) => Record(paused ? "Pause" : "Resume");

    public void OnApplicationFocus(bool focused) => Record(focused ? "Focus" : "Blur");

    public void OnApplicationQuit() => Record("Quit");

    /// <summary>
    /// Ping and Answer are reached by method name, through Invoke or a posted message. Ping has no
    /// parameter and Answer takes the text, which covers both shapes of receiver.
    /// </summary>
    public void Ping() => Record("Ping");

    public void Answer(string text) => Record("Answer:" + text);

    protected override void Awake()
    {
        Record("Awake");
        OnAwakeHook?.Invoke();
    }

    protected override void OnEnable()
    {
        Record("OnEnable");
        OnEnableHook?.Invoke();
    }

    protected override void Start()
    {
        Record("Start");
        OnStartHook?.Invoke();
    }

    protected override void OnDisable() => Record("OnDisable");

    protected override void OnDestroy() => Record("OnDestroy");

    private void Record(string callback) => calls.Add(name + "." + callback);
}
