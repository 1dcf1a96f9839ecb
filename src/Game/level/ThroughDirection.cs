namespace Hatchling.Game;

/// <summary>The open sides of a ground area.</summary>
[Flags]
public enum ThroughDirection
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,
}
