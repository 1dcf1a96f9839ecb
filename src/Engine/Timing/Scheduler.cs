using System.Collections;

namespace Hatchling.Engine;

/// <summary>
/// Runs timed routines and delayed calls. Routines step after the frame's update callbacks
/// (end-of-frame waits after drawing); a routine's first step runs when it is started.
/// Routines stop when their component is disabled or destroyed; delayed calls survive
/// deactivation and end with destruction or cancellation.
/// </summary>
public sealed class Scheduler
{
    private readonly EngineContext context;
    private readonly List<Coroutine> routines = new();
    private readonly List<Coroutine> endOfFrame = new();
    private readonly List<DelayedCall> calls = new();

    internal Scheduler(EngineContext context) => this.context = context;

    public int RunningRoutineCount => routines.Count(static r => !r.IsDone);

    public int PendingCallCount => calls.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        routines.Add(coroutine);
        Step(coroutine);
        return coroutine;
    }

    internal void Stop(Coroutine coroutine) => coroutine.IsDone = true;

    internal void StopAllCoroutines(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.IsDone = true;
            }
        }
    }

    internal void Invoke(Component owner, string name, Action action, float delay, float repeatRate) =>
        calls.Add(new DelayedCall(owner, name, action, context.Time.Time + Math.Max(0f, delay), repeatRate));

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

    internal bool IsInvoking(Component owner, string name) =>
        calls.Exists(c => !c.Cancelled && c.Owner == owner && c.Name == name);

    /// <summary>The routine pass of a frame: resumes due routines, then fires due delayed calls.</summary>
    internal void RunFramePass()
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsDone && IsDue(routine))
            {
                Step(routine);
            }
        }

        routines.RemoveAll(static r => r.IsDone);

        var now = context.Time.Time;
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
                call.DueTime += call.RepeatRate;
            }
            else
            {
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

        calls.RemoveAll(static c => c.Cancelled);
    }

    /// <summary>Resumes the routines that wait for the end of the frame.</summary>
    internal void RunEndOfFrame()
    {
        endOfFrame.Clear();
        foreach (var routine in routines)
        {
            if (!routine.IsDone && routine.Waiting is WaitForEndOfFrame)
            {
                endOfFrame.Add(routine);
            }
        }

        foreach (var routine in endOfFrame)
        {
            Step(routine);
        }
    }

    private bool IsDue(Coroutine routine)
    {
        var time = context.Time;
        switch (routine.Waiting)
        {
            case null:
                return time.FrameCount > routine.YieldFrame;
            case WaitForSeconds:
                return time.FrameCount > routine.YieldFrame && time.Time >= routine.WaitUntilTime;
            case WaitForSecondsRealtime:
                return time.FrameCount > routine.YieldFrame && time.RealtimeSinceStartup >= routine.WaitUntilTime;
            case WaitUntil until:
                return until.Condition();
            case Coroutine inner:
                return inner.IsDone;
            default:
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

        if (!moved)
        {
            routine.IsDone = true;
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
                yielded = Start(routine.Owner, nested);
                break;
        }

        routine.Waiting = yielded;
    }

    private sealed class DelayedCall
    {
        public DelayedCall(Component owner, string name, Action action, double dueTime, float repeatRate)
        {
            Owner = owner;
            Name = name;
            Action = action;
            DueTime = dueTime;
            RepeatRate = repeatRate;
        }

        public Component Owner { get; }

        public string Name { get; }

        public Action Action { get; }

        public double DueTime { get; set; }

        public float RepeatRate { get; }

        public bool Cancelled { get; set; }
    }
}
