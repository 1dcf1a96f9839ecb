/*
 * Holds the sequence role of a tween core: a list of nested tweens and callbacks kept sorted by
 * start time, and the code that plays it. Items are added before startup, each taken over by its
 * parent so that only the sequence drives it. During play, Goto calls MoveItems, which splits the
 * move into loop cycles, and ApplyCycle then brings each item to its local time through the item's
 * own Goto. The current loop and the position in it persist between calls, so a move continues
 * from what the items show. A callback may kill the sequence at any step, so the loops check
 * Killed after firing events.
 */
namespace Hatchling.Engine;

internal sealed partial class TweenCore
{
    // Every pooled core has its list, whichever role it plays next: a sequence made in play allocates nothing.
    private readonly List<TweenCore> items = new(8);

    // The loop and the position inside it (after yoyo mirroring) that the nested items currently show.
    private long cycleLoop;
    private float cycleTime;

    // Callbacks exactly at the start of a cycle fire on the first pass and after each restart.
    private bool includeCycleStart;

    /// <summary>
    /// Start of the tween placed last, with its delay included, which Join reuses. Callbacks leave
    /// it alone, so a Join after a callback still lines up with the last tween.
    /// </summary>
    public float LastInsertTime;

    /// <summary>Why this sequence cannot change any more, or null when it can.</summary>
    public string? RefuseChanges() =>
        Kind != TweenKind.Sequence || Parent != null || StartupDone
            ? "a sequence takes new items only before it starts and while it is not nested"
            : null;

    /// <summary>Why the item cannot join this sequence, or null when it can.</summary>
    public string? RefuseItem(TweenCore? item)
    {
        var problem = RefuseChanges();
        if (problem != null)
        {
            return problem;
        }

        if (item == null)
        {
            return "the tween was already killed";
        }

        // Together with the Parent test in RefuseChanges this keeps nesting a tree: an item has
        // one parent, and a sequence that is already nested cannot take in its own ancestor.
        if (item == this || item.Parent != null || item.StartupDone)
        {
            return "a tween can join one sequence, once, before it has started";
        }

        return null;
    }

    /// <summary>Places a tween on the timeline; its delay becomes part of its place and infinite loops play once.</summary>
    public void Insert(float at, TweenCore item)
    {
        // Adopt must run before FullDuration is read below, as it turns infinite loops into one.
        // Inserting at 2 a tween with delay 0.5 and length 3 gives a start of 2.5 and a sequence
        // at least 5.5 long.
        at = MathF.Max(0f, at) + Adopt(item);
        item.SequenceStart = at;
        LastInsertTime = at;
        Place(item);
        Duration = MathF.Max(Duration, at + (float)item.FullDuration);
    }

    public void Prepend(TweenCore item)
    {
        // The left operand is evaluated first, so Adopt has already made the loops finite when
        // FullDuration is read.
        var shift = Adopt(item) + (float)item.FullDuration;
        foreach (var other in items)
        {
            other.SequenceStart += shift;
        }

        item.SequenceStart = 0f;
        LastInsertTime = 0f;
        // Index 0 keeps the list sorted, because the others moved by the same shift and none
        // starts before 0.
        items.Insert(0, item);
        Duration += shift;
    }

    /// <summary>
    /// A callback has no delay or loops to absorb, so it skips Adopt. One placed past the end
    /// lengthens the sequence: at 3 on a 2 second timeline, Duration becomes 3.
    /// </summary>
    public void InsertCallback(float at, TweenCore callback)
    {
        callback.Parent = this;
        callback.SequenceStart = MathF.Max(0f, at);
        Place(callback);
        Duration = MathF.Max(Duration, callback.SequenceStart);
    }

    /// <summary>
    /// Returns the nested cores before clearing this one. The InPool test keeps a core from being
    /// pushed twice, which would let two tweens share it.
    /// </summary>
    public void ReturnTo(Stack<TweenCore> pool)
    {
        if (InPool)
        {
            return;
        }

        for (var i = 0; i < items.Count; i++)
        {
            items[i].ReturnTo(pool);
        }

        Clear();
        InPool = true;
        pool.Push(this);
    }

    /// <summary>
    /// Hands the item's timing to the sequence and returns the delay it removed, for the caller to
    /// use in placing it. Auto-kill goes off because later loops or backward play still need the
    /// item after it ends.
    /// </summary>
    private float Adopt(TweenCore item)
    {
        var delay = MathF.Max(0f, item.Delay);
        item.Delay = 0f;
        item.ElapsedDelay = 0d;
        item.DelayComplete = true;
        if (item.Loops < 0)
        {
            item.Loops = 1;
        }

        item.AutoKill = false;
        item.Playing = true;
        item.Parent = this;
        return delay;
    }

    private void Place(TweenCore item)
    {
        var index = items.Count;
        // The strict comparison puts a new item after those with an equal start, so ties run in
        // the order they were added. With starts 0, 1, 1, 2, a new 1 goes to index 3.
        while (index > 0 && items[index - 1].SequenceStart > item.SequenceStart)
        {
            index--;
        }

        items.Insert(index, item);
    }

    private void ResetSequence()
    {
        cycleLoop = 0;
        cycleTime = 0f;
        includeCycleStart = true;
        LastInsertTime = 0f;
        items.Clear();
    }

    private void ClearItems() => items.Clear();

