using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The class-wide instance of a scene component, kept in the current context rather than a static
/// field, so a new world (a test, a restart) never sees a component of the previous one.
/// </summary>
public static class ContextInstance
{
    /// <summary>The registered component of type T, or null when none lives in the current context.</summary>
    public static T? Get<T>()
        where T : Component
    {
        if (!EngineContext.HasCurrent || !EngineContext.Current.Singletons.TryGet<T>(out var instance))
        {
            return null;
        }

        return instance.IsDestroyed || instance.Node.IsDestroyed ? null : instance;
    }

    public static void Set<T>(T component)
        where T : Component => component.Context.Singletons.Set(component);

    /// <summary>Registers the component unless a live one is registered already (the first one stays).</summary>
    public static void SetIfNone<T>(T component)
        where T : Component
    {
        if (Get<T>() == null)
        {
            Set(component);
        }
    }
}
