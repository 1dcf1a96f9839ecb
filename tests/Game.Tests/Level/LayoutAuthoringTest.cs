/*
 * Exercises the map-building tools on a LayoutScene by placing nodes, calling a tool and comparing
 * the result with positions on a 12-unit grid. Ground, Street and Block make the geometry for the
 * path and wall tests; Street ends with AddWall, so walls already stand when a test adds blocks or
 * asks CheckMapThrough. The remaining tests prepare their own input: limits and a seed for the
 * walk, loose cells under an Area, or a whole MapDataParam handed to scene.Build.
 */
using System.Numerics;
using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Level;

/// <summary>The map's authoring tools on the real level templates: the random walk, the path check and the walls.</summary>
public sealed class LayoutAuthoringTest : IDisposable
{
    private readonly TestGame world;
    private readonly LayoutScene scene;

    public LayoutAuthoringTest()
    {
        world = new TestGame();
        scene = new LayoutScene(world.Context);
    }

    private Map Map => scene.Map;

    public void Dispose() => world.Dispose();

    private Node Ground(float x, float z)
    {
        var node = world.Context.Templates.Instantiate(ItemCatalog.AreaRoad, Map.Node)!;
        node.LocalPosition = new Vector3(x, Map.LayoutGroundY, z);
        return node;
    }

    /// <summary>A walled street from the start at z = 0 to the end at z = 12 x areas, ground between.</summary>
    private void Street(int areas)
    {
        Map.startArea!.Node.LocalPosition = new Vector3(0f, Map.LayoutGroundY, 0f);
        Map.endArea!.Node.LocalPosition = new Vector3(0f, Map.LayoutGroundY, areas * 12f);
        // The start and end areas are ground themselves, so only the cells between them are
        // filled: Street(2) lays one tile at z = 12, between 0 and 24.
        for (var i = 1; i < areas; i++)
        {
            Ground(0f, i * 12f);
        }

        // Walls go on sides without a neighbour, so this must follow the loop; called earlier it
        // would close off cells that are about to become ground.
        Map.AddWall();
    }

