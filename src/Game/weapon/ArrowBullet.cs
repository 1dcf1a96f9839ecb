namespace Hatchling.Game;

/// <summary>An arrow: flies straight and passes through every enemy its hit kills, up to its twentieth kill.</summary>
public sealed class ArrowBullet : IBullet
{
    public const int MaxKills = 20;

    /// <summary>One frame's travel at 30 frames per second, the length of the box cast ahead.</summary>
    public float frameDis = 1.5f;

    /// <summary>Kills of this flight; a pooled arrow starts each flight at 0.</summary>
    public int attackCount;

    private readonly Action<Enemy> onHit;

    public ArrowBullet() => onHit = OnHit;

    public override void Init(BulletInfo info, GamePSParam ps)
    {
        base.Init(info, ps);
        frameDis = info.bulletSpeed / 30f;
        attackCount = 0;
    }

    public override void LateUpdateFrame(float t)
    {
        base.LateUpdateFrame(t);
        ArrowGetDamage(frameDis, 0f, bulletInfo.damage, onHit);
        if (!isRecycle)
        {
            Node.LocalPosition += Node.Forward * (speed * t);
        }
    }

    private void OnHit(Enemy enemy)
    {
        if (!enemy.isDead)
        {
            Recycle();
            return;
        }

        attackCount++;
        if (attackCount >= MaxKills)
        {
            Recycle();
        }
    }
}
