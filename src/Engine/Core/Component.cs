using System.Collections;
using System.Reflection;

namespace Hatchling.Engine;

/// <summary>
/// Base of every scene component. Call order for one component:
/// <list type="number">
/// <item><see cref="Awake"/> once, when its node is first active in the hierarchy (even while disabled);</item>
/// <item><see cref="OnEnable"/> on every activation while enabled (after Awake the first time);</item>
/// <item><see cref="Start"/> once, before its first callback of any other kind, also when added mid-frame;</item>
/// <item>each frame, in the order <see cref="EngineContext.RunFrame"/> lists (docs/ARCHITECTURE.md, "One frame"):
/// fixed steps (<see cref="IFixedUpdate"/>), <see cref="IUpdate"/>, timed routines and delayed calls, tweens,
/// <see cref="ILateUpdate"/>, drawing, end-of-frame waits, the destroy queue;</item>
/// <item><see cref="OnDisable"/> on every deactivation, <see cref="OnDestroy"/> once at destruction.</item>
/// </list>
/// Only running components that implement an update interface are iterated for it.
/// Timed routines stop when the node is deactivated or the component destroyed (not when it is merely
/// disabled); delayed calls survive both deactivation and disabling and end with destruction or cancellation.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private bool awoken;
    private bool running;
    private Dictionary<string, Action>? invokeTargets;

    public Node Node { get; private set; } = null!;

    /// <summary>A number no other component or node of this process shares; tween ids are built from it.</summary>
    public int InstanceId { get; } = InstanceIds.Next();

    public EngineContext Context => Node.Context;

    public string Name => Node.Name;

    public bool IsDestroyed { get; private set; }

    internal bool Started { get; set; }

    /// <summary>Routines of this component still in the scheduler; lets deactivation skip the scan.</summary>
    internal int RoutineCount { get; set; }

    /// <summary>True while the component is enabled and its node active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => running;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            // Before attachment or Awake there is nothing to switch; activation picks the flag up.
            if (!awoken || IsDestroyed)
            {
                return;
            }

            if (value && !running && Node.ActiveInHierarchy)
            {
                Run();
            }
            else if (!value && running)
            {
                Halt();
            }
        }
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal virtual void Attach(Node node) => Node = node;

    internal void RunStart() => Start();

    internal void HandleNodeActivated()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!awoken)
        {
            awoken = true;
            try
            {
                Awake();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{this}.Awake");
            }
        }

        if (enabled && Node.ActiveInHierarchy && !running)
        {
            Run();
        }
    }

    internal void HandleNodeDeactivated()
    {
        if (running)
        {
            Halt();
        }

        Context.Scheduler.StopAllCoroutines(this);
    }

    internal void HandleDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (running)
        {
            Halt();
        }

        IsDestroyed = true;
        Context.Scheduler.StopAllCoroutines(this);
        Context.Scheduler.CancelAllInvokes(this);
        if (awoken)
        {
            try
            {
                OnDestroy();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{this}.OnDestroy");
            }
        }
    }

    private void Run()
    {
        running = true;
        Context.Scene.Register(this);
        try
        {
            OnEnable();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{this}.OnEnable");
        }
    }

    private void Halt()
    {
        running = false;
        Context.Scene.Unregister(this);
        try
        {
            OnDisable();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{this}.OnDisable");
        }
    }

    /// <summary>Removes this component from its node at once.</summary>
    public void DestroyComponent()
    {
        HandleDestroyed();
        Node.DetachComponent(this);
    }

    /// <summary>
    /// Starts a timed routine owned by this component; it runs its first step at once.
    /// On an inactive node nothing runs: the error is logged and a finished routine returned.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (IsDestroyed || !Node.ActiveInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the node '{Node.Name}' is inactive.");
            return Coroutine.Finished(this, routine);
        }

        return Context.Scheduler.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine != null)
        {
            Context.Scheduler.Stop(coroutine);
        }
    }

    public void StopAllCoroutines() => Context.Scheduler.StopAllCoroutines(this);

    /// <summary>
    /// Calls the parameterless method of this name once, after the delay in scaled seconds.
    /// An unknown name is logged and ignored.
    /// </summary>
    public void Invoke(string methodName, float delay) => ScheduleInvoke(methodName, delay, -1f);

    /// <summary>Calls the method after the delay and then every repeatRate seconds until cancelled.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) => ScheduleInvoke(methodName, delay, repeatRate);

    public void CancelInvoke(string methodName) => Context.Scheduler.CancelInvoke(this, methodName);

    public void CancelInvoke() => Context.Scheduler.CancelAllInvokes(this);

    public bool IsInvoking(string methodName) => Context.Scheduler.IsInvoking(this, methodName);

    private void ScheduleInvoke(string methodName, float delay, float repeatRate)
    {
        var action = ResolveMethod(methodName);
        if (action == null)
        {
            Log.Error($"Trying to Invoke method: {GetType().Name}.{methodName} couldn't be called.");
            return;
        }

        Context.Scheduler.Invoke(this, methodName, action, delay, repeatRate);
    }

    // Delayed calls are often re-armed every few frames; resolve each name once per component.
    private Action? ResolveMethod(string methodName)
    {
        invokeTargets ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (invokeTargets.TryGetValue(methodName, out var cached))
        {
            return cached;
        }

        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method == null || method.ReturnType != typeof(void))
        {
            return null;
        }

        var action = method.CreateDelegate<Action>(this);
        invokeTargets[methodName] = action;
        return action;
    }

    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    public override string ToString() => $"{Node?.Name}({GetType().Name})";
}
