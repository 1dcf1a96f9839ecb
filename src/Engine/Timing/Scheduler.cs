/*
 * Runs coroutines and delayed calls by polling two lists against the context's frame clock. Start
 * advances a routine to its first yield; Step records what it waits for, IsDue tests that in
 * RunFramePass, and Finish hands control to a waiting parent. RunEndOfFrame serves only
 * end-of-frame waits. Stopping and cancelling merely set flags: entries leave the lists during
 * RunFramePass, so positions hold while routines and actions run. The frame count must advance
 * between passes, or null and timed waits never come due.
 */
using System.Collections;

namespace Hatchling.Engine;

/// <summary>
/// Runs timed routines and delayed calls. Routines step after the frame's update callbacks
/// (end-of-frame waits after drawing); a routine's first step runs when it is started.
/// Routines stop when their node is deactivated or their component destroyed; delayed calls
/// survive deactivation and end with destruction or cancellation.
/// </summary>
public sealed class Scheduler
{
    // Frame times are sums of float steps: a wait of exactly n frames must not slip to n + 1.
    private const double DueTolerance = 1e-5;

    private readonly EngineContext context;
    private readonly List<Coroutine> routines = new();
    /// <summary>
    /// Scratch list for RunEndOfFrame, kept as a field so that its storage is reused each frame.
    /// </summary>
    private readonly List<Coroutine> endOfFrame = new();
    private readonly List<DelayedCall> calls = new();
    private readonly Stack<DelayedCall> freeCalls = new();

    internal Scheduler(EngineContext context) => this.context = context;

    public int RunningRoutineCount
    {
        get
        {
            var count = 0;
            foreach (var routine in routines)
            {
                if (!routine.IsDone)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>
    /// Cancelled calls stay listed until the next FireDueCalls, so they have to be skipped here.
    /// </summary>
    public int PendingCallCount
    {
        get
        {
            var count = 0;
            foreach (var call in calls)
            {
                if (!call.Cancelled)
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        routines.Add(coroutine);
        // Counts listed routines, finished ones included; only RemoveFinishedRoutines lowers it
        // again.
        owner.RoutineCount++;
        Step(coroutine);
        return coroutine;
    }

    /// <summary>
    /// The enumerator is simply not advanced again. A routine waiting for this one sees IsDone
    /// through IsDue and goes on in a frame pass.
    /// </summary>
    internal void Stop(Coroutine coroutine) => coroutine.IsDone = true;

    internal void StopAllCoroutines(Component owner)
    {
        // Finished routines count until they are swept, so zero proves that the list holds none of
        // this owner.
        if (owner.RoutineCount == 0)
        {
            return;
        }

        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.IsDone = true;
            }
        }
    }

    internal void Invoke(Component owner, string name, Action action, float delay, float repeatRate)
    {
        var call = freeCalls.Count > 0 ? freeCalls.Pop() : new DelayedCall();
        call.Owner = owner;
        call.Name = name;
        call.Action = action;
        // Scaled time, so a time scale of 0 holds delayed calls back. A negative delay counts as
        // 0.
        call.DueTime = context.Time.Time + Math.Max(0f, delay);
        call.RepeatRate = repeatRate;
        call.Cancelled = false;
        calls.Add(call);
    }

    internal void CancelInvoke(Component owner, string name)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner && call.Name == name)
            {
                call.Cancelled = true;
            }
        }
    }

