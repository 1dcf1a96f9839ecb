using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>On every hero model: equips the weapon pairs, switches the weapon in use, aims the hero and hands, lets the active weapons fire.</summary>
public sealed class WeaponMgr : Component
{
    public const string StandardWeaponId = "1";

    public Node? leftHand;
    public Node? rightHand;
    public Node? leftWeaponParent;
    public Node? rightWeaponParent;
    public bool isFire;
    public Vector3 leftRotate = new(0f, 30f, 0f);
    public Vector3 rightRotate = new(0f, -30f, 0f);
    public PlayerController? mPlayer;
    public List<IWeapon> weapons = new();
    public int weaponCount;
    public string currentId = string.Empty;
    public List<string> weaponidList = new();
    public int weaponIndex;
    public FireInfo fireInfo;
    public Quaternion rotate = Quaternion.Identity;
    public float rotateSpeed = 10f;
    public float handRotateSpeed = 10f;
    public float lerp;

    public string CurrentId => currentId;

    public void Init(PlayerController p)
    {
    }

    public IWeapon? AddWeapon(string id) => null;

    public void ChangeToNewMgr(WeaponMgr oldMgr)
    {
    }

    public string? RecycleSecondWeapon(out int bulletLeft)
    {
        bulletLeft = 0;
        return null;
    }

    public void UseFirstWeapon() => UseWeapon(StandardWeaponId);

    public void UseSecondWeapon()
    {
    }

    public void UseWeapon(string id)
    {
    }

    public void RandomUseWeapon()
    {
    }

    public void StartFire()
    {
    }

    public void StopFire()
    {
    }

    public void StartShootAnimEnd()
    {
    }

    public void EndShootAnimStart()
    {
    }

    public void LateUpdateFrame(float t)
    {
    }

    public void StartFly()
    {
    }

    public void EndFly()
    {
    }

    public void RecycleAllWeapon()
    {
    }
}
