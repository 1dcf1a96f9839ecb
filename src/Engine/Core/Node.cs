using System.Buffers;
using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// A scene object: a name, a place in the hierarchy, a local transform and components.
/// World transforms are cached and recomputed lazily when the node or an ancestor moves.
/// Rotations follow the engine conventions: degrees, y up, +z forward, Euler order z, x, y.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = new();
    private readonly List<Component> components = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool worldDirty = true;
    private bool activeSelf = true;
    private int version;

    /// <summary>A node in the parent's context, or a root of the current context.</summary>
    public Node(string name = "Node", Node? parent = null)
        : this(parent?.Context ?? EngineContext.Current, name, parent)
    {
    }

    public Node(EngineContext context, string name, Node? parent = null)
    {
        Context = context;
        Name = name;
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
        if (parent != null)
        {
            Parent = parent;
            parent.children.Add(this);
        }
        else
        {
            context.Scene.AddRoot(this);
        }
    }

    public EngineContext Context { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Node? Parent { get; private set; }

    /// <summary>A number no other node or component of this process shares; tween ids are built from it.</summary>
    public int InstanceId { get; } = InstanceIds.Next();
    public IReadOnlyList<Node> Children => children;
    public int ChildCount => children.Count;
    public IReadOnlyList<Component> Components => components;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept when a scene is replaced (the platform objects live across loads).</summary>
    public bool KeepAcrossLoads { get; set; }

    /// <summary>Increments whenever the world transform of this node may have changed.</summary>
    public int TransformVersion { get { EnsureWorld(); return version; } }

    public Node Root => Parent == null ? this : Parent.Root;

    public Node GetChild(int index) => children[index];

    /// <summary>Room for this many children, so parenting up to that count allocates nothing.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    public int GetSiblingIndex() => Parent != null ? Parent.children.IndexOf(this) : Context.Scene.RootIndex(this);

    public void SetSiblingIndex(int index)
    {
        var list = Parent != null ? Parent.children : Context.Scene.RootsForOrdering;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of child names ("A/B/C").</summary>
    public Node? Find(string path) => Find(path, 0);

    internal Node? Find(string path, int start)
    {
        var current = this;
        while (start <= path.Length && current != null)
        {
            var end = path.IndexOf('/', start);
            if (end < 0)
            {
                end = path.Length;
            }

            var segment = path.AsSpan(start, end - start);
            if (segment.Length > 0)
            {
                current = current.FindChild(segment);
            }

            start = end + 1;
        }

        return current;
    }

    private Node? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Depth-first search of the whole subtree (this node included) by name.</summary>
    public Node? FindDeep(string name)
    {
        if (Name == name)
        {
            return this;
        }

        foreach (var child in children)
        {
            var found = child.FindDeep(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");
            }
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        if (Parent != null)
        {
            Parent.children.Remove(this);
        }
        else
        {
            Context.Scene.RemoveRoot(this);
        }

        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
        }
        else
        {
            Context.Scene.AddRoot(this);
        }

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
        }

        MarkDirty();
        UpdateActiveInHierarchy();
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        UpdateActiveInHierarchy();
    }

    private void UpdateActiveInHierarchy()
    {
        var shouldBeActive = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (shouldBeActive == ActiveInHierarchy || IsDestroyed)
        {
            return;
        }

        ActiveInHierarchy = shouldBeActive;
        // Callbacks may add, remove or reparent: walk snapshots. Pooled spawns activate nodes every few
        // frames, so the snapshots come from a shared pool instead of a fresh array each time.
        var snapshot = ArrayPool<Component>.Shared.Rent(Math.Max(1, components.Count));
        var count = components.Count;
        components.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                // A callback may have switched this node back; the rest wait for the next activation.
                if (ActiveInHierarchy != shouldBeActive)
                {
                    return;
                }

                if (shouldBeActive)
                {
                    snapshot[i].HandleNodeActivated();
                }
                else
                {
                    snapshot[i].HandleNodeDeactivated();
                }
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(snapshot, clearArray: true);
        }

        var childSnapshot = ArrayPool<Node>.Shared.Rent(Math.Max(1, children.Count));
        var childCount = children.Count;
        children.CopyTo(childSnapshot);
        try
        {
            for (var i = 0; i < childCount; i++)
            {
                var child = childSnapshot[i];
                if (child.Parent == this)
                {
                    child.UpdateActiveInHierarchy();
                }
            }
        }
        finally
        {
            ArrayPool<Node>.Shared.Return(childSnapshot, clearArray: true);
        }
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Adds an already constructed component (for components that need constructor arguments).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        if (ActiveInHierarchy)
        {
            component.HandleNodeActivated();
        }
    }

    internal void DetachComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node != null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends every component of type T in the subtree (depth first) to the given list.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }

        foreach (var child in children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Schedules destruction at the end of the frame.</summary>
    public void Destroy() => Context.Scene.QueueDestroy(this);

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        foreach (var child in children.ToArray())
        {
            child.DestroyNow();
        }

        if (ActiveInHierarchy)
        {
            foreach (var component in components.ToArray())
            {
                component.HandleNodeDeactivated();
            }
        }

        foreach (var component in components.ToArray())
        {
            component.HandleDestroyed();
        }

        IsDestroyed = true;
        ActiveInHierarchy = false;
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            Context.Scene.RemoveRoot(this);
        }
    }

    public override string ToString() => Name;
}
