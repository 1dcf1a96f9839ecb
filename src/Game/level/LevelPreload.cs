using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Makes, as a level is built, the pooled copies its play can ask for at once, so that no frame of play builds one:
/// the enemy kinds of its layout with the pieces its splitters split into, the kind a boss's waves bring (every level gets
/// those: most levels hold them anyway), its jewels, the weapons it can hand
/// out and the bullets of those and of the hero's weapons. The pools declare how many of each a level gets; what no
/// level has asked for yet (another theme's enemies, the other heroes and weapons) is made on first use.
/// </summary>
public static class LevelPreload
{
    public static void Prepare(MapDataParam map)
    {
        var resources = ResourcesManager.Instance;
        if (resources.objPool is { } objPool)
        {
            foreach (var entry in map.sectionList)
            {
                if (SectionData.Instance.GetSectionSingleData(entry.id) is { } section)
                {
                    foreach (var enemy in section.enemyList)
                    {
                        PrepareEnemy(objPool, enemy.pName);
                    }
                }
            }

            objPool.Preload(BossEnemy.LittleEnemyId);
            objPool.Preload(PropMgr.JewelName);
        }

        var bullets = GamePSPool.Instance.psPool;
        foreach (var id in MapWeaponMgr.Instance.randomWeaponList)
        {
            PrepareWeapon(resources.weaponPool, bullets, id);
        }

        if (PlayerController.Instance.weaponMgr is { } hands)
        {
            foreach (var id in hands.weaponidList)
            {
                PrepareWeapon(null, bullets, id);
            }
        }
    }

    /// <summary>The kind and the pieces it splits into (and theirs).</summary>
    private static void PrepareEnemy(SpawnPool pool, string? name)
    {
        for (var kind = name; !string.IsNullOrEmpty(kind); kind = CloneEnemy.PieceId(kind))
        {
            pool.Preload(kind);
        }
    }

    private static void PrepareWeapon(SpawnPool? weapons, SpawnPool? bullets, string id)
    {
        var data = WeaponData.Instance;
        weapons?.Preload(data.GetPrefabName(id));
        var bullet = data.GetBulletName(id);
        if (!string.IsNullOrEmpty(bullet))
        {
            bullets?.Preload(bullet);
        }
    }
}
