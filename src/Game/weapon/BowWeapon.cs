namespace Hatchling.Game;

/// <summary>A bow: one arrow per shot along the muzzle's heading.</summary>
public sealed class BowWeapon : IWeapon
{
    private const float ShotHeight = 0.8f;

    public override void Fire(float t, FireInfo fireInfo)
    {
        if (!CountFireTime(t) || !AimFromMuzzle(ShotHeight))
        {
            return;
        }

        AudioManager.Instance.PlaySound(SoundName.BowWeapon_Fire);
        BulletMgr.Instance.LuanchBullet(bulletInfo);
        ReduceBullet();
    }
}
