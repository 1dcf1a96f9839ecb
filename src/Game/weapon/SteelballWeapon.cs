using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>A steel-ball gun: one bouncing ball per shot along the muzzle's heading.</summary>
public sealed class SteelballWeapon : IWeapon
{
    private const float ShotHeight = 0.9f;

    public ParticleSystem? firePs;

    public override void Fire(float t, FireInfo fireInfo)
    {
        if (!CountFireTime(t) || !AimFromMuzzle(ShotHeight))
        {
            return;
        }

        AudioManager.Instance.PlaySound(SoundName.SteelballWeapon_Fire);
        BulletMgr.Instance.LuanchBullet(bulletInfo);
        firePs?.Play();
        ReduceBullet();
    }
}
