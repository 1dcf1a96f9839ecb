using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Base of every weapon kind: table values, fire timer, ammunition and the launch record of its bullets.</summary>
public abstract class IWeapon : Component
{
    public string id = string.Empty;
    public Node? firePoint;
    public Node? weaponModel;
    public bool isActive;
    public bool isLeftHand = true;
    public bool isUsed;
    public float range;
    public float fireCD;
    public float fireCT;
    public int bulletCount;
    public int bulletSum;
    public int layerMask;
    public BulletInfo bulletInfo;
    public Node? mTransform;
    public bool isAnimationCanFire;

    /// <summary>First-time set-up from the weapon table; an instance reused from the pool keeps its values.</summary>
    public virtual void Init()
    {
        if (mTransform != null)
        {
            return;
        }

        mTransform = Node;
        isUsed = false;
        var table = WeaponData.Instance;
        range = table.GetRange(id);
        bulletInfo = new BulletInfo
        {
            weaponId = id,
            bulletName = table.GetBulletName(id),
            damage = table.GetAttack(id),
            bulletSpeed = table.GetBulletSpeed(id),
            maxRecycleTime = table.GetBulletRecycleTime(id),
            weaponExtraBuff = table.GetDamageBUFF(id),
        };
        fireCD = fireCT = table.GetFireCD(id);
        layerMask = Context.Physics.Layers.GetMask(GameLayer.Enemy);
        ReloadBullet();
    }

    /// <summary>Shows or hides this instance; taking it in hand sets the hero's shooting style and tells the HUD about a second weapon.</summary>
    public virtual void SetWeaponActive(bool active)
    {
        isActive = active;
        Node.SetActive(active);
        if (!active)
        {
            StopFire();
            EndShootAnimStartCallBack();
            return;
        }

        var table = WeaponData.Instance;
        var animator = PlayerController.Instance.animatorMgr;
        if (animator != null)
        {
            animator.SetShootMode(table.GetShootAnimMode(id));
            animator.SetShootShake(table.GetShootShake(id));
        }

        if (isLeftHand && id != WeaponMgr.StandardWeaponId)
        {
            GameData.Instance.RaiseSecondWeaponChange(id, bulletCount, bulletSum);
        }
    }

    /// <summary>Presets the timer so that the first shot of a phase leaves as soon as the kind may fire.</summary>
    public virtual void StartFire() => fireCT = fireCD;

    public virtual void StartFireAnimEndCallBack() => isAnimationCanFire = true;

    public virtual void EndShootAnimStartCallBack() => isAnimationCanFire = false;

    public virtual void StopFire()
    {
    }

    /// <summary>Called once per late frame for each active instance while firing; t is the frame time.</summary>
    public abstract void Fire(float t, FireInfo fireInfo);

    public virtual void SetOnHand()
    {
    }

    public void ReloadBullet() => bulletCount = bulletSum = WeaponData.Instance.GetBulletNum(id);

    public void SetBulletNum(int num) => bulletCount = num;

    /// <summary>After a shot of a second weapon: both hands' bullets go from the left instance's count; at 0 the weapon is dropped.</summary>
    public void ReduceBullet()
    {
        if (!isLeftHand || id == WeaponMgr.StandardWeaponId)
        {
            return;
        }

        bulletCount -= 2;
        if (bulletCount <= 0 && GameMgr.Instance.testGunMode)
        {
            // Every weapon is carried for trying, not just one in the second slot: a spent one is refilled,
            // since dropping the second slot would take away another weapon while this one fired on.
            ReloadBullet();
            GameData.Instance.RaiseSecondWeaponChange(id, bulletCount, bulletSum);
        }
        else if (bulletCount <= 0)
        {
            PlayerController.Instance.weaponMgr?.RecycleSecondWeapon(out _);
            GameData.Instance.RaiseSecondWeaponChange(null, bulletCount, bulletSum);
        }
        else
        {
            GameData.Instance.RaiseSecondWeaponChange(id, bulletCount, bulletSum);
        }
    }

    public bool IsCanFire() => isAnimationCanFire;

    /// <summary>Lays the model straight, for a weapon lying in the level.</summary>
    public void SetOnMap()
    {
        if (weaponModel != null)
        {
            weaponModel.LocalPosition = Vector3.Zero;
            weaponModel.LocalEulerAngles = Vector3.Zero;
        }
    }

    /// <summary>Puts the instance away full, before it goes back to the pool.</summary>
    public void Recycle()
    {
        SetWeaponActive(false);
        ReloadBullet();
    }

    /// <summary>
    /// The shared cadence: nothing until the start animation allows firing, then a shot whenever the counted
    /// time reaches fireCD; the surplus is dropped, so the real interval is fireCD rounded up to whole frames.
    /// </summary>
    protected bool CountFireTime(float t)
    {
        if (!isAnimationCanFire)
        {
            return false;
        }

        return CountThrowTime(t, fireCD);
    }

    /// <summary>The cadence without waiting for the start animation, at the given interval.</summary>
    protected bool CountThrowTime(float t, float interval)
    {
        fireCT += t;
        if (fireCT < interval)
        {
            return false;
        }

        fireCT = 0f;
        return true;
    }

    /// <summary>The node the fire record gives this instance's hand.</summary>
    protected Node? HandTarget(in FireInfo fireInfo) => isLeftHand ? fireInfo.leftTarget : fireInfo.rightTarget;

    /// <summary>Fills the launch record for a straight shot from the muzzle at a height, along the muzzle's yaw turned by an angle.</summary>
    protected bool AimFromMuzzle(float height, float yawOffset = 0f)
    {
        if (firePoint == null)
        {
            return false;
        }

        var muzzle = firePoint.Position;
        bulletInfo.pos = new Vector3(muzzle.X, height, muzzle.Z);
        bulletInfo.dir = new Vector3(0f, firePoint.EulerAngles.Y + yawOffset, 0f);
        return true;
    }
}
