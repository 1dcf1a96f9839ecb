namespace Hatchling.Engine;

/// <summary>
/// Plays in place of (or beside) a person: reports pointer and key input, or presses buttons, before each frame.
/// Either host takes drivers and steps them in order before every frame; the run may end once one is finished.
/// </summary>
public interface IInputDriver
{
    /// <summary>Called once before each frame, before the engine steps it.</summary>
    void Step();

    /// <summary>True when the driver has done what it was asked and the run may end.</summary>
    bool IsFinished { get; }
}
