namespace Hatchling.Game;

/// <summary>The fire skill: damage, then a ring of burning areas around the hero.</summary>
public sealed class SkillFire : ISkill
{
    public override void ReleaseSkill(float range)
    {
    }

    public void CirclePS(float r)
    {
    }
}
