namespace Hatchling.Engine;

/// <summary>
/// The keys the game and the desktop shell care about. W, A, S, D, Space and P stand for the move, skill and pause
/// actions: the host reports them for whichever physical keys the player bound to those actions.
/// </summary>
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
    Tab,
}
