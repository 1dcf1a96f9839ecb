/*
 * Keeps one object per type, keyed by the type argument the caller names and not the object's
 * runtime type, so Set, TryGet and Remove must name the same T.
 */
namespace Hatchling.Engine;

/// <summary>The instances behind the game's singleton bases, one set per context.</summary>
public sealed class SingletonRegistry
{
    private readonly Dictionary<Type, object> instances = new();

    public bool TryGet<T>(out T instance)
        where T : class
    {
        if (instances.TryGetValue(typeof(T), out var found))
        {
            instance = (T)found;
            return true;
        }

        instance = null!;
        return false;
    }

    /// <summary>
    /// Replaces an earlier entry for T without disposing it.
    /// </summary>
    public void Set<T>(T instance)
        where T : class => instances[typeof(T)] = instance;

    public void Remove<T>() => instances.Remove(typeof(T));

    public void Clear() => instances.Clear();
}
