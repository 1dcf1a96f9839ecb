/*
 * Builds the main scene at a level and compares the copies each pool has created with the preload
 * amounts from PoolSetup. The test first collects the enemy kinds the level's map can put in play,
 * then checks these, the jewel, and the weapons with their bullets for enough copies. Last it
 * checks that other enemy kinds have none, using GroupMembersOf to leave out kinds that arrive
 * only inside an enemy group.
 */
using Hatchling.Content;
using Hatchling.Engine;
using Hatchling.Game.Tests.Core;

namespace Hatchling.Game.Tests.Level;

public sealed class LevelPreloadTest
{
    /// <summary>Level 1 starts the game (the start-up case); level 12 hands out a weapon and holds splitters' kin.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void A_built_level_holds_the_copies_its_play_asks_for_and_no_other_enemy_kinds(int level)
    {
        using var world = new MainSceneWorld(level);
        var objPool = world.Pool(ResourcesManager.ObjPoolName);
        // The boss's little enemy is wanted at each level, whether or not a section lists it.
        var wanted = new HashSet<string>(StringComparer.Ordinal) { BossEnemy.LittleEnemyId };
        var map = MapData.Instance.LoadMap(LevelData.Instance.GetMapDataId(level))!;
        foreach (var entry in map.sectionList)
        {
            foreach (var enemy in SectionData.Instance.GetSectionSingleData(entry.id)!.enemyList)
            {
                // Follows the chain of pieces an enemy splits into, starting with the enemy
                // itself, until PieceId returns null; kinds already met are absorbed by the set.
                for (var kind = enemy.pName; kind != null; kind = CloneEnemy.PieceId(kind))
                {
                    wanted.Add(kind);
                }
            }
        }

        foreach (var kind in wanted)
        {
            // The preload is a lower bound, since building the level may itself need more copies
            // than that.
            Assert.True(objPool.CountCreated(kind) >= PoolSetup.ModelPreload(kind), kind);
        }

        Assert.True(objPool.CountCreated(PropMgr.JewelName) >= PoolSetup.ModelPreload(PropMgr.JewelName));
        var bullets = world.Pool(GamePSPool.PoolName);
        // The standard weapon is added by hand because the random list leaves it out.
        var weapons = new List<string>(MapWeaponMgr.Instance.randomWeaponList) { WeaponMgr.StandardWeaponId };
        foreach (var id in weapons)
        {
            var bullet = WeaponData.Instance.GetBulletName(id);
            // A weapon with an empty bullet name has no bullet effect to preload, so it passes
            // here.
            Assert.True(bullet.Length == 0 || bullets.CountCreated(bullet) >= PoolSetup.EffectPreload(bullet), bullet);
            Assert.True(world.Pool(ResourcesManager.WeaponPoolName).CountCreated(WeaponData.Instance.GetPrefabName(id)) >= 1, id);
        }

        // Enemies the level's layout never holds (group members aside) wait for their first use.
        foreach (var kind in ModelTemplates.ObjPoolNames)
        {
            if (kind.StartsWith("Enemy", StringComparison.Ordinal) && !wanted.Contains(kind) && !GroupMembersOf(map).Contains(kind))
            {
                Assert.Equal(0, objPool.CountCreated(kind));
            }
        }
    }

    /// <summary>
    /// Member names are stored as JSON on the enemy's component, not in the section record, so a
    /// probe of each enemy is made to read them. It comes straight from the templates rather than
    /// from objPool, whose counts the caller is checking, and is destroyed afterwards. Enemies
    /// without a template or with an empty group text add nothing.
    /// </summary>
    private static HashSet<string> GroupMembersOf(MapDataParam map)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in map.sectionList)
        {
            foreach (var enemy in SectionData.Instance.GetSectionSingleData(entry.id)!.enemyList)
            {
                if (EngineContext.Current.Templates.Instantiate(enemy.pName!) is { } probe)
                {
                    if (probe.GetComponent<Enemy>() is { groupObjJSON.Length: > 0 } group)
                    {
                        foreach (var member in LevelJson.Parse<List<EnemyDataParam>>(group.groupObjJSON, "test")!)
                        {
                            names.Add(member.pName!);
                        }
                    }

                    probe.Destroy();
                }
            }
        }

        return names;
    }
}