    private void KillItems()
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Kill();
        }
    }

    private void ResetItemsStartFired()
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].ResetStartFired();
        }
    }

    /// <summary>
    /// Silently takes the items from the current cycle position to 0. Earlier loops need no
    /// undoing, since every cycle runs over the same stretch of timeline.
    /// </summary>
    private void RewindItems()
    {
        ApplyCycle(cycleTime, 0f, inclusive: false, events: false);
        cycleLoop = 0;
        cycleTime = 0f;
        includeCycleStart = true;
    }

    private void MoveItems(double from, double to, bool events)
    {
        if (!events && to <= 0d)
        {
            RewindItems();
        }
        else if (Duration <= 0f)
        {
            // A zero-length timeline gets one pass at 0. In MoveForward an endless sequence of
            // length 0 would never leave the loop, as no segment could end short of its cycle.
            ApplyCycle(0f, 0f, TakeCycleStart(), events);
        }
        else if (to >= from)
        {
            MoveForward(to, events);
        }
        else
        {
            MoveBackward(to, events);
        }
    }

    /// <summary>
    /// Walks cycle by cycle, so a long frame skips no callbacks. With Duration 2 and three
    /// restarting loops, a move from 0 to 5 plays 0 to 2 twice and then 0 to 1.
    /// </summary>
    private void MoveForward(double to, bool events)
    {
        var duration = (double)Duration;
        while (true)
        {
            var loopStart = cycleLoop * duration;
            var loopEnd = loopStart + duration;
            var segmentEnd = Math.Min(to, loopEnd);
            var target = CyclePosition(segmentEnd - loopStart, cycleLoop);
            ApplyCycle(cycleTime, target, TakeCycleStart(), events);
            cycleTime = target;
            // Landing exactly on a loop's end rolls over into the next loop, except in the last
            // one, which stays at its end.
            if (Killed || segmentEnd < loopEnd || (Loops >= 0 && cycleLoop + 1 >= Loops))
            {
                return;
            }

            cycleLoop++;
            // A yoyo loop starts where the previous one stopped, so nothing jumps and a callback
            // at the turning point fires once.
            if (LoopType != LoopType.Yoyo)
            {
                // Restart: the items jump back silently, then the new cycle's start counts again.
                ApplyCycle(cycleTime, 0f, inclusive: false, events: false);
                cycleTime = 0f;
                includeCycleStart = true;
            }
        }
    }

    /// <summary>
    /// Mirrors MoveForward. With Duration 2 and restarting loops, a move from 5 to 1 plays 1 to 0,
    /// then 2 to 0, then 2 to 1.
    /// </summary>
    private void MoveBackward(double to, bool events)
    {
        var duration = (double)Duration;
        while (true)
        {
            var loopStart = cycleLoop * duration;
            var segmentEnd = Math.Max(to, loopStart);
            var target = CyclePosition(segmentEnd - loopStart, cycleLoop);
            ApplyCycle(cycleTime, target, TakeCycleStart(), events);
            cycleTime = target;
            if (Killed || to >= loopStart || cycleLoop == 0)
            {
                return;
            }

            cycleLoop--;
            if (LoopType != LoopType.Yoyo)
            {
                // Jumps the items silently to the cycle's end, and the flag then lets a callback
                // exactly at Duration fire as the backward pass begins.
                ApplyCycle(cycleTime, Duration, inclusive: false, events: false);
                cycleTime = Duration;
                includeCycleStart = true;
            }
        }
    }

    private float CyclePosition(double localTime, long loop)
    {
        // The clamp absorbs rounding from the loop arithmetic. Odd yoyo loops are mirrored: with
        // Duration 2, local time 0.5 in loop 1 becomes 1.5.
        var local = (float)Math.Clamp(localTime, 0d, Duration);
        return LoopType == LoopType.Yoyo && (loop & 1) == 1 ? Duration - local : local;
    }

    private bool TakeCycleStart()
    {
        // Reading clears the flag, so only the first pass of a cycle includes its start and later
        // passes do not repeat those callbacks.
        var include = includeCycleStart;
        includeCycleStart = false;
        return include;
    }

    /// <summary>
    /// Brings the items from one cycle position to another. Forward, items start in timeline order and callbacks in
    /// (from, to] fire; backward, items rewind in reverse order and callbacks in [to, from) fire. Items not yet
    /// reached are left alone, so their start values are read only when the sequence gets to them.
    /// </summary>
    private void ApplyCycle(float from, float to, bool inclusive, bool events)
    {
        if (to >= from)
        {
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                var start = item.SequenceStart;
                // The list is sorted, so no later item has been reached either.
                if (start > to)
                {
                    break;
                }

                if (item.Kind == TweenKind.Callback)
                {
                    if (events && (start > from || (inclusive && start == from)))
                    {
                        Fire(item.Callback);
                        if (Killed)
                        {
                            return;
                        }
                    }

                    continue;
                }

                var full = item.FullDuration;
                var local = Math.Min((double)to - start, full);
                // Items already at the right time are skipped, which spares finished ones further
                // update callbacks. The last test catches a zero-length item, whose elapsed time
                // is 0 both before and after it plays.
                if (!item.StartupDone || item.Elapsed != local || (!item.IsComplete && local >= full))
                {
                    item.Goto(local, events);
                    if (Killed)
                    {
                        return;
                    }
                }
            }

            return;
        }

        // Reverse order matters when several items drive one property: the earliest writes last,
        // so its value is the one that stays.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            var start = item.SequenceStart;
            if (item.Kind == TweenKind.Callback)
            {
                if (events && start >= to && (start < from || (inclusive && start == from)))
                {
                    Fire(item.Callback);
                    if (Killed)
                    {
                        return;
                    }
                }

                continue;
            }

            // An item that never started has no start value to go back to.
            if (!item.StartupDone)
            {
                continue;
            }

            // For an item starting at 1 with length 2, moving back to 2 gives local time 1, and
            // moving back to 0.5 gives 0, its start value.
            var local = Math.Clamp((double)to - start, 0d, item.FullDuration);
            if (item.Elapsed != local)
            {
                item.Goto(local, events);
                if (Killed)
                {
                    return;
                }
            }
        }
    }
}
