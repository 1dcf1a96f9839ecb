namespace Hatchling.Game;

/// <summary>The common skill.</summary>
public sealed class SkillCommon : ISkill
{
    public override void ReleaseSkill(float range)
    {
    }
}
