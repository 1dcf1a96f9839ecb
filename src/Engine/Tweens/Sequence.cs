namespace Hatchling.Engine;

/// <summary>
/// A handle to a timeline of tweens and callbacks. Build it before it starts (it starts on the frame after creation):
/// <see cref="Append"/> places after the current end, <see cref="Insert"/> at an absolute time, <see cref="Join"/> with
/// the previous placement. A nested tween's delay becomes part of its place; nested tweens are driven by the sequence
/// only (control the sequence, not them), and each reads its start value when the sequence reaches it.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly TweenCore? core;
    private readonly int generation;

    internal Sequence(TweenCore core)
    {
        this.core = core;
        generation = core.Generation;
    }

    TweenCore? ITweenHandle.Live => Live;

    internal TweenCore? Live => core != null && core.Generation == generation ? core : null;

    public static implicit operator Tween(Sequence sequence) => new(sequence.core, sequence.generation);

    /// <summary>Places the tween after the current end of the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        var live = Live;
        if (live != null)
        {
            Add(live, live.Duration, tween.Live);
        }

        return this;
    }

    /// <summary>Shifts everything placed so far by the tween's length and puts the tween first.</summary>
    public Sequence Prepend(Tween tween)
    {
        var live = Live;
        var item = tween.Live;
        if (live != null && Accepts(live, item))
        {
            live.Prepend(item!);
        }

        return this;
    }

    /// <summary>Places the tween at the same time as the previously appended, inserted or joined one.</summary>
    public Sequence Join(Tween tween)
    {
        var live = Live;
        if (live != null)
        {
            Add(live, live.LastInsertTime, tween.Live);
        }

        return this;
    }

    /// <summary>Places the tween at an absolute time of the sequence (seconds from its start).</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        var live = Live;
        if (live != null)
        {
            Add(live, atPosition, tween.Live);
        }

        return this;
    }

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        var live = Live;
        if (live != null && live.RefuseChanges() == null)
        {
            live.Duration += MathF.Max(0f, interval);
        }

        return this;
    }

    /// <summary>Calls back when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback)
    {
        var live = Live;
        if (live != null)
        {
            InsertCallback(live.Duration, callback);
        }

        return this;
    }

    /// <summary>Calls back when the sequence reaches the given time.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        var live = Live;
        if (live == null)
        {
            return this;
        }

        var problem = live.RefuseChanges();
        if (problem != null)
        {
            live.Manager.ReportMisuse(problem);
            return this;
        }

        live.InsertCallback(atPosition, live.Manager.SpawnCallback(callback));
        return this;
    }

    private static void Add(TweenCore sequence, float at, TweenCore? item)
    {
        if (Accepts(sequence, item))
        {
            sequence.Insert(at, item!);
        }
    }

    private static bool Accepts(TweenCore sequence, TweenCore? item)
    {
        var problem = sequence.RefuseItem(item);
        if (problem == null)
        {
            return true;
        }

        sequence.Manager.ReportMisuse(problem);
        return false;
    }
}
