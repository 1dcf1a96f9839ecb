using System.Numerics;

namespace Hatchling.Desktop;

/// <summary>
/// Where the portrait canvas sits in a window of any shape: the largest rectangle of the canvas's aspect that fits,
/// centred, the rest bars. The game sees only the canvas: its size is the game's screen, and window points are
/// mapped into it (a window of any size, even 1 x 1 or minimised to 0 x 0, gives a canvas of at least 1 x 1).
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>The canvas's aspect: the game is laid out on 1080 x 1920.</summary>
    public const int AspectWidth = 9;

    public const int AspectHeight = 16;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int width;
        int height;
        if ((long)windowWidth * AspectHeight > (long)windowHeight * AspectWidth)
        {
            height = windowHeight;
            width = (int)Math.Round((double)windowHeight * AspectWidth / AspectHeight);
        }
        else
        {
            width = windowWidth;
            height = (int)Math.Round((double)windowWidth * AspectHeight / AspectWidth);
        }

        width = Math.Clamp(width, 1, windowWidth);
        height = Math.Clamp(height, 1, windowHeight);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point (pixels from the top-left) as a point of the game's screen (from the bottom-left, y up).</summary>
    public Vector2 ToScreen(Vector2 windowPoint) => new(windowPoint.X - X, Height - (windowPoint.Y - Y));

    /// <summary>A window point as a point of the canvas from its top-left (what the platform overlays draw in).</summary>
    public Vector2 ToCanvas(Vector2 windowPoint) => new(windowPoint.X - X, windowPoint.Y - Y);

    /// <summary>True when the window point lies on the canvas, not on a bar.</summary>
    public bool Contains(Vector2 windowPoint) =>
        windowPoint.X >= X && windowPoint.X < X + Width && windowPoint.Y >= Y && windowPoint.Y < Y + Height;
}
