/*
 * Throws a boomerang from the hero's place towards the hand's target whenever the throw interval
 * has run out, by filling the launch record and passing it to BulletMgr; ThrowPlacement supplies
 * the heading and the pose in the hand.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>A boomerang: thrown from the hero at the hand's target, without waiting for the start animation.</summary>
public sealed class BoomerangWeapon : IWeapon
{
    private const float ThrowHeight = 0.3f;

    private static readonly Vector3 LeftPos = new(-0.282f, -0.002f, 0.047f);
    private static readonly Vector3 LeftEuler = new(106.41f, 181.298f, 271.353f);
    private static readonly Vector3 RightPos = new(0.266f, 0f, 0.06f);
    private static readonly Vector3 RightEuler = new(-106.611f, 0f, 90f);

    /// <summary>The model placed in the hand.</summary>
    public Node? weaponObj;

    public override void Fire(float t, FireInfo fireInfo)
    {
        var interval = isLeftHand ? fireCD + ThrowPlacement.LeftHandDelay : fireCD;
        // The timer is asked first, so it is also advanced in frames without a target.
        if (!CountThrowTime(t, interval) || HandTarget(fireInfo) is not { } target)
        {
            return;
        }

        AudioManager.Instance.PlaySound(SoundName.FeiBiao_Fire);
        var hero = fireInfo.playerPos;
        // Only X and Z follow the hero; the start height is fixed.
        bulletInfo.pos = new Vector3(hero.X, ThrowHeight, hero.Z);
        bulletInfo.dir = ThrowPlacement.Heading(hero, target.LocalPosition);
        BulletMgr.Instance.LuanchBullet(bulletInfo);
        ReduceBullet();
    }

    public override void SetOnHand() => ThrowPlacement.Place(weaponObj, isLeftHand, LeftPos, LeftEuler, RightPos, RightEuler);
}
