/*
 * Checks how Map turns a level number into placed sections, areas, items, enemies and walls, and
 * how RecycleMap gives them back. CreateLvData goes from the player's level to a map document and
 * then to one section node per known entry, while some tests call CreateSection directly to
 * isolate one step. The expected positions follow from the fixture maps T001 and T002. Enemies
 * have a separate life: they leave their section for the map root and are cleared through
 * EnemyMgr, not by RecycleMap.
 */
using System.Numerics;

namespace Hatchling.Game.Tests.Level;

public sealed class MapBuildTest : IDisposable
{
    private readonly LevelDriver world = new();

    public void Dispose() => world.Dispose();

    private Map Map => world.Map;

    [Fact]
    public void Level_1_builds_its_sections_walls_areas_and_the_guide_point()
    {
        Map.CreateLvData();

        // T001 lists four entries; "Missing" is not in the section library, so it is logged and
        // skipped.
        Assert.Equal(3, Map.sectionList.Count);
        Assert.True(world.LoggedError("缺失了Missing的Section数据！"));
        Assert.True(world.LoggedInfo("开始加载第1关，地图为T001的数据"));
        Assert.Equal(new Vector3(0, 3, -12), Map.startArea!.Node.LocalPosition);
        Assert.Equal(new Vector3(0, 0, 96), Map.endArea!.Node.LocalPosition);
        // The fly object sits 10 above and 10 beyond the end area: z 96 + 10 = 106.
        Assert.Equal(new Vector3(0, 10, 106), Map.endFlyObj!.LocalPosition);
        Assert.Equal(2, Map.walls.Count);
        Assert.Equal(new Vector3(12, 12, 36), Map.walls[0].boxCollider!.Size);
        // The second wall entry has neither a name nor a collider size; it is still built, with a
        // 12-unit cube as its collider.
        Assert.Equal(new Vector3(12, 12, 12), Map.walls[1].boxCollider!.Size);
        Assert.Equal(new Vector3(12, 0, 0), Map.walls[1].Node.LocalPosition);
        Assert.Same(Map.Node, Map.walls[0].Node.Parent);
        Assert.NotNull(Map.guidePoint);
        Assert.Equal("GuidePoint", Map.guidePoint!.Node.Name);
        Assert.Same(Map.Node, Map.guidePoint.Node.Parent);
        Assert.Equal(LevelTheme.Yellow, Map.levelTheme);
    }

    [Fact]
    public void Sections_lie_where_their_entries_put_them_with_their_objects_in_record_order()
    {
        Map.CreateLvData();
        var first = Map.sectionList[0];
        var turned = Map.sectionList[2];

        Assert.Equal(new Vector3(0, 0, 24), Map.sectionList[1].Node.LocalPosition);
        Assert.Equal(new Vector3(0, 0, 60), turned.Node.LocalPosition);
        // Compared to three decimals, because the angle is read back from a rotation.
        Assert.Equal(180f, turned.Node.LocalEulerAngles.Y, 3);
        Assert.Equal(Vector3.One, turned.Node.LocalScale);

        // The missing area and item templates leave no gap.
        Assert.Equal(new[] { "Area_01", "Area_01", "Tree", LevelDriver.WeaponStandTemplate }, first.allObjList.Select(o => o.Node.Name));
        // Index 1 is the record's third area, at z 12, since the unknown one before it was
        // dropped.
        Assert.Equal(new Vector3(0, -0.5f, 12), first.allObjList[1].Node.LocalPosition);
        Assert.Equal(90f, first.allObjList[1].Node.LocalEulerAngles.Y, 3);
        Assert.All(first.allObjList, o => Assert.Same(first.Node, o.Node.Parent));
        // Enemies have already been moved out to the map root, so they must not be recycled along
        // with the section's objects.
        Assert.DoesNotContain(first.allObjList, o => o is Enemy);
    }

