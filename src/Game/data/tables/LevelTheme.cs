namespace Hatchling.Game;

/// <summary>Colour theme of a level: selects materials, scene effects and the end point's colour.</summary>
public enum LevelTheme
{
    Yellow = 0,
    White = 1,
    Green = 2,
    Blue = 3,
    Pink = 4,
}