    internal void CancelAllInvokes(Component owner)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner)
            {
                call.Cancelled = true;
            }
        }
    }

    internal bool IsInvoking(Component owner, string name)
    {
        foreach (var call in calls)
        {
            if (!call.Cancelled && call.Owner == owner && call.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The routine pass of a frame: resumes due routines, then fires due delayed calls.</summary>
    internal void RunFramePass()
    {
        // Routines started during the pass have run their first step already; they wait for the next pass.
        var count = routines.Count;
        // Going by index tolerates routines being appended by Step, where a foreach would throw.
        // Nothing is removed until the loop ends.
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsDone && IsDue(routine))
            {
                Step(routine);
            }
        }

        RemoveFinishedRoutines();
        FireDueCalls();
    }

    /// <summary>Resumes the routines that wait for the end of the frame.</summary>
    internal void RunEndOfFrame()
    {
        endOfFrame.Clear();
        // Collect first, step afterwards: Step may start routines and so change the list being
        // enumerated. A routine that yields another end-of-frame wait is not collected again until
        // the next call.
        foreach (var routine in routines)
        {
            if (!routine.IsDone && routine.Waiting is WaitForEndOfFrame)
            {
                endOfFrame.Add(routine);
            }
        }

        foreach (var routine in endOfFrame)
        {
            // An earlier routine of this pass may have stopped it.
            if (!routine.IsDone)
            {
                Step(routine);
            }
        }

        endOfFrame.Clear();
    }

    /// <summary>
    /// Moves the live routines forward in their order, then cuts the tail: with A and C finished, A
    /// B C D becomes B D and two entries are dropped.
    /// </summary>
    private void RemoveFinishedRoutines()
    {
        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine.IsDone)
            {
                routine.Owner.RoutineCount--;
            }
            else
            {
                routines[kept++] = routine;
            }
        }

        routines.RemoveRange(kept, routines.Count - kept);
    }

    private void FireDueCalls()
    {
        var now = context.Time.Time + DueTolerance;
        // Calls added by an action lie beyond this count and wait for the next pass, so a
        // zero-delay call that re-arms itself cannot loop forever here.
        var callCount = calls.Count;
        for (var i = 0; i < callCount; i++)
        {
            var call = calls[i];
            if (call.Cancelled || call.DueTime > now)
            {
                continue;
            }

            if (call.RepeatRate > 0f)
            {
                // Counts from the previous due time, not from now, so lateness does not add up:
                // due at 1.0 with rate 0.5 and fired at 1.02, it is next due at 1.5. After a stall
                // it catches up by one call per pass.
                call.DueTime += call.RepeatRate;
            }
            else
            {
                // Set before the action runs, so IsInvoking does not report this call from inside
                // its own action.
                call.Cancelled = true;
            }

            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{call.Owner}.{call.Name}");
            }
        }

        // Compact in place and keep the finished calls for reuse: re-armed calls allocate nothing.
        var kept = 0;
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.Cancelled)
            {
                // Drops the owner and the action so that the pool does not keep them alive; Invoke
                // sets the other fields again.
                call.Clear();
                freeCalls.Push(call);
            }
            else
            {
                calls[kept++] = call;
            }
        }

        calls.RemoveRange(kept, calls.Count - kept);
    }

    private bool IsDue(Coroutine routine)
    {
        var time = context.Time;
        switch (routine.Waiting)
        {
            case null:
                // The frame check keeps a routine that was already stepped this frame, for example
                // by Finish, from running twice in it.
                return time.FrameCount > routine.YieldFrame;
            case WaitForSeconds:
                // Even a wait of 0 seconds takes a frame. With the tolerance, a wait until 0.1 is
                // due at 0.099995.
                return time.FrameCount > routine.YieldFrame && time.Time + DueTolerance >= routine.WaitUntilTime;
            case WaitForSecondsRealtime:
                return time.FrameCount > routine.YieldFrame && time.RealtimeSinceStartup + DueTolerance >= routine.WaitUntilTime;
            case WaitUntil until:
                return until.Condition();
            case Coroutine inner:
                return inner.IsDone;
            default:
                // End-of-frame waits land here, since RunEndOfFrame resumes them.
                return false;
        }
    }

    private void Step(Coroutine routine)
    {
        bool moved;
        try
        {
            moved = routine.Routine.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"routine of {routine.Owner}");
            moved = false;
        }

        // MoveNext may have stopped its own routine, in which case the yielded value is ignored.
        if (!moved || routine.IsDone)
        {
            Finish(routine);
            return;
        }

        var time = context.Time;
        routine.YieldFrame = time.FrameCount;
        var yielded = routine.Routine.Current;
        switch (yielded)
        {
            case WaitForSeconds seconds:
                routine.WaitUntilTime = time.Time + seconds.Seconds;
                break;
            case WaitForSecondsRealtime real:
                routine.WaitUntilTime = time.RealtimeSinceStartup + real.Seconds;
                break;
            case IEnumerator nested:
                // The nested routine takes its first step right here and is listed under the same
                // owner; the outer one then waits for its Coroutine.
                yielded = Start(routine.Owner, nested);
                break;
        }

        // If the inner routine is already done, no parent is set and IsDue resumes the outer one
        // in a later pass. Parent holds a single routine: when several wait for the same one, the
        // last is resumed by Finish and the others by IsDue.
        if (yielded is Coroutine inner && !inner.IsDone)
        {
            inner.Parent = routine;
        }

        routine.Waiting = yielded;
    }

    private void Finish(Coroutine routine)
    {
        routine.IsDone = true;
        var parent = routine.Parent;
        routine.Parent = null;
        if (parent != null && !parent.IsDone && parent.Waiting == routine)
        {
            // The waiting routine goes on in the same pass, as if the inner one were part of it.
            Step(parent);
        }
    }

    private sealed class DelayedCall
    {
        public Component? Owner { get; set; }

        public string Name { get; set; } = string.Empty;

        public Action Action { get; set; } = Nothing;

        public double DueTime { get; set; }

        public float RepeatRate { get; set; }

        public bool Cancelled { get; set; }

        public void Clear()
        {
            Owner = null;
            Name = string.Empty;
            Action = Nothing;
        }

        private static void Nothing()
        {
        }
    }
}
