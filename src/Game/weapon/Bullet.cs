namespace Hatchling.Game;

/// <summary>The plain bullet: flies straight and hits the first enemy or obstacle its per-frame ray meets.</summary>
public sealed class Bullet : IBullet
{
    /// <summary>One frame's travel at 30 frames per second, the length of the ray cast ahead.</summary>
    public float frameDis = 1.6f;

    private readonly Action<Enemy> onHit;

    public Bullet() => onHit = _ => Recycle();

    public override void Init(BulletInfo info, GamePSParam ps)
    {
        base.Init(info, ps);
        frameDis = info.bulletSpeed / 30f;
    }

    public override void LateUpdateFrame(float t)
    {
        base.LateUpdateFrame(t);
        RayEnemyGetDamage(frameDis, bulletInfo.damage, onHit);
        if (!isRecycle)
        {
            Node.LocalPosition += Node.Forward * (speed * t);
        }
    }
}
