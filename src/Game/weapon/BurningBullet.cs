namespace Hatchling.Game;

/// <summary>A burning area at a fixed point: every attackCD seconds it damages the enemies within damageRadius.</summary>
public sealed class BurningBullet : IBullet
{
    public float damageRadius = 2f;
    public float attackCD = 0.5f;
    public float attackCT;

    public override void Init(BulletInfo info, GamePSParam ps)
    {
        base.Init(info, ps);
        attackCT = 0f;
    }

    public override void LateUpdateFrame(float t)
    {
        base.LateUpdateFrame(t);
        attackCT += t;
        if (attackCT >= attackCD)
        {
            attackCT = 0f;
            SphereEnemyGetDamage(damageRadius, bulletInfo.damage, null);
        }
    }
}
