using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// A page's or element's animation between a begin and an end value. With <see cref="TweenAnimationBase.loopInterval"/>
/// a rotation becomes a wobble every 5 s: to -35 degrees about z and back, three times.
/// </summary>
public class TweenAnimation : TweenAnimationBase
{
    private const float WobblePeriod = 5f;
    private static readonly Vector3 WobbleAngles = new(0f, 0f, -35f);

    /// <summary>Called once when a rewind completes with the node active.</summary>
    public Action? TweenComplateEvent;

    protected override Action? CompleteHandler
    {
        get => TweenComplateEvent;
        set => TweenComplateEvent = value;
    }

    protected override bool HasBeat => tweenType == TweenType.Rotate;

    protected override float BeatPeriod => WobblePeriod;

    protected override void PlayBeat(Ease ease) =>
        Context.Tweens.Sequence()
            .Append(Node.DOLocalRotate(WobbleAngles, 0.14f).SetEase(ease))
            .Append(Node.DOLocalRotate(Vector3.Zero, 0.15f).SetEase(ease))
            .SetLoops(3)
            .SetId(TweenId);
}
