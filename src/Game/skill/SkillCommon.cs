/*
 * Queues hits within range / RangeDivisor through the base class, while the storm effect gets the
 * undivided range.
 */
namespace Hatchling.Game;

/// <summary>The common skill: damage only.</summary>
public sealed class SkillCommon : ISkill
{
    public override void ReleaseSkill(float range)
    {
        SphereEnemyGetDamage(range / RangeDivisor, damage, null);
        AudioManager.Instance.PlaySound(SoundName.Skill_fb);
        PlayStorm("tx_storm_common_01", range);
    }
}
