using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>On every hero model: equips the weapon pairs, switches the weapon in use, aims the hero and hands, lets the active weapons fire.</summary>
public sealed class WeaponMgr : Component
{
    public const string StandardWeaponId = "1";

    private static readonly Vector3 HandEuler = new(0f, -90f, 0f);
    private static readonly Vector3 HandScale = new(10f);
    private static readonly string[] TestGunIds = { "2", "3", "4", "5", "6", "7", "8", "9", "10" };

    public Node? leftHand;
    public Node? rightHand;
    public Node? leftWeaponParent;
    public Node? rightWeaponParent;
    public bool isFire;
    public Vector3 leftRotate = new(0f, 30f, 0f);
    public Vector3 rightRotate = new(0f, -30f, 0f);
    public PlayerController? mPlayer;

    /// <summary>Instances in pairs, left then right: 0 and 1 the standard weapon, 2 and 3 a carried second weapon.</summary>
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

    /// <summary>On loading a model: equips the start weapons (all of them in the test gun mode) and takes "1" in hand.</summary>
    public void Init(PlayerController p)
    {
        mPlayer = p;
        currentId = string.Empty;
        weaponidList.Clear();
        weaponidList.Add(StandardWeaponId);
        if (GameMgr.Instance.testGunMode)
        {
            weaponidList.AddRange(TestGunIds);
        }

        weapons.Clear();
        foreach (var id in weaponidList)
        {
            AddWeapon(id);
        }

        UseFirstWeapon();
    }

    /// <summary>Takes a pair of the weapon's template from the weapon pool into the hands; returns the left instance.</summary>
    public IWeapon? AddWeapon(string id)
    {
        var prefab = WeaponData.Instance.GetPrefabName(id);
        var left = TakeInstance(prefab, leftWeaponParent, true);
        TakeInstance(prefab, rightWeaponParent, false);
        weaponCount = weapons.Count;
        return left;
    }

    /// <summary>On a skin change: the new model's manager takes over the old one's instances as they are.</summary>
    public void ChangeToNewMgr(WeaponMgr oldMgr)
    {
        weapons.Clear();
        foreach (var weapon in oldMgr.weapons)
        {
            PutInHand(weapon, weapon.isLeftHand ? leftWeaponParent : rightWeaponParent);
            weapon.SetOnHand();
            weapons.Add(weapon);
        }

        weaponCount = weapons.Count;
        currentId = oldMgr.currentId;
        oldMgr.weapons.Clear();
    }

    /// <summary>Drops the carried second weapon back into the pool; returns its id (null without one) and the left instance's bullets.</summary>
    public string? RecycleSecondWeapon(out int bulletLeft)
    {
        bulletLeft = 0;
        if (weaponCount < 3)
        {
            return null;
        }

        var first = weapons[2];
        var second = weapons[3];
        var id = first.id;
        bulletLeft = first.isLeftHand ? first.bulletCount : second.bulletCount;
        second.Recycle();
        first.Recycle();
        var pool = ResourcesManager.Instance;
        pool.RecycleWeapon(second.Node);
        pool.RecycleWeapon(first.Node);
        weapons.RemoveAt(3);
        weapons.RemoveAt(2);
        weaponCount = weapons.Count;
        UseFirstWeapon();
        return id;
    }

    public void UseFirstWeapon() => UseWeapon(StandardWeaponId);

    public void UseSecondWeapon()
    {
        if (weaponCount > 2)
        {
            UseWeapon(weapons[2].id);
        }
    }

    /// <summary>Takes the weapon of that id in hand; during a firing phase it fires at once, without the start animation.</summary>
    public void UseWeapon(string id)
    {
        if (currentId == id)
        {
            return;
        }

        foreach (var weapon in weapons)
        {
            if (weapon.id != id)
            {
                weapon.SetWeaponActive(false);
                continue;
            }

            weapon.SetWeaponActive(true);
            if (mPlayer != null)
            {
                mPlayer.weaponRange = weapon.range;
            }

            if (isFire)
            {
                weapon.StartFire();
                weapon.StartFireAnimEndCallBack();
            }
        }

        currentId = id;
        if (isFire)
        {
            mPlayer?.animatorMgr?.Shoot();
        }
    }

    /// <summary>Cycles through the equipped ids (a test aid).</summary>
    public void RandomUseWeapon()
    {
        if (weaponidList.Count == 0)
        {
            return;
        }

        if (weaponIndex >= weaponidList.Count)
        {
            weaponIndex = 0;
        }

        UseWeapon(weaponidList[weaponIndex]);
        weaponIndex++;
    }

    public void StartFire()
    {
        isFire = true;
        foreach (var weapon in weapons)
        {
            if (weapon.isActive)
            {
                weapon.StartFire();
            }
        }
    }

    public void StopFire()
    {
        isFire = false;
        foreach (var weapon in weapons)
        {
            if (weapon.isActive)
            {
                weapon.StopFire();
            }
        }
    }

    /// <summary>The hero's animation left "StartShoot": the active weapons may fire.</summary>
    public void StartShootAnimEnd()
    {
        foreach (var weapon in weapons)
        {
            if (weapon.isActive)
            {
                weapon.StartFireAnimEndCallBack();
            }
        }
    }

