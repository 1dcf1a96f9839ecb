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

    /// <summary>The routine waiting for this one; it resumes as soon as this one ends.</summary>
    internal Coroutine? Parent { get; set; }

    internal object? Waiting { get; set; }

    internal double WaitUntilTime { get; set; }

    internal long YieldFrame { get; set; }

    public bool IsDone { get; internal set; }

    /// <summary>A routine that never ran (refused start); waiting for it resumes at once.</summary>
    internal static Coroutine Finished(Component owner, IEnumerator routine) => new(owner, routine) { IsDone = true };
}
