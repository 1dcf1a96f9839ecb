namespace Hatchling.Game;

/// <summary>The entrance motion a template names for a placement-mode panel; the opening itself places the panel at once.</summary>
#pragma warning disable IDE1006 // the system spells this name with a leading underscore
public enum _ShowTweenMode
#pragma warning restore IDE1006
{
    LeftToRight = 0,
    RightToLeft = 1,
    TopToBottom = 2,
    BottomToTop = 3,
    Enlarge = 4,
    HorizontalEnlarge = 5,
    VerticalEnlarge = 6,
}
