using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The configurable move, anchored move, rotation or scale animation that <see cref="TweenAnimation"/> and
/// <see cref="RedDotTweenAnimation"/> share: forwards from <see cref="begin"/> to <see cref="end"/>, backwards on
/// rewind, or with <see cref="loopInterval"/> a short beat repeated by a timer. All its tweens carry the id
/// "TweenAnimation" + instance number, so one kill stops whichever runs; disabling kills them.
/// </summary>
public abstract class TweenAnimationBase : Component
{
    public bool autoPlay;
    public TweenType tweenType = TweenType.Move;
    public Vector3 begin;
    public Vector3 end;
    public float useTime = 1f;
    public float useTimeRandomRange;
    public float delayTime;
    public float dalayRandomRange;
    public LoopType looptype = LoopType.Restart;
    public int loopTimes = 1;
    public Ease easeType = Ease.Linear;
    public Ease rewindEaseType = Ease.OutFlash;
    public float rewindUseTime = 0.1f;
    public float rewindDelayTime;
    public bool loopInterval;

    /// <summary>The counter the beat's timer drives from 0 to 1.</summary>
    public float timeCount;

    private string? tweenId;
    private Ease beatEase;
    private Action? beat;
    private Action? rewound;

    protected string TweenId => tweenId ??= "TweenAnimation" + InstanceId;

    /// <summary>The handler a finished rewind calls once.</summary>
    protected abstract Action? CompleteHandler { get; set; }

    /// <summary>Whether <see cref="loopInterval"/> turns this kind into a repeated beat.</summary>
    protected abstract bool HasBeat { get; }

    /// <summary>Seconds between beats.</summary>
    protected abstract float BeatPeriod { get; }

    public void Play()
    {
        Stop();
        if (loopInterval && HasBeat)
        {
            StartBeats(easeType);
            return;
        }

        Tween tween;
        var duration = useTime + Spread(useTimeRandomRange);
        switch (tweenType)
        {
            case TweenType.Move:
                Node.LocalPosition = begin;
                tween = Node.DOLocalMove(end, duration);
                break;
            case TweenType.AnchorMove:
                var rect = Rect();
                rect.AnchoredPosition = new Vector2(begin.X, begin.Y);
                tween = rect.DOAnchorPos(new Vector2(end.X, end.Y), duration);
                break;
            case TweenType.Rotate:
                Node.LocalEulerAngles = begin;
                tween = Node.DOLocalRotate(end, duration, RotateMode.FastBeyond360).SetRelative();
                break;
            default:
                Node.LocalScale = begin;
                tween = Node.DOScale(end, duration);
                break;
        }

        tween.SetDelay(delayTime + Spread(dalayRandomRange)).SetLoops(loopTimes, looptype).SetEase(easeType).SetId(TweenId);
    }

    /// <summary>Plays back to <see cref="begin"/>; a given handler replaces the earlier one, none keeps it.</summary>
    public void Rewind(Action? handler)
    {
        Stop();
        if (handler != null)
        {
            CompleteHandler = handler;
        }

        if (loopInterval && HasBeat)
        {
            StartBeats(rewindEaseType);
            return;
        }

        Tween tween;
        var duration = rewindUseTime + Spread(useTimeRandomRange);
        switch (tweenType)
        {
            case TweenType.Move:
                tween = Node.DOLocalMove(begin, duration);
                break;
            case TweenType.AnchorMove:
                tween = Rect().DOAnchorPos(new Vector2(begin.X, begin.Y), duration);
                break;
            case TweenType.Rotate:
                tween = Node.DOLocalRotate(begin, duration, RotateMode.FastBeyond360).SetRelative();
                break;
            default:
                tween = Node.DOScale(begin, duration);
                break;
        }

        tween.SetDelay(rewindDelayTime + Spread(dalayRandomRange)).SetLoops(loopTimes, looptype).SetEase(rewindEaseType)
            .SetId(TweenId).OnComplete(rewound ??= Rewound);
    }

    public void Stop() => Context.Tweens.Kill(TweenId);

    protected override void OnEnable()
    {
        if (autoPlay)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    /// <summary>One beat: a short motion played three times with the given ease, under this animation's id.</summary>
    protected abstract void PlayBeat(Ease ease);

    /// <summary>A uniform amount in [-range, range]; no draw when there is no range.</summary>
    protected float Spread(float range) => range > 0f ? Context.Random.Range(-range, range) : 0f;

    private RectTransform Rect() => Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    private void StartBeats(Ease ease)
    {
        beatEase = ease;
        timeCount = 0f;
        Context.Tweens.To(this, static a => a.timeCount, static (a, v) => a.timeCount = v, 1f, BeatPeriod)
            .SetEase(Ease.Linear).SetLoops(-1).SetId(TweenId).OnStepComplete(beat ??= Beat);
    }

    private void Beat() => PlayBeat(beatEase);

    private void Rewound()
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        var handler = CompleteHandler;
        CompleteHandler = null;
        handler?.Invoke();
    }
}
