namespace Hatchling.Game;

/// <summary>The actions a player may bind to keys of their choice.</summary>
public enum KeyAction
{
    MoveUp,
    MoveDown,
    MoveLeft,
    MoveRight,
    Skill,
    Pause,
}
