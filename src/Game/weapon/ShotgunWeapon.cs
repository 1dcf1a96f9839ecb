using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>A shotgun: a volley of shotBullet pellets fanned 10 degrees apart around the muzzle's heading, one bullet of ammunition per volley.</summary>
public sealed class ShotgunWeapon : IWeapon
{
    private const float ShotHeight = 0.8f;
    private const float Spread = 10f;

    public ParticleSystem? firePs;
    public int shotBullet = 5;

    /// <summary>The yaw offset of pellet i of a volley: −20, −10, 0, 10, 20 for five pellets; −20 .. 10 for four.</summary>
    public static float PelletYaw(int i, int shotBullet) => (Spread * i) - (Spread * (shotBullet / 2));

    public override void Fire(float t, FireInfo fireInfo)
    {
        if (!CountFireTime(t) || firePoint == null)
        {
            return;
        }

        AudioManager.Instance.PlaySound(SoundName.Shotgun_Fire);
        for (var i = 0; i < shotBullet; i++)
        {
            AimFromMuzzle(ShotHeight, PelletYaw(i, shotBullet));
            BulletMgr.Instance.LuanchBullet(bulletInfo);
        }

        firePs?.Play();
        ReduceBullet();
    }
}
