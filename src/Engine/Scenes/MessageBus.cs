using System.Collections.Concurrent;
using System.Reflection;

namespace Hatchling.Engine;

/// <summary>
/// Messages to named scene objects: a method name and a text argument, delivered on the main thread
/// at the start of the next frame to every component of the named node that has such a method.
/// The platform side's answers (advertisement results, build switches) arrive this way.
/// </summary>
public sealed class MessageBus
{
    private readonly EngineContext context;
    private readonly ConcurrentQueue<(string Target, string Method, string Argument)> queue = new();

    internal MessageBus(EngineContext context) => this.context = context;

    /// <summary>Queues a message; safe from any thread.</summary>
    public void Post(string objectName, string method, string argument) => queue.Enqueue((objectName, method, argument));

    public int PendingCount => queue.Count;

    internal void Deliver()
    {
        // Only what was queued before this frame: a receiver that answers with a message waits a frame too.
        for (var pending = queue.Count; pending > 0 && queue.TryDequeue(out var message); pending--)
        {
            DeliverNow(message.Target, message.Method, message.Argument);
        }
    }

    /// <summary>Delivers at once; returns false when no component received it.</summary>
    public bool DeliverNow(string objectName, string method, string argument)
    {
        var node = context.Scene.FindAnywhere(objectName);
        if (node == null)
        {
            Log.Warning($"Message {method} to '{objectName}': no such scene object.");
            return false;
        }

        var received = false;
        foreach (var component in node.Components.ToArray())
        {
            var type = component.GetType();
            var withText = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { typeof(string) });
            var plain = withText == null ? type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) : null;
            try
            {
                if (withText != null)
                {
                    withText.Invoke(component, new object[] { argument });
                    received = true;
                }
                else if (plain != null)
                {
                    plain.Invoke(component, null);
                    received = true;
                }
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e, $"message {method} to {component}");
                received = true;
            }
        }

        if (!received)
        {
            Log.Warning($"Message {method} to '{objectName}' has no receiver.");
        }

        return received;
    }
}
