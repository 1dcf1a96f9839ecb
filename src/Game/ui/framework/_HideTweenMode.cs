namespace Hatchling.Game;

/// <summary>The motion with which a placement-mode panel leaves.</summary>
#pragma warning disable IDE1006 // the system spells this name with a leading underscore
public enum _HideTweenMode
#pragma warning restore IDE1006
{
    LeftToRight = 0,
    RightToLeft = 1,
    TopToBottom = 2,
    BottomToTop = 3,
    Shrink = 4,
    HorizontalShrink = 5,
    VerticalShrink = 6,
}
