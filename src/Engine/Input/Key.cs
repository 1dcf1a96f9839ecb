namespace Hatchling.Engine;

/// <summary>The keys the game and the desktop shell care about.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    P,
    F11,
}
