namespace Hatchling.Engine;

/// <summary>Listeners in the order added, read through a snapshot so changes during a call wait for the next one.</summary>
internal sealed class ListenerList<T>
    where T : Delegate
{
    private readonly List<T> listeners = new();
    private T[] snapshot = Array.Empty<T>();
    private bool changed;

    public int Count => listeners.Count;

    public void Add(T listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    public void Remove(T listener) => changed |= listeners.Remove(listener);

    public void Clear()
    {
        listeners.Clear();
        changed = true;
    }

    public T[] Snapshot()
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }

        return snapshot;
    }
}