    [Fact]
    public void Enemies_move_under_the_map_root_where_their_turned_section_put_them_and_are_registered()
    {
        Map.CreateLvData();

        var enemies = EnemyMgr.Instance.enemyList;
        // S1 is placed twice with one enemy each, and S2 has none.
        Assert.Equal(2, enemies.Count);
        Assert.All(enemies, e => Assert.Same(Map.Node, e.Node.Parent));
        Assert.All(enemies, e => Assert.Equal("Enemy1", e.enemyId));
        Assert.True(Vector3.Distance(new Vector3(1, 0, 8), enemies[0].Node.LocalPosition) < 1e-4f);
        // The second S1 lies at z 60 turned by 180 degrees, so its enemy's local (1, 0, 8) becomes
        // (-1, 0, -8), and 60 - 8 gives z 52.
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 52), enemies[1].Node.LocalPosition) < 1e-4f);
    }

    [Fact]
    public void The_same_section_twice_gives_two_nodes_sharing_one_library_record()
    {
        Map.CreateLvData();

        Assert.NotSame(Map.sectionList[0], Map.sectionList[2]);
        // A change made to the record through one node is therefore seen by the other as well.
        Assert.Same(Map.sectionList[0].sectionSingleData, Map.sectionList[2].sectionSingleData);
        Assert.Same(SectionData.Instance.GetSectionSingleData("S1"), Map.sectionList[0].sectionSingleData);
    }

    [Fact]
    public void Building_the_areas_rewrites_the_entry_and_exit_of_the_library_record()
    {
        Map.CreateLvData();
        var library = SectionData.Instance;

        // The z 99 in the document is overwritten. An area reaches 6 to either side of its centre,
        // so areas at 0 and 12 give -6 to 18, and S2's single area at 30 gives 24 to 36. The
        // areas' height of -0.5 is not carried over.
        Assert.Equal(new Vector3(0, 0, -6), library.GetSectionSingleData("S1")!.startLocalPos);
        Assert.Equal(new Vector3(0, 0, 18), library.GetSectionSingleData("S1")!.endLocalPos);
        Assert.Equal(new Vector3(0, 0, 24), library.GetSectionSingleData("S2")!.startLocalPos);
        Assert.Equal(new Vector3(0, 0, 36), library.GetSectionSingleData("S2")!.endLocalPos);
    }

    [Fact]
    public void A_section_without_areas_gets_the_search_bounds_as_entry_and_exit()
    {
        var empty = SectionData.Instance.GetSectionSingleData("Empty")!;

        Map.CreateSection(empty, null, false);

        // No area narrows the search, so the entry ends up far beyond the exit; these values
        // describe no real extent.
        Assert.Equal(new Vector3(0, 0, 9994), empty.startLocalPos);
        Assert.Equal(new Vector3(0, 0, -9994), empty.endLocalPos);
        // Without a map entry the section's node stays at the origin.
        Assert.Equal(Vector3.Zero, Map.sectionList[0].Node.LocalPosition);
    }

    [Fact]
    public void An_editor_build_chains_each_section_to_the_previous_one()
    {
        var s1 = SectionData.Instance.GetSectionSingleData("S1")!;
        var s2 = SectionData.Instance.GetSectionSingleData("S2")!;

        // S1 has to be built first: its areas yield the exit at z 18 that S2 is attached to.
        Map.CreateSection(s1, null, true);
        // In this mode the entry's own position (5, 0, 100) is overridden, its x included.
        Map.CreateSection(s2, new MapSectionDataParam { id = "S2", localPos = new Vector3(5, 0, 100) }, true);

        // S1 ends at z 18 and S2 starts 24 after its node, so S2's node moves to (0, 0, 18 - 24).
        Assert.Equal(new Vector3(0, 0, -6), Map.sectionList[1].Node.Position);
        Assert.Equal(Map.sectionList[0].GetEndWorldPos(), Map.sectionList[1].GetStartWorldPos());
    }

    [Fact]
    public void A_map_of_unknown_sections_builds_the_start_and_end_areas_only()
    {
        // Level 2 uses T002, whose two section ids are both unknown and which has no wall list, so
        // a null list has to be tolerated.
        PlayerData.Instance.CurLv = 2;

        Map.CreateLvData();

        Assert.Empty(Map.sectionList);
        Assert.Empty(Map.walls);
        Assert.Equal(new Vector3(0, 0, 24), Map.endArea!.Node.LocalPosition);
        Assert.Equal(new Vector3(0, 10, 34), Map.endFlyObj!.LocalPosition);
        Assert.Null(Map.guidePoint);
        Assert.Equal(LevelTheme.Green, Map.levelTheme);
    }

    [Fact]
    public void A_missing_map_file_builds_nothing_and_leaves_the_areas_where_they_were()
    {
        // The table sends level 3 to the map "NOPE", which has no document. The start area gets an
        // unusual position first, so that any write to it would show.
        PlayerData.Instance.CurLv = 3;
        Map.startArea!.Node.LocalPosition = new Vector3(1, 2, 3);

        Map.CreateLvData();

        Assert.True(world.LoggedError("没有此关数据！"));
        Assert.Empty(Map.sectionList);
        Assert.Equal(new Vector3(1, 2, 3), Map.startArea.Node.LocalPosition);
        Assert.Equal(Vector3.Zero, Map.endFlyObj!.LocalPosition);
    }

    [Fact]
    public void Test_mode_builds_the_test_level_with_its_guide_point_and_says_so()
    {
        // Levels 8 and 1 share map T001, so the layout cannot tell them apart; CurLv and the log
        // show that testLv replaced the player's level.
        PlayerData.Instance.CurLv = 8;
        Map.isTestMode = true;
        Map.testLv = 1;

        Map.CreateLvData();

        Assert.Equal(1, Map.CurLv);
        Assert.True(world.LoggedError("注意，这是测试模式中。"));
        Assert.NotNull(Map.guidePoint);
        Assert.True(world.LoggedInfo("开始加载第1关"));
    }

    [Fact]
    public void Recycling_returns_sections_areas_items_and_walls_and_destroys_the_guide_point()
    {
        Map.CreateLvData();
        // Kept in a local because RecycleMap clears the field, and the node itself is examined
        // afterwards.
        var guide = Map.guidePoint!;

        Map.RecycleMap();
        // One step is run before the checks, so a node whose destruction is only completed within
        // a frame counts as destroyed too.
        world.Host.Step();

        Assert.Empty(Map.sectionList);
        Assert.Empty(Map.walls);
        // Enemy1 is absent from these names, as enemies are returned by EnemyMgr.CleanEnemyList.
        foreach (var name in new[] { "Section", "Wall", "Area_01", "Tree", LevelDriver.WeaponStandTemplate })
        {
            Assert.Equal(0, world.ObjPool.CountSpawned(name));
        }

        Assert.True(guide.Node.IsDestroyed);
        Assert.Null(Map.guidePoint);
        // The start area belongs to the scene and is only moved by a build, so it has to survive.
        Assert.False(Map.startArea!.Node.IsDestroyed);
    }

    [Fact]
    public void Ten_rebuilds_reuse_the_same_pooled_copies()
    {
        Map.CreateLvData();
        Map.RecycleMap();
        EnemyMgr.Instance.CleanEnemyList();
        Map.CreateLvData();
        Map.RecycleMap();
        // The baseline is taken after two full rounds, when the pool has had the chance to create
        // what a build needs.
        var made = world.ObjPool.TotalCreated;

        for (var i = 0; i < 10; i++)
        {
            // Enemies of the previous round are still out after RecycleMap; clearing them first
            // lets the next build use them again instead of creating more.
            EnemyMgr.Instance.CleanEnemyList();
            Map.CreateLvData();
            Map.RecycleMap();
        }

        Assert.Equal(made, world.ObjPool.TotalCreated);
        Assert.Equal(0, world.ObjPool.CountSpawned("Section"));
        Assert.Equal(0, world.ObjPool.CountSpawned("Area_01"));
        Assert.Equal(0, world.ObjPool.CountSpawned("Wall"));
    }

    [Fact]
    public void Random_maps_are_not_built_at_run_time()
    {
        // Both ids exist in the library, so the empty result cannot come from unknown sections.
        Map.CreateRandomMap(3, new List<string> { "S1", "S2" });

        Assert.Empty(Map.sectionList);
        Assert.Equal(0, world.ObjPool.TotalSpawned);
    }
}
