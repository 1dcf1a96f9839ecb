namespace Hatchling.Game;

/// <summary>Whether the player owns a skill.</summary>
public enum SkillState
{
    Lock = 0,
    UnLock = 1,
}
