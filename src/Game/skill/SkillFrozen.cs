namespace Hatchling.Game;

/// <summary>The frozen skill.</summary>
public sealed class SkillFrozen : ISkill
{
    public override void ReleaseSkill(float range)
    {
    }
}
