/*
 * Describes a round hole by a center, a target radius and a current radius that eases towards it.
 * MeasureTarget sets the center and target, GrowToScreen widens the hole around that center,
 * Shrink moves it one step, and WriteExtents passes the current radius to the mask material.
 * GrowToScreen therefore needs the center measured first.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The round hole: its radius shrinks onto half the target's diagonal; a turning ring marks it once there.</summary>
public sealed class CircleGuidanceController : GuidanceController
{
    public const string SliderProperty = "_Slider";
    public const float RingMargin = 15f;
    public const float RingTurnSeconds = 40f;

    public Image? circleEffect;
    private float radius;
    private float currentRadius;
    private float shrinkVelocity;

    /// <summary>The hole's radius now, in canvas units.</summary>
    public float CurrentRadius => currentRadius;

    /// <summary>The radius the hole shrinks to.</summary>
    public float TargetRadius => radius;

    protected override float ShrinkTime => 0.2f;

    protected override Image? Effect => circleEffect;

    public override void ShowMaskEffect()
    {
        ShowEffectAtHole();
        if (circleEffect is { } ring)
        {
            // Ends the previous endless turn, so that two rotations do not drive the same node.
            ring.Node.DOKill();
            ring.Node.LocalEulerAngles = Vector3.Zero;
            // FastBeyond360 allows a full turn, which a shortest-path rotation would treat as no
            // movement.
            ring.Node.DOLocalRotate(new Vector3(0f, 0f, -360f), RingTurnSeconds, RotateMode.FastBeyond360)
                .SetEase(Ease.Linear)
                .SetLoops(-1);
        }
    }

    protected override void MeasureTarget(Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight)
    {
        // A target of 60 by 80 has a diagonal of 100, so the radius is 50 and the circle passes
        // through its corners.
        radius = Vector2.Distance(bottomLeft, topRight) * 0.5f;
        var middle = (bottomLeft + topRight) * 0.5f;
        center = new Vector4(middle, 0f, 0f);
    }

    protected override void GrowToScreen(ReadOnlySpan<Vector2> canvasCorners)
    {
        // The maximum keeps a hole that is already wider from jumping inwards.
        currentRadius = MathF.Max(currentRadius, Farthest(new Vector2(center.X, center.Y), canvasCorners, 0, 1));
        // The next shrink starts from rest instead of with leftover speed.
        shrinkVelocity = 0f;
    }

    protected override bool Shrink(float dt, float smoothTime)
    {
        var next = SmoothDamp(currentRadius, radius, ref shrinkVelocity, smoothTime, dt);
        // The settled step is not stored, so the radius may stop slightly off its target; IsNear
        // compares within a reach for that reason.
        if (Settled(next, currentRadius))
        {
            return false;
        }

        currentRadius = next;
        return true;
    }

    protected override bool IsNear(float reach) => MathF.Abs(currentRadius - radius) < reach;

    protected override void WriteExtents(Material mask) => mask.SetFloat(SliderProperty, currentRadius);

    /// <summary>
    /// Uses the target radius, not the current one: radius 50 gives a ring 115 wide and high.
    /// </summary>
    protected override void SizeEffect(RectTransform effect) => effect.SizeDelta = new Vector2((2f * radius) + RingMargin);
}
