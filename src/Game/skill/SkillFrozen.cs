namespace Hatchling.Game;

/// <summary>The frozen skill: damage close by, and every enemy of the wider range frozen.</summary>
public sealed class SkillFrozen : ISkill
{
    /// <summary>Share of the freezing radius that also takes damage.</summary>
    public const float DamageShare = 0.7f;

    private static readonly Action<Enemy> Freeze = static enemy => enemy.BeFrozen();

    public override void ReleaseSkill(float range)
    {
        var radius = range / RangeDivisor;
        SphereEnemyGetDamage(radius * DamageShare, damage, null);
        SphereEnemyDoAction(radius, Freeze);
        AudioManager.Instance.PlaySound(SoundName.Skill_bdfb);
        PlayStorm("tx_storm_frozen_01", range);
    }
}
