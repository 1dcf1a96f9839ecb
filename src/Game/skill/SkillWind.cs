namespace Hatchling.Game;

/// <summary>The wind skill.</summary>
public sealed class SkillWind : ISkill
{
    public override void ReleaseSkill(float range)
    {
    }
}
