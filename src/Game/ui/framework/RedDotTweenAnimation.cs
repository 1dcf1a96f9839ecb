using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// A red dot's animation: as <see cref="TweenAnimation"/>, but with <see cref="TweenAnimationBase.loopInterval"/> a
/// move or a rotation becomes a beat every <see cref="loopIntervalTime"/> (give or take
/// <see cref="loopIntervalTimeRange"/>, drawn once): out to the end value and back, three times.
/// </summary>
public sealed class RedDotTweenAnimation : TweenAnimationBase
{
    public float loopIntervalTime;
    public float loopIntervalTimeRange;

    /// <summary>Called once when a rewind completes with the node active.</summary>
    public Action? RedDotTweenComplateEvent;

    private float? period;

    protected override Action? CompleteHandler
    {
        get => RedDotTweenComplateEvent;
        set => RedDotTweenComplateEvent = value;
    }

    protected override bool HasBeat => tweenType is TweenType.Move or TweenType.Rotate;

    protected override float BeatPeriod => period ??= loopIntervalTime + Spread(loopIntervalTimeRange);

    protected override void PlayBeat(Ease ease)
    {
        var half = useTime * 0.5f;
        var sequence = Context.Tweens.Sequence();
        if (tweenType == TweenType.Move)
        {
            sequence.Append(Node.DOLocalMove(end, half).SetEase(ease)).Append(Node.DOLocalMove(begin, half).SetEase(ease));
        }
        else
        {
            sequence.Append(Node.DOLocalRotate(end, half).SetEase(ease)).Append(Node.DOLocalRotate(Vector3.Zero, half).SetEase(ease));
        }

        sequence.SetLoops(3).SetId(TweenId);
    }
}
