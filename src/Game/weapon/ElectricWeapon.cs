using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>An electric gun: a bolt homing on the hand's target, chaining on from the first enemy it strikes.</summary>
public sealed class ElectricWeapon : IWeapon
{
    private const float ShotHeight = 0.8f;

    public ParticleSystem? firePs;

    public override void Fire(float t, FireInfo fireInfo)
    {
        if (!CountFireTime(t) || !AimFromMuzzle(ShotHeight))
        {
            return;
        }

        AudioManager.Instance.PlaySound(SoundName.ElectricWeapon_Fire);
        bulletInfo.attackCount = 0;
        bulletInfo.targetT = HandTarget(fireInfo);
        BulletMgr.Instance.LuanchBullet(bulletInfo);
        firePs?.Play();
        ReduceBullet();
    }

    public override void EndShootAnimStartCallBack()
    {
        base.EndShootAnimStartCallBack();
        AudioManager.Instance.StopSound(SoundName.ElectricWeapon_Fire);
    }
}
