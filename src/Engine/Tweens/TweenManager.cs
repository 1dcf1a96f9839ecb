namespace Hatchling.Engine;

/// <summary>
/// Runs the context's tweens once per frame, after the timed routines and before late update. Tweens are pooled:
/// once the pool has grown to the peak number of live tweens, creating and running them allocates nothing.
/// A tween first moves on the frame after the one that created it, so a tween of s seconds ends s seconds later.
/// Tweens whose target node or component has been destroyed are killed. Kill, complete and look-ups by id or target
/// see top-level tweens (a sequence, not the tweens nested in it).
/// </summary>
public sealed partial class TweenManager
{
    private readonly EngineContext context;
    private readonly List<TweenCore> active = new();
    private readonly Stack<TweenCore> pool = new();

    internal TweenManager(EngineContext context) => this.context = context;

    /// <summary>Live top-level tweens and sequences.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var core in active)
            {
                if (!core.Killed && core.Parent == null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Tween objects ever made: the pool's high-water mark.</summary>
    public int CreatedCount { get; private set; }

    /// <summary>Kills every tween whose id equals <paramref name="idOrTarget"/> or whose target is it; returns how many.</summary>
    public int Kill(object idOrTarget, bool complete = false)
    {
        var killed = 0;
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var core = active[i];
            if (!core.Killed && core.Parent == null && core.Matches(idOrTarget))
            {
                if (complete)
                {
                    core.CompleteNow();
                }

                core.Kill();
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Completes every finite tween with this id or target; returns how many.</summary>
    public int Complete(object idOrTarget)
    {
        var completed = 0;
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var core = active[i];
            if (!core.Killed && core.Parent == null && !core.IsInfinite && core.Matches(idOrTarget))
            {
                core.CompleteNow();
                completed++;
            }
        }

        return completed;
    }

    /// <summary>Whether a live tween has this id or target (and, when asked, is playing).</summary>
    public bool IsTweening(object idOrTarget, bool alsoCheckIfPlaying = false)
    {
        foreach (var core in active)
        {
            if (!core.Killed && core.Parent == null && core.Matches(idOrTarget) && (!alsoCheckIfPlaying || core.Playing))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Kills every top-level tween (completing the finite ones first when asked).</summary>
    public void KillAll(bool complete = false)
    {
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var core = active[i];
            if (!core.Killed && core.Parent == null)
            {
                if (complete)
                {
                    core.CompleteNow();
                }

                core.Kill();
            }
        }
    }

    internal void Update(float delta, float unscaledDelta)
    {
        var frame = context.Time.FrameCount;
        // Tweens made during this pass wait for the next frame.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var core = active[i];
            if (core.Killed || core.Parent != null || !core.Playing || core.CreatedFrame >= frame)
            {
                continue;
            }

            if (IsGone(core.Target))
            {
                core.Kill();
                continue;
            }

            core.Advance(core.Unscaled ? unscaledDelta : delta);
        }

        Sweep();
    }

    internal TweenCore Spawn(TweenKind kind)
    {
        TweenCore core;
        if (pool.Count > 0)
        {
            core = pool.Pop();
        }
        else
        {
            core = new TweenCore(this);
            CreatedCount++;

            // Room for every tween, running or back: both lists grow with the tweens made, never in a frame that makes none.
            pool.EnsureCapacity(CreatedCount);
            active.EnsureCapacity(CreatedCount);
        }

        core.Reset(kind, context.Time.FrameCount);
        if (kind != TweenKind.Callback)
        {
            active.Add(core);
        }

        return core;
    }

    internal TweenCore SpawnCallback(Action callback)
    {
        var core = Spawn(TweenKind.Callback);
        core.Callback = callback;
        return core;
    }

    internal void ReportMisuse(string problem) => context.Logger.Write(LogLevel.Warning, "Tween ignored: " + problem + ".");

    internal void ReportCallbackError(Exception e) => context.Logger.Write(LogLevel.Error, "Tween callback failed: " + e);

    private static bool IsGone(object? target) =>
        target is Node { IsDestroyed: true } || target is Component { IsDestroyed: true };

    // Dead tweens go back to the pool; tweens adopted by a sequence leave the list (the sequence owns them now).
    private void Sweep()
    {
        var write = 0;
        for (var read = 0; read < active.Count; read++)
        {
            var core = active[read];
            if (core.Parent != null || core.InPool)
            {
                continue;
            }

            if (core.Killed)
            {
                core.ReturnTo(pool);
                continue;
            }

            active[write++] = core;
        }

        active.RemoveRange(write, active.Count - write);
    }
}
