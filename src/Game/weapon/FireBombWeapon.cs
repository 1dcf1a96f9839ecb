/*
 * Each frame the shared timer and the hand's target decide whether a bomb leaves; a throw fills
 * the inherited launch record, launches it, then counts ammunition.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>A fire bomb: lobbed from the hero at the hand's target without waiting for the start animation; the hero plays one throw per bomb.</summary>
public sealed class FireBombWeapon : IWeapon
{
    private const float ThrowHeight = 0.6f;

    private static readonly Vector3 LeftPos = new(-0.348f, 0.145f, 0.017f);
    private static readonly Vector3 LeftEuler = new(-1.379f, 358.078f, 609.667f);
    private static readonly Vector3 RightPos = new(0.389f, -0.008f, 0.013f);
    private static readonly Vector3 RightEuler = new(-1.379f, 358.078f, 448.825f);

    /// <summary>The model placed in the hand.</summary>
    public Node? weaponObj;

    public override void Fire(float t, FireInfo fireInfo)
    {
        var animator = PlayerController.Instance.animatorMgr;
        // StartFire presets the timer to fireCD, so at 60 frames per second the right hand throws
        // on the first frame, the left on the second.
        var interval = isLeftHand ? fireCD + ThrowPlacement.LeftHandDelay : fireCD;
        // The timer restarts before the target is checked: a due throw without a target waits
        // another interval.
        if (!CountThrowTime(t, interval) || HandTarget(fireInfo) is not { } target)
        {
            animator?.StopShoot();
            return;
        }

        animator?.Shoot();
        AudioManager.Instance.PlaySound(SoundName.Ransaoping_Fire);
        var hero = fireInfo.playerPos;
        var from = new Vector3(hero.X, ThrowHeight, hero.Z);
        var aim = target.LocalPosition;
        bulletInfo.pos = from;
        bulletInfo.dir = ThrowPlacement.Heading(from, aim);
        // FireBombBullet takes its forward speed from the distance between pos and targetPos.
        bulletInfo.targetPos = aim;
        BulletMgr.Instance.LuanchBullet(bulletInfo);
        // Last, because running dry can recycle this very instance.
        ReduceBullet();
    }

    public override void SetOnHand() => ThrowPlacement.Place(weaponObj, isLeftHand, LeftPos, LeftEuler, RightPos, RightEuler);
}
