using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Singleton of a scene-component manager. Reading <see cref="Instance"/> returns the stored component,
/// or the first one found in the scene, or a new one on a new node named "(Singleton)" + the type name.
/// Reading it never calls <see cref="Init"/>; the game-flow controller calls each manager's Init explicitly.
/// </summary>
public abstract class MonoSingletonBase<T> : Component
    where T : MonoSingletonBase<T>, new()
{
    public static T Instance
    {
        get
        {
            var context = EngineContext.Current;
            if (context.Singletons.TryGet<T>(out var instance) && !instance.IsDestroyed && !instance.Node.IsDestroyed)
            {
                return instance;
            }

            instance = context.Scene.FindObjectOfType<T>() ?? new Node(context, "(Singleton)" + typeof(T).Name).AddComponent<T>();
            context.Singletons.Set(instance);
            return instance;
        }
    }

    public abstract void Init();
}
