namespace Hatchling.Engine;

/// <summary>
/// One graphic to draw, in order: its canvas groups' alpha product and, under a <see cref="RectMask"/>,
/// the screen-pixel rectangle (origin bottom-left) it is clipped to.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, float Alpha, bool Clipped, UiRect Clip);
