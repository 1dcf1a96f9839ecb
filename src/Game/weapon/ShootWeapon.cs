using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The standard weapon's kind: one straight bullet per shot from the muzzle, no ammunition counted.</summary>
public sealed class ShootWeapon : IWeapon
{
    private const float ShotHeight = 0.8f;

    /// <summary>Muzzle flash; set on the template.</summary>
    public ParticleSystem? firePs;

    public override void Fire(float t, FireInfo fireInfo)
    {
        if (!CountFireTime(t) || !AimFromMuzzle(ShotHeight))
        {
            return;
        }

        AudioManager.Instance.PlaySound(SoundName.Uzi_Fire);
        BulletMgr.Instance.LuanchBullet(bulletInfo);
        firePs?.Play();
    }
}
