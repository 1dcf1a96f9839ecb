namespace Hatchling.Game;

/// <summary>The motion with which a placement-mode panel leaves.</summary>
public enum _HideTweenMode
{
    LeftToRight = 0,
    RightToLeft = 1,
    TopToBottom = 2,
    BottomToTop = 3,
    Shrink = 4,
    HorizontalShrink = 5,
    VerticalShrink = 6,
}
