using System.Numerics;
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
        if (!CountFireTime(t) || firePoint == null)
        {
            return;
        }

        AudioManager.Instance.PlaySound(SoundName.Uzi_Fire);
        var muzzle = firePoint.Position;
        bulletInfo.pos = new Vector3(muzzle.X, ShotHeight, muzzle.Z);
        bulletInfo.dir = new Vector3(0f, firePoint.EulerAngles.Y, 0f);
        BulletMgr.Instance.LuanchBullet(bulletInfo);
        firePs?.Play();
    }
}
