namespace Hatchling.Engine;

/// <summary>
/// The bridge to the platform side of the application (on a phone, the Android runtime): named calls
/// with text or number arguments and an optional text answer. The platform answers later by posting
/// engine messages to named scene objects (<see cref="MessageBus.Post"/>), delivered on the main thread.
/// A call that cannot be made throws <see cref="PlatformCallException"/>; callers log its message.
/// </summary>
public interface IPlatformBridge
{
    /// <summary>Calls a static method of a platform class; "getInstance" answers the handle of its instance.</summary>
    string? CallStatic(string className, string method, params ReadOnlySpan<PlatformArg> args);

    /// <summary>Calls a method of a platform object, named by a handle (the current activity's, or a "getInstance" answer).</summary>
    string? Call(string handle, string method, params ReadOnlySpan<PlatformArg> args);
}
