using System.Collections;
using System.Reflection;

namespace Hatchling.Engine;

/// <summary>
/// Base of every scene component. Call order for one component:
/// <list type="number">
/// <item><see cref="Awake"/> once, when its node is first active in the hierarchy;</item>
/// <item><see cref="OnEnable"/> on every activation (after Awake the first time);</item>
/// <item><see cref="Start"/> once, before its first update of any kind;</item>
/// <item>each frame: fixed steps (<see cref="IFixedUpdate"/>), <see cref="IUpdate"/>, timed routines and
/// delayed calls, tweens, <see cref="ILateUpdate"/>, drawing, end-of-frame waits, the destroy queue;</item>
/// <item><see cref="OnDisable"/> on every deactivation, <see cref="OnDestroy"/> once at destruction.</item>
/// </list>
/// Only components that implement an update interface are iterated for it.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private bool awoken;
    private bool running;

    public Node Node { get; private set; } = null!;

    public EngineContext Context => Node.Context;

    public string Name => Node.Name;

    public bool IsDestroyed { get; private set; }

    internal bool Started { get; set; }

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
            if (Node.ActiveInHierarchy && awoken)
            {
                if (value)
                {
                    Run();
                }
                else
                {
                    Halt();
                }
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

    protected internal virtual void Start()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void Attach(Node node) => Node = node;

    internal void HandleNodeActivated()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!awoken)
        {
            awoken = true;
            Awake();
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
        Context.Scheduler.CancelAllInvokes(this);
        if (awoken)
        {
            OnDestroy();
        }
    }

    private void Run()
    {
        running = true;
        Context.Scene.Register(this);
        OnEnable();
    }

    private void Halt()
    {
        running = false;
        Context.Scene.Unregister(this);
        Context.Scheduler.StopAllCoroutines(this);
        OnDisable();
    }

    /// <summary>Removes this component from its node at once.</summary>
    public void DestroyComponent()
    {
        HandleDestroyed();
        Node.DetachComponent(this);
    }

    /// <summary>Starts a timed routine owned by this component; it runs its first step at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Context.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine != null)
        {
            Context.Scheduler.Stop(coroutine);
        }
    }

    public void StopAllCoroutines() => Context.Scheduler.StopAllCoroutines(this);

    /// <summary>Calls the parameterless method of this name once, after the delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => Context.Scheduler.Invoke(this, methodName, ResolveMethod(methodName), delay, -1f);

    /// <summary>Calls the method after the delay and then every repeatRate seconds until cancelled.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        Context.Scheduler.Invoke(this, methodName, ResolveMethod(methodName), delay, repeatRate);

    public void CancelInvoke(string methodName) => Context.Scheduler.CancelInvoke(this, methodName);

    public void CancelInvoke() => Context.Scheduler.CancelAllInvokes(this);

    public bool IsInvoking(string methodName) => Context.Scheduler.IsInvoking(this, methodName);

    private Action ResolveMethod(string methodName)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        return method.CreateDelegate<Action>(this);
    }

    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    public override string ToString() => $"{Node?.Name}({GetType().Name})";
}
