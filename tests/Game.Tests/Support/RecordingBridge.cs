/*
 * Stands between the game and the simulated platform: both call paths write their text to Calls
 * first and only then forward to Inner, whose result is returned unchanged.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests;

/// <summary>Wraps the simulated platform side and records every call as "handle.method(arg,arg)"; can fail every call.</summary>
internal sealed class RecordingBridge : IPlatformBridge
{
    public RecordingBridge(SimulatedPlatformBridge inner) => Inner = inner;

    public SimulatedPlatformBridge Inner { get; }

    public List<string> Calls { get; } = new();

    /// <summary>
    /// Read at each call, so a test can switch it midway. A failed call is still recorded but never
    /// reaches Inner.
    /// </summary>
    public bool FailEveryCall { get; set; }

    public string? CallStatic(string className, string method, params ReadOnlySpan<PlatformArg> args)
    {
        Record(className, method, args);
        return Inner.CallStatic(className, method, args);
    }

    public string? Call(string handle, string method, params ReadOnlySpan<PlatformArg> args)
    {
        Record(handle, method, args);
        return Inner.Call(handle, method, args);
    }

    /// <summary>Calls other than obtaining an instance handle.</summary>
    public List<string> Requests => Calls.FindAll(static c => !c.Contains(".getInstance(", StringComparison.Ordinal));

    private void Record(string target, string method, ReadOnlySpan<PlatformArg> args)
    {
        // A span cannot be captured by a lambda, so the texts are copied out in a loop before
        // joining.
        var texts = new string[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            texts[i] = args[i].Text;
        }

        // Added before the throw below, so failed attempts show up too.
        Calls.Add($"{target}.{method}({string.Join(",", texts)})");
        if (FailEveryCall)
        {
            throw new PlatformCallException($"no such method {method}");
        }
    }
}