    /// <summary>
    /// Puts an obstacle one unit deep at z = 12, the middle row of Street(2). The centre is raised
    /// by half the height so the box stands on y = 0; a height of 8 reaches from 0 to 8.
    /// </summary>
    private void Block(float x, float width, float height)
    {
        var node = new Node(world.Context, "Block", Map.Node) { LocalPosition = new Vector3(x, 0f, 12f) };
        var box = node.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, height, 1f);
        box.Center = new Vector3(0f, height / 2f, 0f);
    }

    [Theory]
    [InlineData(1UL, 3, 2, 50, 144f)]
    [InlineData(7UL, 5, 3, 50, 96f)]
    [InlineData(11UL, 20, 20, 12, 240f)]
    [InlineData(23UL, 2, 1, 50, 60f)]
    public void The_walk_stays_between_the_start_and_end_rows_on_fresh_ground_and_within_the_area_limit(ulong seed, int maxLength, int maxWidth, int maxAreas, float endZ)
    {
        // Reseeding makes the walk repeatable for each data row.
        world.Context.Random.Reseed(seed);
        Map.maxLengthArea = maxLength;
        Map.maxWidthArea = maxWidth;
        Map.maxAreaCount = maxAreas;
        Map.startArea!.Node.LocalPosition = Vector3.Zero;
        Map.endArea!.Node.LocalPosition = new Vector3(24f, 0f, endZ);

        Map.CreateRandomArea([ItemCatalog.AreaRoad, ItemCatalog.AreaPlaza]);

        // The walk may end one area over the limit. In the third row the end lies 20 steps away
        // but at most 13 areas are allowed, so a walk may also stop before it reaches the end.
        Assert.InRange(Map.allArea.Count, 1, maxAreas + 1);
        Assert.Equal(Map.allArea.Count + 1, Map.allAreaPos.Count);
        // Equal counts with and without duplicates mean the walk never entered the same cell
        // twice.
        Assert.Equal(Map.allAreaPos.Count, Map.allAreaPos.Distinct().Count());
        foreach (var area in Map.allArea)
        {
            // The rows of the start and the end stay free of new areas: with the end at z = 60,
            // areas lie from 12 to 48.
            Assert.InRange(area.LocalPosition.Z, 12f, endZ - 12f);
            Assert.Equal(0f, area.LocalPosition.X % 12f);
            Assert.Equal(-0.5f, area.LocalPosition.Y);
        }

        for (var i = 1; i < Map.allAreaPos.Count; i++)
        {
            // A distance of exactly 12 is one step along a single axis; a diagonal step would
            // measure about 17.
            Assert.Equal(12f, Vector3.Distance(Map.allAreaPos[i - 1], Map.allAreaPos[i]));
        }
    }

    [Fact]
    public void With_every_direction_closed_the_walk_stops_after_its_first_area_and_a_new_walk_clears_the_old()
    {
        // Zero for both limits leaves the walk no direction to go on, yet the first area, one step
        // ahead of the start, is still laid.
        Map.maxLengthArea = 0;
        Map.maxWidthArea = 0;
        Map.endArea!.Node.LocalPosition = new Vector3(0f, 0f, 120f);

        Map.CreateRandomArea([ItemCatalog.AreaRoad]);
        // Kept from the first walk so that the assertions can see it detached and inactive after
        // the second.
        var first = Map.allArea[0];
        Map.CreateRandomArea([ItemCatalog.AreaRoad]);

        Assert.Single(Map.allArea);
        Assert.Equal(new Vector3(0f, -0.5f, 12f), Map.allArea[0].LocalPosition);
        Assert.False(first.ActiveInHierarchy);
        Assert.Null(first.Parent);

        Map.CreateRandomArea(null);
        Assert.True(world.LoggedError("要生成的物体为空!"));
    }

    [Theory]
    [InlineData(3.2f, 0.4f, 3.2f, 30.4f, 4f, 25f)]
    [InlineData(0f, 0f, -13f, 50f, -12f, 48f)]
    public void The_start_goes_onto_whole_units_and_the_end_onto_its_grid(float sx, float sz, float ex, float ez, float endX, float endZ)
    {
        Map.startArea!.Node.LocalPosition = new Vector3(sx, 0f, sz);
        Map.endArea!.Node.LocalPosition = new Vector3(ex, 3f, ez);

        // The end is moved to a whole number of 12-unit steps from the adjusted start. In the
        // first row the start z of 0.4 becomes 1, and the end z of 30.4 becomes 25, which is 1 + 2
        // x 12. In the second, -13 becomes -12 and 50 becomes 48.
        Map.AdjustStartEndPos();

        Assert.Equal(new Vector3(MathF.Ceiling(sx), -0.5f, MathF.Ceiling(sz)), Map.startArea.Node.LocalPosition);
        Assert.Equal(new Vector3(endX, -0.5f, endZ), Map.endArea.Node.LocalPosition);
    }

    [Theory]
    [InlineData(4f, true)]
    [InlineData(5.6f, false)]
    [InlineData(9f, false)]
    public void A_street_closed_by_a_block_is_passable_only_when_the_block_is_low(float height, bool through)
    {
        Street(2);
        // Checked before the block is added, so a later false can only come from the block.
        Assert.True(Map.CheckMapThrough());

        // A width of 12 covers the street from x = -6 to 6, which leaves no way round; the path
        // has to go over the block or fail.
        Block(0f, 12f, height);

        Assert.Equal(through, Map.CheckMapThrough());
    }

    [Fact]
    public void The_path_check_finds_a_gap_one_unit_wide_and_no_way_over_a_hole()
    {
        Street(2);
        // Each block is 5.5 wide, so the pair covers -6 to -0.5 and 0.5 to 6, leaving a gap of one
        // unit around x = 0.
        Block(-3.25f, 5.5f, 8f);
        Block(3.25f, 5.5f, 8f);
        Assert.True(Map.CheckMapThrough());

        // Street(2) lays a single road tile, so hiding it removes all the ground between the start
        // and end areas.
        var middle = Map.Node.Children.First(static n => n.Name == ItemCatalog.AreaRoad);
        middle.SetActive(false);
        Assert.False(Map.CheckMapThrough());
    }

    [Fact]
    public void Walls_close_every_open_side_and_a_column_of_them_merges_into_one()
    {
        Street(2);

        // Three cells in a column have eight open sides: three on the left, three on the right and
        // one at each end. Each run of three merges, which leaves four walls.
        Assert.Equal(4, Map.walls.Count);
        // The two end walls sit at x = 0 and are filtered out; sorting by x then pairs the left
        // wall with -12 and the right one with 12.
        var sides = Map.walls.Where(static w => w.Node.Position.X != 0f).OrderBy(static w => w.Node.Position.X).ToList();
        Assert.Equal(2, sides.Count);
        foreach (var (wall, x) in sides.Zip(new[] { -12f, 12f }))
        {
            Assert.Equal(new Vector3(x, 0f, 12f), wall.Node.Position);
            Assert.Equal(new Vector3(12f, 12f, 36f), wall.boxCollider!.Size);
            Assert.Equal(new Vector3(12f, 12f, 36f), wall.wallData!.colliderSize);
            Assert.Equal(new Vector3(x, 0f, 12f), wall.wallData.localPos);
            Assert.Equal("Wall", wall.wallData.pName);
        }

        Assert.Contains(Map.walls, static w => w.Node.Position == new Vector3(0f, 0f, -12f));
        Assert.Contains(Map.walls, static w => w.Node.Position == new Vector3(0f, 0f, 36f));
        // Counts the components under the map node as well, so a merged wall that left the list
        // but stayed in the tree would be noticed.
        var live = new List<Wall>();
        Map.Node.GetComponentsInChildren(live);
        Assert.Equal(4, live.Count);

        // A second run must replace the walls and not add to them, so the count stays at four.
        Map.AddWall();
        Assert.Equal(4, Map.walls.Count);
    }

    [Fact]
    public void An_area_template_marks_its_open_sides_and_blocks_its_missing_cells()
    {
        var area = new Node(world.Context, "Tile", Map.Node).AddComponent<Area>();
        // One cell short of the 6 x 6 that NormalArea needs, to get the error first.
        for (var i = 0; i < 35; i++)
        {
            _ = new Node(world.Context, "cell", area.Node);
        }

        area.NormalArea();
        Assert.True(world.LoggedError("不足36块方格！数量：35"));
        _ = new Node(world.Context, "cell", area.Node);
        area.NormalArea();
        // Cells are named row-column and centred on the area, so x = column - 3.5 and z = row -
        // 3.5; "2-1" lands at x = -2.5, z = -1.5.
        Assert.Equal(new Vector3(2.5f, 0f, 2.5f), area.Node.Find("6-6")!.LocalPosition);
        Assert.Equal(new Vector3(-2.5f, 0f, -1.5f), area.Node.Find("2-1")!.LocalPosition);
        Assert.False(area.CheckHasObsCollider());

        // Row 6 is the edge at z = 2.5, so detaching its six cells closes the Up side and leaves
        // the other three open.
        for (var column = 1; column <= 6; column++)
        {
            area.Node.Find(Area.CellName(6, column))!.SetParent(null);
        }

        // Both calls work from the cells that are present, so they must follow the removal.
        area.CheckThrough();
        area.AddObsCollider();

        Assert.False(area.IsContainDirection(ThroughDirection.Up));
        Assert.True(area.IsContainDirection(ThroughDirection.Down | ThroughDirection.Left | ThroughDirection.Right));
        Assert.True(area.CheckHasObsCollider());
        var holder = area.Node.Find(Area.ObsColliderName)!;
        Assert.Equal(6, holder.ChildCount);
        // A blocker takes the place of its missing cell: column 4 gives x = 0.5 and row 6 gives z
        // = 2.5.
        Assert.Equal(new Vector3(0.5f, 0f, 2.5f), holder.Find("6-4-Obs")!.LocalPosition);
        Assert.Equal(world.Context.Physics.Layers.NameToLayer(GameLayer.EmptyWall), holder.GetChild(0).Layer);
    }

    [Fact]
    public void Only_a_building_with_ground_beyond_it_in_z_is_drawn_low_so_the_camera_sees_the_street_behind()
    {
        // The start, one step up, then a step to the right: the wall below the right-hand area is on the camera's side.
        var map = new MapDataParam { startPos = new Vector3(0f, -0.5f, 0f), endPos = new Vector3(-24f, -0.5f, 36f) };
        var section = new SectionSingleDataParam { id = "S" };
        section.areaList.Add(new AreaDataParam { pName = ItemCatalog.AreaCross, localPos = new Vector3(0f, -0.5f, 0f) });
        section.areaList.Add(new AreaDataParam { pName = ItemCatalog.AreaRoad, localPos = new Vector3(12f, -0.5f, 0f), localRotate = new Vector3(0f, 90f, 0f) });
        // The section's offset puts its two areas at (0, 12) and (12, 12) in x and z.
        map.sectionList.Add(new MapSectionDataParam { id = "S", localPos = new Vector3(0f, 0f, 12f) });
        // One step further in z from this wall lies the area at (12, 12), so it is drawn low. The
        // next wall, at (-12, 12), has nothing at (-12, 24) and keeps its height.
        map.wallList.Add(new WallDataParam { pName = "Wall", localPos = new Vector3(12f, 0f, 0f) });
        map.wallList.Add(new WallDataParam { pName = "Wall", localPos = new Vector3(-12f, 0f, 12f) });
        // A length of 36 around z = 12 covers the cells at 0, 12 and 24; only the last has ground
        // beyond it, the end area at z = 36.
        map.wallList.Add(new WallDataParam { pName = "Wall", localPos = new Vector3(-24f, 0f, 12f), colliderSize = new Vector3(12f, 12f, 36f) });

        scene.Build(map, _ => section);

        var looks = Map.walls.Select(static w => ((BuildingWall)w).look!.Mesh).ToList();
        // Compared by reference, which relies on LowFront handing out the same mesh on each call.
        Assert.Same(LevelMeshes.LowFront(), looks[0]);
        Assert.NotSame(LevelMeshes.LowFront(), looks[1]);
        Assert.True(looks[1]!.BoundsMax.Y >= 2 * LevelMeshes.Floor);
        // The first wall was given no colliderSize, so this is the size a wall gets without one.
        Assert.Equal(new Vector3(12f, 12f, 12f), Map.walls[0].boxCollider!.Size);

        // A merged column is a building per 12 units; only the last, with the end area beyond it, is low.
        var column = new List<MeshRenderer>();
        Map.walls[2].Node.GetComponentsInChildren(column);
        Assert.Equal([-12f, 0f, 12f], column.Select(static r => r.Node.LocalPosition.Z));
        Assert.Equal([false, false, true], column.Select(static r => r.Mesh == LevelMeshes.LowFront()));
    }
}
