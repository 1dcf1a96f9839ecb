/*
 * Pins down how anchors, pivot, size and anchored position turn into a node position and a
 * rectangle, and how changes flow back. Rectangles are built under a canvas whose origin is its
 * centre, while its lower left corner lies at the world origin, so world and screen coordinates
 * agree. The tests then change one side, such as the node position, the parent or the parent's
 * size, and check that the other side follows. The last one adds canvas scale and rotation to the
 * conversions.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests;

public sealed class RectTransformTest
{
    /// <summary>
    /// Size is the parent size times the anchor span, plus sizeDelta. The local position is the
    /// point between the anchors at the pivot's fraction, plus anchoredPosition; the rectangle
    /// starts at minus pivot times size. In the last row the width is 0.5 * 1080 + 20 = 560, x is
    /// -540 + 0.25 * 1080 = -270 and y is -960 + 30 = -930.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> local position, local rect
        { new(0.5f), new(0.5f), new(0.5f), new(200, 100), new(10, 20), new(10, 20), new UiRect(-100, -50, 200, 100) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(200, 100), Vector2.Zero, new(-540, -960), new UiRect(0, 0, 200, 100) },
        { Vector2.One, Vector2.One, Vector2.One, new(200, 100), new(-5, -5), new(535, 955), new UiRect(-200, -100, 200, 100) },
        { new(0, 1), Vector2.One, new(0.5f, 1), new(0, 150), Vector2.Zero, new(0, 960), new UiRect(-540, -150, 1080, 150) },
        { Vector2.Zero, Vector2.One, new(0.5f), new(-100, -200), new(10, 0), new(10, 0), new UiRect(-490, -860, 980, 1720) },
        { new(0.25f, 0), new(0.75f, 0), new(0, 0), new(20, 50), new(0, 30), new(-270, -930), new UiRect(0, 0, 560, 50) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_size_place_the_rectangle(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored, Vector2 expectedLocal, UiRect expectedRect)
    {
        using var ui = new UiFixture();
        var rect = RectTransform.Create(ui.NewCanvas().Node, "Box");
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchored;

        Assert.Equal(expectedRect, rect.Rect);
        Assert.Equal(expectedLocal.X, rect.Node.LocalPosition.X, 3);
        Assert.Equal(expectedLocal.Y, rect.Node.LocalPosition.Y, 3);
    }

    [Fact]
    public void Offsets_set_the_corners_relative_to_the_anchors()
    {
        using var ui = new UiFixture();
        var rect = RectTransform.Create(ui.NewCanvas().Node, "Panel");
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // An off-centre pivot shows that the offsets describe corners and do not depend on where
        // the pivot lies.
        rect.Pivot = new Vector2(0.3f, 0.8f);
        rect.OffsetMin = new Vector2(10, 20);
        rect.OffsetMax = new Vector2(-30, -80);

        // Setting OffsetMax must leave OffsetMin as it was, although both share the same size and
        // position underneath.
        Assert.True(Vector2.Distance(new Vector2(10, 20), rect.OffsetMin) < 1e-3f);
        Assert.True(Vector2.Distance(new Vector2(-30, -80), rect.OffsetMax) < 1e-3f);
        // 1080 - 10 - 30 = 1040 and 1920 - 20 - 80 = 1820.
        Assert.Equal(new Vector2(1040, 1820), rect.Rect.Size);
        var screen = rect.ScreenRect;
        Assert.Equal(10f, screen.X, 3);
        Assert.Equal(20f, screen.Y, 3);
        Assert.Equal(1050f, screen.XMax, 3);
        Assert.Equal(1840f, screen.YMax, 3);

        rect.StretchToParent();
        Assert.Equal(new UiRect(0, 0, 1080, 1920), rect.ScreenRect);
    }

    [Fact]
    public void Moving_the_node_directly_moves_the_anchored_position()
    {
        using var ui = new UiFixture();
        var rect = RectTransform.Create(ui.NewCanvas().Node, "Box");
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(100, 100);

        // A write to the node bypasses the RectTransform, so the anchored position has to be
        // derived back from it: 100 - 400 = -300 and 100 + 25 = 125.
        rect.Node.LocalPosition += new Vector3(-400, 25, 0);

        Assert.Equal(new Vector2(-300, 125), rect.AnchoredPosition);
        rect.Node.Position = new Vector3(50, 60, 0);
        // World and anchored values match here because the anchor is the canvas's lower left
        // corner, which is the world origin.
        Assert.Equal(new Vector2(50, 60), rect.AnchoredPosition);
    }

    [Fact]
    public void Resizing_the_parent_keeps_the_anchored_position_and_stretches_stretched_children()
    {
        using var ui = new UiFixture();
        var parent = RectTransform.Create(ui.NewCanvas().Node, "Parent");
        parent.SizeDelta = new Vector2(400, 400);
        var corner = RectTransform.Create(parent.Node, "Corner");
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.AnchoredPosition = new Vector2(-10, -10);
        var fill = RectTransform.Create(parent.Node, "Fill");
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = Vector2.Zero;

        parent.SizeDelta = new Vector2(600, 200);

        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition);
        // The parent's top-right corner is now at (300, 100) from its centre, and the anchored
        // offset of -10 on both axes gives (290, 90).
        Assert.Equal(new Vector3(290, 90, 0), corner.Node.LocalPosition);
        Assert.Equal(new Vector2(600, 200), fill.Rect.Size);
    }

    [Fact]
    public void Reparenting_without_keeping_world_position_keeps_the_anchored_position()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var left = RectTransform.Create(canvas.Node, "Left");
        left.AnchorMin = left.AnchorMax = Vector2.Zero;
        left.SizeDelta = new Vector2(200, 200);
        var right = RectTransform.Create(canvas.Node, "Right");
        right.AnchorMin = right.AnchorMax = Vector2.One;
        right.SizeDelta = new Vector2(200, 200);
        var child = RectTransform.Create(left.Node, "Child");
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.AnchoredPosition = new Vector2(5, 5);

        child.Node.SetParent(right.Node, worldPositionStays: false);
        Assert.Equal(new Vector2(5, 5), child.AnchoredPosition);
        // The anchored offset wins over the old place: the new parent's lower left corner is at
        // (-100, -100), plus 5 on both axes.
        Assert.Equal(new Vector3(-95, -95, 0), child.Node.LocalPosition);

        var world = child.Node.Position;
        child.Node.SetParent(left.Node, worldPositionStays: true);
        Assert.Equal(world, child.Node.Position);
        // Now the world position wins, so the anchored position becomes the distance from the left
        // parent's lower left corner.
        Assert.Equal(new Vector2(world.X - left.ScreenRect.X, world.Y - left.ScreenRect.Y), child.AnchoredPosition);
    }

    [Fact]
    public void Screen_and_local_points_convert_both_ways_under_scale_and_rotation()
    {
        // Half the usual screen size gives a canvas scale of 0.5, so one screen pixel is two local
        // units.
        using var ui = new UiFixture(540, 960);
        var rect = RectTransform.Create(ui.NewCanvas().Node, "Dial");
        rect.SizeDelta = new Vector2(200, 100);
        rect.AnchoredPosition = new Vector2(100, 0);
        rect.Node.LocalEulerAngles = new Vector3(0, 0, 90);

        // The centre is at 270 + 100 * 0.5 = 320. Turned by 90 degrees, local x points up the
        // screen, so 25 pixels above the centre is x = 50.
        Assert.True(rect.ScreenPointToLocalPoint(new Vector2(320, 480 + 25), out var local));
        Assert.Equal(50f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
        // This is a corner of the rectangle, so a point on the edge counts as contained.
        var back = rect.LocalPointToScreenPoint(new Vector2(-100, 50));
        Assert.True(rect.ContainsScreenPoint(back));
        // 40 pixels to the right is 80 units along local y, beyond the half height of 50. Without
        // the rotation it would fall inside the half width of 100.
        Assert.False(rect.ContainsScreenPoint(new Vector2(320 + 40, 480)));

        // A zero scale flattens the rectangle, so no inverse exists and the conversion must report
        // failure.
        rect.Node.LocalScale = new Vector3(0, 1, 1);
        Assert.False(rect.ScreenPointToLocalPoint(new Vector2(320, 480), out _));
    }
}
