namespace Hatchling.Game;

/// <summary>Run state of the level being played.</summary>
public enum GameState
{
    UnStart = 0,
    Playing = 1,
    Pause = 2,
    End_Win = 3,
    End_Lose = 4,
}
