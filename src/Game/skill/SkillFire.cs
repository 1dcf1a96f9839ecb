/*
 * Queues the hits through the base class, then launches burning areas as bullets on a circle at
 * the edge of the damaged radius.
 */
using System.Numerics;

namespace Hatchling.Game;

/// <summary>The fire skill: damage, then a ring of burning areas around the hero.</summary>
public sealed class SkillFire : ISkill
{
    public const string BurningBulletName = "SkillBurning";

    /// <summary>Burning areas per unit of the ring's radius.</summary>
    public const float AreasPerUnit = 5f;

    public const float BurningTime = 5f;

    public override void ReleaseSkill(float range)
    {
        var radius = range / RangeDivisor;
        SphereEnemyGetDamage(radius, damage, null);
        AudioManager.Instance.PlaySound(SoundName.Skill_hyfb);
        CirclePS(radius);
        PlayStorm("tx_storm_fire_02", range);
    }

    public void CirclePS(float r)
    {
        // The cast drops the fraction: radius 2.3 gives 11 areas. A radius under 0.2 gives 0, so
        // the loop, with its division by count, does not run.
        var count = (int)(r * AreasPerUnit);
        var hero = mTransfom!.LocalPosition;
        for (var i = 0; i < count; i++)
        {
            // Splits the full circle evenly; with 10 areas they stand 36 degrees apart.
            var angle = i * 2f * MathF.PI / count;
            BulletMgr.Instance.LuanchBullet(new BulletInfo
            {
                weaponId = string.Empty,
                bulletName = BurningBulletName,
                pos = new Vector3(hero.X + (MathF.Cos(angle) * r), 0f, hero.Z + (MathF.Sin(angle) * r)),
                maxRecycleTime = BurningTime,
                damage = damage,
            });
        }
    }
}
