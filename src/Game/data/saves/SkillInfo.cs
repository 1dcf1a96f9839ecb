namespace Hatchling.Game;

/// <summary>Saved state of one skill.</summary>
public sealed class SkillInfo
{
    public bool isUnlock;
}
