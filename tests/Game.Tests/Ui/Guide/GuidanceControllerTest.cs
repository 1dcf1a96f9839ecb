/*
 * Drives the guide panel's circular and rectangular masks in a headless home scene and checks the
 * hole they leave in the veil. Each test builds a GuideDriver at level 3, starts the skin guide so
 * that the masks have a target, then steps the host's clock and reads the controllers, the
 * circle's material or the quads of the mask image. The private helpers do the geometry:
 * ScreenReach works out the radius of a freshly started circle, and Covered tells whether a quad
 * lies over a point.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui.Guide;

/// <summary>The masks' holes: from the whole screen onto the target, the effect once there, a second target restarting the shrink.</summary>
public sealed class GuidanceControllerTest
{
    [Fact]
    public void The_round_hole_shrinks_onto_the_target_and_a_second_target_restarts_from_the_screen()
    {
        using var world = new GuideDriver(3);
        world.Start(GuideStep.UISkinPanelOperation);
        var circle = GuideDriver.Guide.circleMask!;
        var material = circle.Node.GetComponent<Image>()!.Material!;
        world.Host.StepSeconds(1.5f);

        Assert.Equal(circle.TargetRadius, circle.CurrentRadius, 0.5f);
        Assert.Equal(circle.CurrentRadius, material.GetFloat(CircleGuidanceController.SliderProperty), 0.01f);
        Assert.True(circle.circleEffect!.Node.ActiveSelf);

        circle.SetTarget(GuideDriver.Guide.rTranGuideSkinBackBtn);
        // ScreenReach reads the centre from the material, so it is called after SetTarget: which
        // corner is farthest depends on where the new target sits.
        var screen = ScreenReach(circle);
        Assert.Equal(screen, circle.CurrentRadius, 1f);
        Assert.False(circle.isSetMaskOffsetDone);
        world.Host.Step(2);
        var midway = circle.CurrentRadius;
        // After two frames the radius must lie between both ends; the margin of 20 shows that the
        // shrink is still well under way, so the next SetTarget really interrupts it.
        Assert.True(midway < screen && midway > circle.TargetRadius + 20f);

        // Restarted mid-shrink: back to the screen's size, not on from where it was.
        circle.SetTarget(GuideDriver.Guide.rTranGuideSkinBtn);
        Assert.True(circle.CurrentRadius >= ScreenReach(circle) - 1f);
        world.Host.StepSeconds(2f);
        Assert.Equal(circle.TargetRadius, circle.CurrentRadius, 0.5f);
        Assert.True(circle.isSetMaskOffsetDone);
    }

    [Fact]
    public void The_rectangular_hole_shrinks_onto_both_half_extents_and_frames_them()
    {
        using var world = new GuideDriver(3);
        world.Start(GuideStep.UISkinPanelOperation);
        var guide = GuideDriver.Guide;
        guide.SetNextBtn(null, guide.rTranGuideSkinBtn, GuideMaskType.RectMask);
        var rect = guide.rectMask!;
        Assert.False(guide.circleMask!.Node.ActiveSelf);
        Assert.True(rect.CurrentOffset.X > 500f && rect.CurrentOffset.Y > 900f);
        Assert.False(rect.rectEffect!.Node.ActiveSelf);

        world.Host.StepSeconds(3f);

        var size = guide.rTranGuideSkinBtn!.Rect.Size;
        Assert.Equal(size.X / 2f, rect.CurrentOffset.X, 0.5f);
        Assert.Equal(size.Y / 2f, rect.CurrentOffset.Y, 0.5f);
        Assert.True(rect.rectEffect.Node.ActiveSelf);
        // The one-argument Vector2 fills both axes and 2 * margin / 2 is the margin itself, so the
        // frame is larger than the button by one FrameMargin per axis in total. With a margin of
        // 10, a 100 by 50 button would get a 110 by 60 frame.
        Assert.Equal(size + new Vector2(2f * RectGuidanceController.FrameMargin / 2f), rect.rectEffect.RectTransform.SizeDelta);
    }

    [Theory]
    [InlineData(GuideMaskType.CircleMask)]
    [InlineData(GuideMaskType.RectMask)]
    public void The_veil_covers_the_screen_but_the_hole(GuideMaskType type)
    {
        using var world = new GuideDriver(3);
        world.Start(GuideStep.UISkinPanelOperation);
        var guide = GuideDriver.Guide;
        guide.SetNextBtn(null, guide.rTranGuideSkinBtn, type);
        world.Host.StepSeconds(3f);
        var mask = (type == GuideMaskType.CircleMask ? (GuidanceController)guide.circleMask! : guide.rectMask!).Node.GetComponent<Image>()!;
        var quads = new List<UiQuad>();
        mask.PopulateQuads(quads);
        var target = guide.rTranGuideSkinBtn!;
        // The quads are in the mask's local space, so the buttons' screen centres are converted
        // into it before they are compared.
        mask.RectTransform.ScreenPointToLocalPoint(target.ScreenRect.Center, out var hole);
        mask.RectTransform.ScreenPointToLocalPoint(guide.rTranGuideSkinBackBtn!.ScreenRect.Center, out var elsewhere);
        var rect = mask.RectTransform.Rect;

        Assert.False(Covered(quads, hole));
        Assert.True(Covered(quads, elsewhere));
        // The probes sit 2 units inside two opposite corners, clear of the veil's outer edge.
        Assert.True(Covered(quads, rect.Min + new Vector2(2f)));
        Assert.True(Covered(quads, rect.Max - new Vector2(2f)));
    }

    private static bool Covered(List<UiQuad> quads, Vector2 p) =>
        quads.Exists(q => InTriangle(p, q.P0, q.P1, q.P2) || InTriangle(p, q.P0, q.P2, q.P3));

    /// <summary>
    /// Takes the side of each edge that p lies on; p is outside only when the signs are mixed, so
    /// either winding works and a point on an edge counts as inside. For (0,0), (4,0), (0,4) the
    /// point (1,1) gives 4, 8, 4 and is inside, while (5,1) gives 4 and -8 and is outside.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => ((u.X - o.X) * (v.Y - o.Y)) - ((u.Y - o.Y) * (v.X - o.X));
        var d1 = Cross(a, b, p);
        var d2 = Cross(b, c, p);
        var d3 = Cross(c, a, p);
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    /// <summary>The distance from the hole's centre to the farthest corner of the canvas.</summary>
    private static float ScreenReach(GuidanceController controller)
    {
        var rect = controller.Node.GetComponentInParent<Canvas>()!.RectTransform.Rect;
        var centre = controller.Node.GetComponent<Image>()!.Material!.GetVector(GuidanceController.CenterProperty);
        var middle = new Vector2(centre.X, centre.Y);
        // All four corners are measured because the centre is rarely the middle of the canvas.
        Vector2[] corners = [rect.Min, rect.Max, new(rect.X, rect.YMax), new(rect.XMax, rect.Y)];
        return corners.Max(corner => Vector2.Distance(middle, corner));
    }
}
