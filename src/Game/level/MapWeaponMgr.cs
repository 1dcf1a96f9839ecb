/*
 * Rations weapons over a level's weapon items and tracks the ones standing in the map. InitByLv
 * has to run before the map is built, as in Map.CreateLvData, because it sets the limit and the
 * ids that CreateWeaponToWeaponItem draws from. That method and the swap in WeaponItemBeTouch both
 * place weapons through CreateWeapon, which enters the node in allMapWeapon. LateUpdateFrame turns
 * the nodes in that list until a pickup or the next InitByLv takes them out.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Decides which weapon items of a level hold a weapon, and swaps a picked weapon with the hero's second one.</summary>
public sealed class MapWeaponMgr : SingletonBase<MapWeaponMgr>
{
    public const int FirstWeaponLv = 5;
    public const int SecondWeaponLv = 50;
    public const float WeaponScale = 3f;
    public const float TurnPerFrame = 1f;
    public static readonly Vector3 WeaponLocalPos = new(0f, 2f, 0f);
    private static readonly Vector3 TurnStep = new(0f, TurnPerFrame, 0f);

    public int maxWeaponNum;
    public int curWeaponCount;
    public List<string> allWeaponIdList = new();
    public List<string> randomWeaponList = new();
    public List<Node> allMapWeapon = new();

    public void InitByLv(int lv)
    {
        allMapWeapon.Clear();
        randomWeaponList.Clear();
        curWeaponCount = 0;
        if (lv < FirstWeaponLv)
        {
            maxWeaponNum = 0;
            return;
        }

        // Levels 5 to 49 allow one weapon and levels from 50 on allow two.
        maxWeaponNum = lv < SecondWeaponLv ? 1 : 2;
        var levelWeapon = LevelData.Instance.GetCreateWeaponId(lv);
        if (!string.IsNullOrEmpty(levelWeapon))
        {
            // A weapon set by the level data becomes the whole pool, so the minimum levels of the
            // weapons are not consulted.
            randomWeaponList.Add(levelWeapon);
            return;
        }

        allWeaponIdList.Clear();
        allWeaponIdList.AddRange(WeaponData.Instance.GetIDList());
        foreach (var id in allWeaponIdList)
        {
            var minLv = WeaponData.Instance.GetMinLvShow(id);
            // A weapon joins the pool one level after its minimum: with a minimum of 7 it can be
            // drawn from level 8 on. A minimum of 0 keeps it out.
            if (minLv != 0 && lv >= minLv + 1)
            {
                randomWeaponList.Add(id);
            }
        }
    }

    /// <summary>The first items built get weapons, up to the level's limit; the others get none.</summary>
    public IWeapon? CreateWeaponToWeaponItem(WeaponItem item)
    {
        if (curWeaponCount >= maxWeaponNum || randomWeaponList.Count == 0)
        {
            return null;
        }

        // Ids stay in the pool after a draw, so on a two-weapon level both items can get the same
        // weapon.
        var id = randomWeaponList[EngineContext.Current.Random.Range(0, randomWeaponList.Count)];
        var weapon = CreateWeapon(id, item.Node);
        if (weapon != null)
        {
            // Counts only weapons that were built, so a failed load leaves the place free for a
            // later item.
            curWeaponCount++;
        }

        return weapon;
    }

    public IWeapon? CreateWeapon(string weaponid, Node parent)
    {
        var node = ResourcesManager.Instance.LoadWeapon(WeaponData.Instance.GetPrefabName(weaponid));
        if (node == null)
        {
            return null;
        }

        var weapon = node.GetComponent<IWeapon>();
        if (weapon == null)
        {
            Log.Error(node.Name + " has no weapon");
            ResourcesManager.Instance.RecycleWeapon(node);
            return null;
        }

        node.SetParent(parent, worldPositionStays: false);
        node.LocalPosition = WeaponLocalPos;
        node.LocalScale = new Vector3(WeaponScale);
        weapon.SetOnMap();
        allMapWeapon.Add(node);
        return weapon;
    }

    public void WeaponItemBeTouch(WeaponItem item)
    {
        var picked = item.weapon;
        var weaponMgr = PlayerController.Instance.weaponMgr;
        if (picked == null || weaponMgr == null)
        {
            return;
        }

        // Both values are read before the node is recycled, because the hero's copy added below
        // takes over this bullet count.
        var id = picked.id;
        var bulletCount = picked.bulletCount;

        // Taking back the weapon just dropped (same weapon in hand, magazine not full) is no new pickup.
        var isDropped = weaponMgr.currentId == id && bulletCount != WeaponData.Instance.GetBulletNum(id);
        if (!isDropped)
        {
            CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Level_GetWeapon, "gun", id);
            MissionMgr.Instance.CheckMission(TaskType.GetWeapon, 1, true);
        }

        // Leaves the list before the node is pooled, or LateUpdateFrame would go on turning it.
        allMapWeapon.Remove(picked.Node);
        ResourcesManager.Instance.RecycleWeapon(picked.Node);
        item.weapon = null;

        var oldId = weaponMgr.RecycleSecondWeapon(out var bulletLeft);
        weaponMgr.AddWeapon(id)?.SetBulletNum(bulletCount);
        weaponMgr.UseWeapon(id);

        // Calls CreateWeapon directly, so a swap does not count against the level's limit.
        var dropped = oldId == null ? null : CreateWeapon(oldId, item.Node);
        if (dropped != null)
        {
            item.ReplaceWeapon(dropped);
            dropped.SetBulletNum(bulletLeft);
        }
        else
        {
            item.Hide();
        }

        AdManager.Instance.ShowAD(ADSpot.CPPickWeapon, null, false);
    }

    /// <summary>Turns each standing weapon by a fixed step per frame (30 degrees a second at 30 frames a second).</summary>
    public void LateUpdateFrame(float t)
    {
        foreach (var weapon in allMapWeapon)
        {
            weapon.Rotate(TurnStep);
        }
    }
}
