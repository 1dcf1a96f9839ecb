/*
 * Supplies the rectangle-specific steps of a guidance mask whose hole closes in on a target.
 * MeasureTarget sets the goal half extents and the centre, GrowToScreen opens the hole around that
 * centre, and repeated Shrink steps bring the current half extents towards the goal. GrowToScreen
 * reads the centre, so measuring has to come first. WriteExtents hands the current size to the
 * mask material, while SizeEffect fits the frame to the goal size.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The rectangular hole: its half width and half height shrink onto the target's; a frame marks it once there.</summary>
public sealed class RectGuidanceController : GuidanceController
{
    public const string SliderXProperty = "_SliderX";
    public const string SliderYProperty = "_SliderY";
    public const float FrameMargin = 22f;

    public Image? rectEffect;
    private float targetOffsetX;
    private float targetOffsetY;
    private float currentOffsetX;
    private float currentOffsetY;
    private float shrinkVelocityX;
    private float shrinkVelocityY;

    /// <summary>The hole's half extents now, in canvas units.</summary>
    public Vector2 CurrentOffset => new(currentOffsetX, currentOffsetY);

    /// <summary>The half extents the hole shrinks to.</summary>
    public Vector2 TargetOffset => new(targetOffsetX, targetOffsetY);

    protected override float ShrinkTime => 0.5f;

    protected override Image? Effect => rectEffect;

    public override void ShowMaskEffect() => ShowEffectAtHole();

    protected override void MeasureTarget(Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight)
    {
        // For corners (0,0) and (200,100) the half extents are 100 and 50 and the centre is
        // (100,50), the midpoint of the diagonal.
        targetOffsetX = Vector2.Distance(bottomLeft, bottomRight) * 0.5f;
        targetOffsetY = Vector2.Distance(bottomLeft, topLeft) * 0.5f;
        var middle = (bottomLeft + topRight) * 0.5f;
        center = new Vector4(middle, 0f, 0f);
    }

    protected override void GrowToScreen(ReadOnlySpan<Vector2> canvasCorners)
    {
        var middle = new Vector2(center.X, center.Y);
        // Max keeps a hole that is already wider than the canvas needs from jumping smaller before
        // the shrink begins.
        currentOffsetX = MathF.Max(currentOffsetX, Farthest(middle, canvasCorners, 0, 2));
        currentOffsetY = MathF.Max(currentOffsetY, Farthest(middle, canvasCorners, 1, 2));
        // SmoothDamp carries its velocity between calls, so a leftover one would distort the start
        // of the new shrink.
        shrinkVelocityX = shrinkVelocityY = 0f;
    }

    protected override bool Shrink(float dt, float smoothTime)
    {
        var nextX = SmoothDamp(currentOffsetX, targetOffsetX, ref shrinkVelocityX, smoothTime, dt);
        var nextY = SmoothDamp(currentOffsetY, targetOffsetY, ref shrinkVelocityY, smoothTime, dt);
        // The shrink ends only when both axes have settled; this last step is then dropped, so the
        // size may stop just short of the target. While one axis still moves, both are stored.
        if (Settled(nextX, currentOffsetX) && Settled(nextY, currentOffsetY))
        {
            return false;
        }

        currentOffsetX = nextX;
        currentOffsetY = nextY;
        return true;
    }

    protected override bool IsNear(float reach) =>
        MathF.Abs(currentOffsetX - targetOffsetX) < reach && MathF.Abs(currentOffsetY - targetOffsetY) < reach;

    protected override void WriteExtents(Material mask)
    {
        mask.SetFloat(SliderXProperty, currentOffsetX);
        mask.SetFloat(SliderYProperty, currentOffsetY);
    }

    /// <summary>
    /// Uses the target size, not the current one, so the frame fits the final hole. Half extents of
    /// 100 and 50 give 222 by 122.
    /// </summary>
    protected override void SizeEffect(RectTransform effect) =>
        effect.SizeDelta = new Vector2((2f * targetOffsetX) + FrameMargin, (2f * targetOffsetY) + FrameMargin);
}
