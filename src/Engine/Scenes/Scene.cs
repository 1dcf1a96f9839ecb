namespace Hatchling.Engine;

/// <summary>
/// The live object tree: root nodes in sibling order, the per-callback component lists,
/// the components waiting for Start and the destroy queue applied at the end of each frame.
/// </summary>
public sealed class Scene
{
    private readonly List<Node> roots = new();
    private readonly CallbackList<IUpdate> updates = new();
    private readonly CallbackList<IFixedUpdate> fixedUpdates = new();
    private readonly CallbackList<ILateUpdate> lateUpdates = new();
    private readonly CallbackList<IApplicationEvents> applicationListeners = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Node> destroyQueue = new();
    private static readonly Action<IUpdate, int> RunUpdate = static (c, _) => SafeCall(c, 0, static (x, _) => x.Update());
    private static readonly Action<IFixedUpdate, int> RunFixedUpdate = static (c, _) => SafeCall(c, 0, static (x, _) => x.FixedUpdate());
    private static readonly Action<ILateUpdate, int> RunLateUpdate = static (c, _) => SafeCall(c, 0, static (x, _) => x.LateUpdate());

    internal Scene(EngineContext context) => Context = context;

    public EngineContext Context { get; }

    /// <summary>Name of the scene built last (empty before the first load).</summary>
    public string Name { get; internal set; } = string.Empty;

    public IReadOnlyList<Node> Roots => roots;

    internal List<Node> RootsForOrdering => roots;

    internal int UpdateCount => updates.Count;

    internal void AddRoot(Node node) => roots.Add(node);

    internal void RemoveRoot(Node node) => roots.Remove(node);

    internal int RootIndex(Node node) => roots.IndexOf(node);

    /// <summary>Finds a node by path; the first segment names a root ("Canvas/HomePanel").</summary>
    public Node? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path.AsSpan() : path.AsSpan(0, slash);
        foreach (var root in roots)
        {
            if (rootName.SequenceEqual(root.Name) && !root.IsDestroyed)
            {
                return slash < 0 ? root : root.Find(path, slash + 1);
            }
        }

        return null;
    }

    /// <summary>Finds a node with this name anywhere in the tree (roots first, then depth first).</summary>
    public Node? FindAnywhere(string name)
    {
        foreach (var root in roots)
        {
            var found = root.FindDeep(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first active component of type T in the tree, or null.</summary>
    public T? FindObjectOfType<T>()
        where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    internal void Register(Component component)
    {
        if (!component.Started)
        {
            pendingStart.Add(component);
        }

        if (component is IUpdate update)
        {
            updates.Add(update);
        }

        if (component is IFixedUpdate fixedUpdate)
        {
            fixedUpdates.Add(fixedUpdate);
        }

        if (component is ILateUpdate lateUpdate)
        {
            lateUpdates.Add(lateUpdate);
        }

        if (component is IApplicationEvents listener)
        {
            applicationListeners.Add(listener);
        }
    }

    internal void Unregister(Component component)
    {
        if (component is IUpdate update)
        {
            updates.Remove(update);
        }

        if (component is IFixedUpdate fixedUpdate)
        {
            fixedUpdates.Remove(fixedUpdate);
        }

        if (component is ILateUpdate lateUpdate)
        {
            lateUpdates.Remove(lateUpdate);
        }

        if (component is IApplicationEvents listener)
        {
            applicationListeners.Remove(listener);
        }
    }

    /// <summary>
    /// Runs Start for every running component that has not started yet. The loop calls it before each
    /// callback phase, so a component added mid-frame starts before its first callback of any kind.
    /// </summary>
    internal void RunPendingStarts()
    {
        if (pendingStart.Count == 0)
        {
            return;
        }

        // Start may enable further components; they start in this pass too.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var component = pendingStart[i];
            if (component.Started || !component.IsActiveAndEnabled)
            {
                continue;
            }

            component.Started = true;
            try
            {
                component.RunStart();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{component}.Start");
            }
        }

        // Components disabled before their Start come back here when they are enabled again.
        pendingStart.RemoveAll(static c => c.Started || !c.IsActiveAndEnabled);
    }

    internal void RunFixedUpdates() => fixedUpdates.ForEach(0, RunFixedUpdate);

    internal void RunUpdates() => updates.ForEach(0, RunUpdate);

    internal void RunLateUpdates() => lateUpdates.ForEach(0, RunLateUpdate);

    internal void SendApplicationPause(bool paused) =>
        applicationListeners.ForEach(paused, static (c, p) => SafeCall(c, p, static (x, v) => x.OnApplicationPause(v)));

    internal void SendApplicationFocus(bool focused) =>
        applicationListeners.ForEach(focused, static (c, f) => SafeCall(c, f, static (x, v) => x.OnApplicationFocus(v)));

    internal void SendApplicationQuit() =>
        applicationListeners.ForEach(0, static (c, _) => SafeCall(c, 0, static (x, _) => x.OnApplicationQuit()));

    internal void QueueDestroy(Node node)
    {
        if (!node.IsDestroyed && !destroyQueue.Contains(node))
        {
            destroyQueue.Add(node);
        }
    }

    internal void FlushDestroyQueue()
    {
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            destroyQueue[i].DestroyNow();
        }

        destroyQueue.Clear();
    }

    /// <summary>Destroys every root not kept across loads, at once.</summary>
    internal void Clear()
    {
        foreach (var root in roots.ToArray())
        {
            if (!root.KeepAcrossLoads)
            {
                root.DestroyNow();
            }
        }
    }

    private static void SafeCall<T, TArg>(T component, TArg argument, Action<T, TArg> call)
    {
        try
        {
            call(component, argument);
        }
        catch (Exception e)
        {
            // One faulty component must not stop the frame for everyone else.
            Log.Exception(e, component!.ToString() ?? typeof(T).Name);
        }
    }
}
