namespace Hatchling.Game;

/// <summary>The stone skill: damage, then a ring of stones where the ground is.</summary>
public sealed class SkillStone : ISkill
{
    public int stoneLayer;
    public int emptyWallLayer;

    public override void ReleaseSkill(float range)
    {
    }

    public void CirclePS(float r)
    {
    }
}
