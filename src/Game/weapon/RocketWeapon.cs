namespace Hatchling.Game;

/// <summary>A rocket launcher: one rocket per shot along the muzzle's heading.</summary>
public sealed class RocketWeapon : IWeapon
{
    private const float ShotHeight = 0.9f;

    public override void Fire(float t, FireInfo fireInfo)
    {
        if (!CountFireTime(t) || !AimFromMuzzle(ShotHeight))
        {
            return;
        }

        AudioManager.Instance.PlaySound(SoundName.RocketWeapon_Fire);
        BulletMgr.Instance.LuanchBullet(bulletInfo);
        ReduceBullet();
    }
}
