namespace Hatchling.Engine;

/// <summary>
/// Registration-ordered list that tolerates adds and removes while it is being iterated:
/// removed slots are cleared and compacted after the pass, added items wait for the next pass.
/// </summary>
internal sealed class CallbackList<T>
    where T : class
{
    private readonly List<T?> items = new();
    private int iterating;
    private bool hasHoles;

    public int Count => items.Count;

    public void Add(T item) => items.Add(item);

    public void Remove(T item)
    {
        var index = items.IndexOf(item);
        if (index < 0)
        {
            return;
        }

        if (iterating > 0)
        {
            items[index] = null;
            hasHoles = true;
        }
        else
        {
            items.RemoveAt(index);
        }
    }

    public void ForEach<TState>(TState state, Action<T, TState> action)
    {
        iterating++;
        var count = items.Count;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var item = items[i];
                if (item != null)
                {
                    action(item, state);
                }
            }
        }
        finally
        {
            iterating--;
            if (iterating == 0 && hasHoles)
            {
                items.RemoveAll(static x => x == null);
                hasHoles = false;
            }
        }
    }

    public T? this[int index] => items[index];
}
