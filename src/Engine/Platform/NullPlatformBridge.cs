namespace Hatchling.Engine;

/// <summary>The engine's default platform side: takes every call and answers none (no platform behind it).</summary>
public sealed class NullPlatformBridge : IPlatformBridge
{
    public string? CallStatic(string className, string method, params ReadOnlySpan<PlatformArg> args) => null;

    public string? Call(string handle, string method, params ReadOnlySpan<PlatformArg> args) => null;
}
