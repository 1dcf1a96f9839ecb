namespace Hatchling.Engine;

internal sealed partial class TweenCore
{
    // Frame sums of float deltas land a hair short of round durations; this much counts as arrived.
    private const double ArrivalTolerance = 1e-6;

    /// <summary>One frame of a top-level tween: the delay first, then the timeline in the play direction.</summary>
    public void Advance(float delta)
    {
        if (!DelayComplete)
        {
            ElapsedDelay += delta;
            if (ElapsedDelay < Delay - ArrivalTolerance)
            {
                return;
            }

            delta = (float)Math.Max(0d, ElapsedDelay - Delay);
            DelayComplete = true;
        }

        Goto(Backwards ? Elapsed - delta : Elapsed + delta, events: true);
        if (!Killed && Backwards && Elapsed <= 0d)
        {
            Playing = false;
        }
    }

    /// <summary>
    /// Moves the timeline to <paramref name="to"/> seconds (loops included). With events the start, update,
    /// step-complete and complete callbacks fire (and an auto-kill tween dies at its end); without, the move is a
    /// silent rewind.
    /// </summary>
    public void Goto(double to, bool events)
    {
        var full = FullDuration;
        if (to >= full - ArrivalTolerance)
        {
            to = full;
        }
        else if (to < 0d)
        {
            to = 0d;
        }

        var from = Elapsed;
        if (!StartupDone)
        {
            StartupDone = true;
            Startup();
        }

        if (events && !StartFired)
        {
            StartFired = true;
            Fire(OnStart);
            if (Killed)
            {
                return;
            }
        }

        Elapsed = to;
        if (Kind == TweenKind.Sequence)
        {
            MoveItems(from, to, events);
        }
        else
        {
            ApplyValue(to);
        }

        if (Killed)
        {
            return;
        }

        var wasComplete = IsComplete;
        // A zero-length tween is complete only once it has played, not when it is rewound.
        IsComplete = to >= full && (full > 0d || events);
        if (!events)
        {
            return;
        }

        Fire(OnUpdate);
        if (Killed || Elapsed != to)
        {
            return;
        }

        var justCompleted = IsComplete && !wasComplete;
        if (OnStepComplete != null)
        {
            var steps = Duration <= 0f ? (justCompleted ? 1 : 0) : LoopsDone(to) - LoopsDone(from);
            for (var i = 0L; i < steps; i++)
            {
                Fire(OnStepComplete);
                if (Killed || Elapsed != to)
                {
                    return;
                }
            }
        }

        if (justCompleted)
        {
            Playing = false;
            Fire(OnComplete);
            if (!Killed && AutoKill && Parent == null && IsComplete)
            {
                Kill();
            }
        }
    }

    public void CompleteNow()
    {
        if (Killed || IsInfinite)
        {
            return;
        }

        DelayComplete = true;
        Backwards = false;
        Goto(FullDuration, events: true);
    }

    public void Restart()
    {
        if (StartupDone)
        {
            Rewind();
        }

        Elapsed = 0d;
        ElapsedDelay = 0d;
        DelayComplete = Delay <= 0f;
        IsComplete = false;
        Backwards = false;
        Playing = true;
        ResetStartFired();
    }

    public void PlayBackwards()
    {
        DelayComplete = true;
        Backwards = true;
        Playing = true;
    }

    public void PlayForward()
    {
        Backwards = false;
        Playing = !IsComplete;
    }

    /// <summary>Marks this tween (and what it nests) dead: handles go stale, OnKill fires, the pool takes it at the next sweep.</summary>
    public void Kill()
    {
        if (Killed)
        {
            return;
        }

        Killed = true;
        Playing = false;
        Generation++;
        Fire(OnKill);
        KillItems();
    }

    private long LoopsDone(double elapsed) =>
        Loops >= 0 && elapsed >= FullDuration ? Loops : (long)Math.Floor(elapsed / Duration);

    private void Rewind()
    {
        if (Kind == TweenKind.Sequence)
        {
            RewindItems();
        }
        else
        {
            ApplyValue(0d);
        }
    }

    private void ResetStartFired()
    {
        StartFired = false;
        ResetItemsStartFired();
    }
}
