using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Lazily created singleton of a plain manager, table or record: the first reader of
/// <see cref="Instance"/> creates it with the parameterless constructor. No lock, no init call.
/// The instance lives in the current engine context, so every test world starts empty.
/// </summary>
public abstract class SingletonBase<T>
    where T : SingletonBase<T>, new()
{
    public static T Instance
    {
        get
        {
            var registry = EngineContext.Current.Singletons;
            if (!registry.TryGet<T>(out var instance))
            {
                instance = new T();
                registry.Set(instance);
            }

            return instance;
        }
    }
}
