/*
 * Checks the 9:16 canvas that Letterbox.Fit places in a window, and the mapping of window points
 * onto it. ToCanvas keeps y pointing down from the canvas corner, while ToScreen flips it to point
 * up.
 */
using System.Numerics;

namespace Hatchling.Desktop.Tests;

/// <summary>The portrait canvas in windows of every shape, and window points mapped onto it.</summary>
public sealed class LetterboxTest
{
    /// <summary>
    /// For 1920 x 1080 the height limits: 1080 * 9 / 16 is 607.5, rounded to 608, and (1920 - 608)
    /// / 2 leaves 656 on the left. Neither side drops below 1, even for a 0 x 0 window.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1080, 1080, 236, 0, 608, 1080)]
    [InlineData(540, 1400, 0, 220, 540, 960)]
    [InlineData(3840, 2160, 1312, 0, 1215, 2160)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    [InlineData(1, 4000, 0, 1999, 1, 2)]
    public void The_canvas_is_the_largest_centred_portrait_rectangle(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(800, 2000)]
    [InlineData(2560, 1440)]
    public void Window_points_map_onto_the_canvas_with_y_up_and_bars_are_off_it(int windowWidth, int windowHeight)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);
        var topLeft = new Vector2(box.X, box.Y);
        var centre = new Vector2(windowWidth / 2f, windowHeight / 2f);

        Assert.Equal(new Vector2(0f, box.Height), box.ToScreen(topLeft));
        Assert.Equal(new Vector2(box.Width, 0f), box.ToScreen(topLeft + new Vector2(box.Width, box.Height)));
        // One pixel of slack covers the rounding of the box to whole pixels.
        Assert.True(Vector2.Distance(new Vector2(box.Width / 2f, box.Height / 2f), box.ToScreen(centre)) <= 1f);
        Assert.Equal(Vector2.Zero, box.ToCanvas(topLeft));
        Assert.True(box.Contains(centre));
        Assert.False(box.Contains(topLeft - Vector2.One));
        // The right and bottom edges are exclusive, so the far corner lies outside.
        Assert.False(box.Contains(topLeft + new Vector2(box.Width, box.Height)));
    }
}
