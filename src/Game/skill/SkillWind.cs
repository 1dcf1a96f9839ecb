using System.Numerics;

namespace Hatchling.Game;

/// <summary>The wind skill: every enemy it damages is first pushed away from the hero.</summary>
public sealed class SkillWind : ISkill
{
    private readonly Action<Enemy> pushAway;

    public SkillWind() => pushAway = PushAway;

    public override void ReleaseSkill(float range)
    {
        SphereEnemyGetDamage(range / RangeDivisor, damage, pushAway);
        AudioManager.Instance.PlaySound(SoundName.Skill_jffb);
        PlayStorm("tx_storm_wind_01", range);
    }

    private void PushAway(Enemy enemy)
    {
        var dir = enemy.Node.LocalPosition - mTransfom!.LocalPosition;
        enemy.PushAway(new Vector3(dir.X, 0f, dir.Z));
    }
}