    /// <summary>The hero's animation entered "EndShoot": the active weapons stop being able to fire.</summary>
    public void EndShootAnimStart()
    {
        foreach (var weapon in weapons)
        {
            if (weapon.isActive)
            {
                weapon.EndShootAnimStartCallBack();
            }
        }
    }

    /// <summary>Every late frame (unless a skill is being released): while firing, turn hero and hands toward the targets and fire.</summary>
    public void LateUpdateFrame(float t)
    {
        if (!isFire || mPlayer == null)
        {
            return;
        }

        var hero = mPlayer.Node;
        var t1 = mPlayer.target1;
        var t2 = mPlayer.target2;
        var left = leftRotate;
        var right = rightRotate;
        Node? leftTarget;
        Node? rightTarget;
        if (t1 != null && t2 != null)
        {
            var d1 = -t1.targetDir;
            var d2 = -t2.targetDir;
            TurnHero(hero, d1 + d2, t);
            var a1 = EulerMath.Angle(hero.Forward, d1);
            var a2 = EulerMath.Angle(hero.Forward, d2);
            var s = Vector3.Dot(d1, Node.Right);
            leftTarget = t1.Node;
            rightTarget = t2.Node;
            if (leftHand != null && rightHand != null)
            {
                var aim = leftTarget.LocalPosition;
                if (Vector3.DistanceSquared(rightHand.Position, aim) > Vector3.DistanceSquared(leftHand.Position, aim))
                {
                    (leftTarget, rightTarget) = (rightTarget, leftTarget);
                }
            }

            if (s > 0f)
            {
                left.Y -= a2;
                right.Y += a1;
            }
            else
            {
                left.Y -= a1;
                right.Y += a2;
            }
        }
        else if ((t1 ?? t2) is { } only)
        {
            TurnHero(hero, -only.targetDir, t);
            leftTarget = rightTarget = only.Node;
        }
        else
        {
            leftTarget = rightTarget = null;
        }

        // Over the pose the animation gave the hands this frame; the blend grows once and is never reset.
        var blend = MathF.Min(lerp, 1f);
        TurnHand(leftHand, left, blend);
        TurnHand(rightHand, right, blend);
        if (lerp < 1f)
        {
            lerp += handRotateSpeed * t;
        }

        fireInfo.playerPos = hero.Position;
        fireInfo.leftTarget = leftTarget;
        fireInfo.rightTarget = rightTarget;

        // By index: a second weapon that runs dry leaves the list during its own shot.
        for (var i = 0; i < weapons.Count; i++)
        {
            if (weapons[i].isActive)
            {
                weapons[i].Fire(t, fireInfo);
            }
        }
    }

    /// <summary>While carried by the level-end flyer only the right hand keeps its weapon.</summary>
    public void StartFly()
    {
        foreach (var weapon in weapons)
        {
            if (weapon.id == currentId && weapon.isLeftHand)
            {
                weapon.SetWeaponActive(false);
            }
        }
    }

    public void EndFly()
    {
        foreach (var weapon in weapons)
        {
            if (weapon.id == currentId)
            {
                weapon.SetWeaponActive(true);
            }
        }
    }

    public void RecycleAllWeapon()
    {
        var pool = ResourcesManager.Instance;
        foreach (var weapon in weapons)
        {
            pool.RecycleWeapon(weapon.Node);
        }

        weapons.Clear();
        weaponCount = 0;
        currentId = string.Empty;
    }

    private static void PutInHand(IWeapon weapon, Node? parent)
    {
        var node = weapon.Node;
        node.SetParent(parent, worldPositionStays: false);
        node.LocalPosition = Vector3.Zero;
        node.LocalEulerAngles = HandEuler;
        node.LocalScale = HandScale;
    }

    // The yaw-only look rotation: x and z of the quaternion dropped, the lerp normalises what is left.
    private void TurnHero(Node hero, Vector3 direction, float t)
    {
        var look = EulerMath.LookRotation(direction, Vector3.UnitY);
        rotate = new Quaternion(0f, look.Y, 0f, look.W);
        hero.Rotation = Quaternion.Lerp(hero.Rotation, rotate, MathF.Min(rotateSpeed * t, 1f));
    }

    private static void TurnHand(Node? hand, Vector3 offset, float blend)
    {
        if (hand == null)
        {
            return;
        }

        var current = hand.Rotation;
        hand.Rotation = Quaternion.Lerp(current, EulerMath.FromEuler(offset) * current, blend);
    }

    private IWeapon? TakeInstance(string prefab, Node? parent, bool leftHanded)
    {
        var node = ResourcesManager.Instance.LoadWeapon(prefab);
        if (node == null)
        {
            return null;
        }

        var weapon = node.GetComponent<IWeapon>();
        if (weapon == null)
        {
            Log.Error(prefab + " has no weapon component");
            ResourcesManager.Instance.RecycleWeapon(node);
            return null;
        }

        PutInHand(weapon, parent);
        weapon.Init();
        weapon.isLeftHand = leftHanded;
        weapon.SetOnHand();
        weapons.Add(weapon);
        return weapon;
    }
}
