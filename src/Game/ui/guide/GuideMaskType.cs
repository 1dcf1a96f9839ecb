namespace Hatchling.Game;

/// <summary>The shape of the guide mask's hole: round over a button, rectangular over a bar or a group.</summary>
public enum GuideMaskType
{
    CircleMask = 0,
    RectMask = 1,
}
