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

    public virtual void Init()
    {
    }

    public virtual void SetWeaponActive(bool active)
    {
    }

    public virtual void StartFire() => fireCT = fireCD;

    public virtual void StartFireAnimEndCallBack() => isAnimationCanFire = true;

    public virtual void EndShootAnimStartCallBack() => isAnimationCanFire = false;

    public virtual void StopFire()
    {
    }

    public abstract void Fire(float t, FireInfo fireInfo);

    public virtual void SetOnHand()
    {
    }

    public void ReloadBullet()
    {
    }

    public void SetBulletNum(int num) => bulletCount = num;

    public void ReduceBullet()
    {
    }

    public bool IsCanFire() => isAnimationCanFire;

    public void SetOnMap()
    {
    }

    public void Recycle()
    {
    }
}
