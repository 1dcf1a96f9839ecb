/*
 * Holds the settings, clock and value state of one tween, sequence or sequence callback.
 * TweenManager takes a core from its pool or makes one, calls Reset, and its factories then fill
 * in accessor, end value and duration. Reset restores plain values while Clear drops references,
 * so a pooled core needs both between two uses.
 */
using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> or <see cref="Sequence"/> handle. A kill bumps
/// <see cref="Generation"/> so that old handles go stale before the object returns to the pool.
/// </summary>
internal sealed partial class TweenCore
{
    private const int MinOffsets = 16;

    public readonly TweenManager Manager;
    /// <summary>
    /// Reset leaves this alone, because starting over would let a stale handle match a reused core.
    /// </summary>
    public int Generation;
    public TweenKind Kind;
    public TweenCore? Parent;
    public bool Killed;
    public bool InPool;
    public long CreatedFrame;

    public float Duration;
    public float Delay;
    public int Loops;
    public LoopType LoopType;
    public Ease Ease;
    public float Overshoot;
    public float Period;
    public bool AutoKill;
    public bool Unscaled;
    public bool Relative;
    public object? Id;
    public object? Target;
    public Action? OnStart;
    public Action? OnUpdate;
    public Action? OnStepComplete;
    public Action? OnComplete;
    public Action? OnKill;

    public double Elapsed;
    public double ElapsedDelay;
    public bool DelayComplete;
    public bool Playing;
    public bool Backwards;
    public bool IsComplete;
    public bool StartupDone;
    public bool StartFired;

    public TweenAccessor? Accessor;
    public object? AccessTarget;
    public Delegate? Getter;
    public Delegate? Setter;
    public TweenPath Path;
    public bool RotationValue;
    public Vector4 Start;
    /// <summary>
    /// Set as a plain value or Euler degrees; on the RotateShortest path Startup replaces it with a
    /// packed quaternion.
    /// </summary>
    public Vector4 End;
    public Vector4 Change;
    // Room for a punch or shake of usual length in every pooled core, so spawning one allocates nothing.
    public Vector3[] Offsets = new Vector3[MinOffsets];
    /// <summary>
    /// Cumulative times in seconds, not lengths: ends of 0.2 and 0.6 mean a second segment of 0.4.
    /// Only the first OffsetCount entries count.
    /// </summary>
    public float[] OffsetEnds = new float[MinOffsets];
    public int OffsetCount;

    public float SequenceStart;
    public Action? Callback;

    public TweenCore(TweenManager manager) => Manager = manager;

    /// <summary>Loops of -1 repeat for ever; a zero duration completes on the first update.</summary>
    public double FullDuration => Duration <= 0f ? 0d : Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>
    /// A zero duration is finite even with Loops at -1, so TweenManager.Complete can still finish
    /// such a tween.
    /// </summary>
    public bool IsInfinite => Loops < 0 && Duration > 0f;

    public void Reset(TweenKind kind, long frame)
    {
        Kind = kind;
        CreatedFrame = frame;
        Parent = null;
        Killed = false;
        InPool = false;
        Duration = 0f;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = kind == TweenKind.Sequence ? Ease.Linear : Ease.OutQuad;
        Overshoot = Easing.DefaultOvershoot;
        Period = 0f;
        AutoKill = true;
        Unscaled = false;
        Relative = false;
        Elapsed = 0d;
        ElapsedDelay = 0f;
        DelayComplete = true;
        Playing = true;
        Backwards = false;
        IsComplete = false;
        StartupDone = false;
        StartFired = false;
        Path = TweenPath.None;
        RotationValue = false;
        Start = End = Change = Vector4.Zero;
        // Zero is enough to hide old offsets, so the arrays keep their grown size for the next
        // use.
        OffsetCount = 0;
        SequenceStart = 0f;
        ResetSequence();
    }

    /// <summary>Drops every reference the tween holds so a pooled object keeps nothing alive.</summary>
    public void Clear()
    {
        Id = null;
        Target = null;
        OnStart = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
        Callback = null;
        Accessor = null;
        AccessTarget = null;
        Getter = null;
        Setter = null;
        Parent = null;
        ClearItems();
    }

    /// <summary>
    /// Targets match by identity, ids by value, so two separately boxed 5s are the same id.
    /// </summary>
    public bool Matches(object idOrTarget) => ReferenceEquals(Target, idOrTarget) || Equals(Id, idOrTarget);

    public void SetOffsetCount(int count)
    {
        if (Offsets.Length < count)
        {
            // A count of 20 gives arrays of 32. Old entries are not copied, so the caller fills
            // the whole chain afterwards.
            var capacity = (int)BitOperations.RoundUpToPowerOf2((uint)count);
            Offsets = new Vector3[capacity];
            OffsetEnds = new float[capacity];
        }

        OffsetCount = count;
    }

    public void Fire(Action? callback)
    {
        if (callback == null)
        {
            return;
        }

        // A throwing callback is logged and goes no further, so the other tweens of the same pass
        // still advance.
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Manager.ReportCallbackError(e);
        }
    }
}
