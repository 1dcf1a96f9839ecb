using System.Collections;

namespace Hatchling.Engine;

/// <summary>A running timed routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Component Owner { get; }

    internal IEnumerator Routine { get; }

    internal Coroutine? Parent { get; set; }

    internal object? Waiting { get; set; }

    internal double WaitUntilTime { get; set; }

    internal long YieldFrame { get; set; }

    public bool IsDone { get; internal set; }
}
