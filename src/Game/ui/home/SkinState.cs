namespace Hatchling.Game;

/// <summary>Whether the player owns a skin.</summary>
public enum SkinState
{
    Lock = 0,
    UnLock = 1,
}
