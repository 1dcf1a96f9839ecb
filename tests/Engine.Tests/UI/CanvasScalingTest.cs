/*
 * Verifies how a canvas turns the window size into a scale factor, and how anchored rectangles and
 * canvas order follow from it. The expected numbers rest on a reference size of 1080 x 1920 units.
 * Each test builds a UiFixture with a chosen window, creates a canvas and child rectangles, then
 * compares canvas units with screen pixels.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests;

public sealed class CanvasScalingTest
{
    /// <summary>
    /// Match 0 uses width / 1080 and match 1 uses height / 1920. The blend is geometric: at 1080 x
    /// 1080 the ratios are 1 and 0.5625, and 0.5 gives their root, 0.75, where a plain average
    /// would give 0.78.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 1080, 0f, 1f)]
    [InlineData(1080, 1080, 1f, 0.5625f)]
    [InlineData(1080, 1080, 0.5f, 0.75f)]
    [InlineData(720, 1920, 0f, 0.6666667f)]
    [InlineData(720, 1920, 1f, 1f)]
    [InlineData(1920, 1080, 1f, 0.5625f)]
    public void Scale_follows_width_height_or_a_blend(int width, int height, float match, float expectedScale)
    {
        using var ui = new UiFixture(width, height);
        var canvas = ui.NewCanvas();
        canvas.MatchWidthOrHeight = match;

        var corner = RectTransform.Create(canvas.Node, "Corner");
        // With anchors and pivot all at the top right and no offset, the box's own corner lies on
        // the canvas corner.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(100f, 100f);
        var screenRect = corner.ScreenRect;

        Assert.Equal(expectedScale, canvas.ScaleFactor, 4);
        Assert.Equal(width / expectedScale, canvas.Size.X, 2);
        Assert.Equal(height / expectedScale, canvas.Size.Y, 2);
        // A top-right anchored box sits in the screen's top-right corner at any size, scaled.
        Assert.Equal(width, screenRect.XMax, 2);
        Assert.Equal(height, screenRect.YMax, 2);
        Assert.Equal(100f * expectedScale, screenRect.Width, 2);
    }

    /// <summary>
    /// The smaller of the two ratios wins. For 1280 x 1024 they are 1.185 and 0.5333, so the canvas
    /// becomes 2400 x 1920 units and the reference still fits.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1080, 2400, 1f)]
    [InlineData(1920, 1080, 0.5625f)]
    [InlineData(1280, 1024, 0.5333333f)]
    public void Expand_to_fit_keeps_the_whole_reference_on_screen(int width, int height, float expectedScale)
    {
        using var ui = new UiFixture(width, height);
        var canvas = ui.NewCanvas();
        canvas.ExpandToFit = true;
        // Nothing steps the host in this test, so a screen rectangle is requested before the scale
        // is checked, and its value is discarded.
        _ = RectTransform.Create(canvas.Node, "Probe").ScreenRect;

        Assert.Equal(expectedScale, canvas.ScaleFactor, 4);
        Assert.True(canvas.Size.X >= 1080f - 0.01f && canvas.Size.Y >= 1920f - 0.01f, $"canvas {canvas.Size} smaller than the reference");
    }

    [Fact]
    public void Resizing_the_window_keeps_anchored_positions_and_moves_children_with_their_anchors()
    {
        using var ui = new UiFixture(1080, 1920);
        var canvas = ui.NewCanvas();
        canvas.MatchWidthOrHeight = 1f;
        var bar = RectTransform.Create(canvas.Node, "TopBar");
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1f);
        // The anchors span the full width, so a width delta of 0 means as wide as the canvas,
        // whatever its size.
        bar.SizeDelta = new Vector2(0f, 200f);
        var button = RectTransform.Create(bar.Node, "Button");
        button.AnchoredPosition = new Vector2(30f, -20f);
        ui.Host.Step();

        // The new window size is set through the input state and checked only after another step.
        ui.Context.Input.ScreenWidth = 1080;
        ui.Context.Input.ScreenHeight = 1080;
        ui.Host.Step();

        // Height matched: scale 0.5625, so the canvas is 1920 x 1920 units and the bar spans its top.
        Assert.Equal(1920f, bar.Rect.Width, 2);
        Assert.Equal(new Vector2(30f, -20f), button.AnchoredPosition);
        Assert.Equal(1080f, bar.ScreenRect.YMax, 2);
        // The bar's centre is at pixel 540, and the button's 30 units add 16.875 pixels. Its
        // anchored position stays in units and does not change.
        Assert.Equal(540f + (30f * 0.5625f), button.Node.Position.X, 2);
    }

    [Fact]
    public void Root_canvases_draw_by_sort_order_and_nested_ones_in_place()
    {
        using var ui = new UiFixture();
        // The canvas with the higher order is made first, so creation order alone would give the
        // wrong list.
        var dialog = ui.NewCanvas("Dialog", 5);
        var hud = ui.NewCanvas("Hud", 0);
        var nested = RectTransform.Create(hud.Node, "Nested").Node.AddComponent<Canvas>();
        nested.SortOrder = 99;

        var roots = ui.Context.Ui.RootCanvases;

        Assert.Equal(new[] { hud, dialog }, roots);
        Assert.False(nested.IsRootCanvas);
    }
}
