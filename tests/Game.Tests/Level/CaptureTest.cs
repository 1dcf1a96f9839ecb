/*
 * Builds small node trees under the driver's map, captures them into data records and compares the
 * records with the nodes. RefreshDataInfo records one object, RefreshSectionObjInfo a section's
 * children, GetMapJsonData the whole map, and SetGroupObjJson turns an enemy group's children into
 * JSON text. ResizeSectionArea instead moves the nodes themselves. Nodes are placed before the
 * capture, because a record holds the place as it was at that moment.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Level;

public sealed class CaptureTest : IDisposable
{
    private readonly LevelDriver world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Position and angles are local to the parent, as in the records, so the tests can compare
    /// them directly.
    /// </summary>
    private Node Child(Node parent, string name, Vector3 pos, Vector3 euler)
    {
        var node = new Node(world.Context, name, parent) { LocalPosition = pos, LocalEulerAngles = euler };
        return node;
    }

    /// <summary>
    /// The name is cut at its first bracket, less one character: "Tree (3)" has it at index 4 after
    /// "Tree " and keeps "Tree", while "Tree(3)" keeps "Tre". A name without a bracket stays whole.
    /// </summary>
    [Theory]
    [InlineData("Tree (3)", "Tree")]
    [InlineData("Tree", "Tree")]
    [InlineData("Tree(3)", "Tre")] // the character before the bracket always goes
    [InlineData("Car (1) (2)", "Car")]
    public void A_first_capture_names_the_record_after_the_template(string nodeName, string pName)
    {
        var item = Child(world.Map.Node, nodeName, new Vector3(1, 2, 3), new Vector3(0, 90, 0)).AddComponent<Item>();

        item.RefreshDataInfo(item.Name);

        var data = item.GetData<ItemDataParam>()!;
        Assert.Equal(pName, data.pName);
        Assert.Equal(new Vector3(1, 2, 3), data.localPos);
        Assert.Equal(90f, data.localRotate.Y, 3);
    }

    [Fact]
    public void A_later_capture_keeps_the_name_and_refreshes_the_place()
    {
        var area = Child(world.Map.Node, "Area_01 (4)", Vector3.Zero, Vector3.Zero).AddComponent<Area>();
        area.RefreshDataInfo(area.Name);
        // Renamed between the captures, so the second call passes a different name. The record
        // must keep the first one, its template's name, and take over only the new position.
        area.Node.Name = "Renamed";
        area.Node.LocalPosition = new Vector3(0, 0, 12);

        area.RefreshDataInfo(area.Name);

        Assert.Equal("Area_01", area.GetData<AreaDataParam>()!.pName);
        Assert.Equal(new Vector3(0, 0, 12), area.data!.localPos);
    }

    [Fact]
    public void Each_kind_makes_its_own_record_and_a_record_of_another_kind_is_an_error()
    {
        var node = Child(world.Map.Node, "Wall", new Vector3(-12, 0, 6), Vector3.Zero);
        var box = node.AddComponent<BoxCollider>();
        box.Size = new Vector3(12, 12, 48);
        var wall = node.AddComponent<Wall>();
        // The collider is handed over before the capture, which has to find the size that the
        // record is checked for.
        wall.boxCollider = box;

        wall.RefreshDataInfo(node.Name);

        Assert.IsType<WallDataParam>(wall.data);
        Assert.Equal(new Vector3(12, 12, 48), wall.wallData!.colliderSize);
        // Asking for the wrong record type gives null and logs an error instead of throwing. An
        // item with no record yet, at the end of this test, also answers null.
        Assert.Null(wall.GetData<AreaDataParam>());
        Assert.True(world.LoggedError("not a AreaDataParam"));
        Assert.IsType<EnemyDataParam>(Child(world.Map.Node, "E", Vector3.Zero, Vector3.Zero).AddComponent<Enemy>().GetNewData());
        Assert.Null(new Node(world.Context, "bare").AddComponent<Item>().GetData<ItemDataParam>());
    }

    [Fact]
    public void A_section_captures_its_direct_children_by_kind_in_child_order()
    {
        var section = Child(world.Map.Node, "Section", Vector3.Zero, Vector3.Zero).AddComponent<Section>();
        // Starts with another id to show that the capture rewrites the id here as well as in the
        // section's own record.
        section.mapSectionData = new MapSectionDataParam { id = "old" };
        Child(section.Node, "Area_01", new Vector3(0, 0, 12), Vector3.Zero).AddComponent<Area>();
        Child(section.Node, "Tree (1)", new Vector3(1, 0, 0), Vector3.Zero).AddComponent<Item>();
        // Has none of the captured components, so it must appear in no list.
        Child(section.Node, "Decoration", Vector3.Zero, Vector3.Zero);
        Child(section.Node, "Enemy1 (2)", new Vector3(2, 0, 5), Vector3.Zero).AddComponent<Enemy>();
        Child(section.Node, "Area_02", Vector3.Zero, Vector3.Zero).AddComponent<Area>();
        // The tree inside this holder would be recorded as "Tree" too. The single entry expected
        // in itemList therefore proves that the capture does not go below direct children.
        var nested = Child(section.Node, "Holder", Vector3.Zero, Vector3.Zero);
        Child(nested, "Tree", Vector3.Zero, Vector3.Zero).AddComponent<Item>();

        section.RefreshSectionObjInfo("N001", "note");

        var record = section.sectionSingleData!;
        Assert.Equal(("N001", "note"), (record.id, record.note));
        Assert.Equal(new[] { "Area_01", "Area_02" }, record.areaList.Select(a => a.pName));
        Assert.Equal(new[] { "Tree" }, record.itemList.Select(a => a.pName));
        Assert.Equal(new[] { "Enemy1" }, record.enemyList.Select(a => a.pName));
        Assert.Equal("N001", section.mapSectionData.id);

        // A repeated capture must not append: two areas, not four.
        section.RefreshSectionObjInfo("N001", "again");
        Assert.Equal(2, record.areaList.Count);
    }

    [Fact]
    public void A_map_capture_holds_the_areas_every_section_and_the_active_walls()
    {
        world.Map.CreateLvData();
        // Switching off one section and one wall shows the difference between them: the inactive
        // section is still captured, in its place in the order, while the inactive wall is left
        // out.
        world.Map.sectionList[1].Node.SetActive(false);
        world.Map.walls[1].Node.SetActive(false);

        var map = world.Map.GetMapJsonData();

        Assert.Equal(new Vector3(0, 3, -12), map.startPos);
        Assert.Equal(new Vector3(0, 0, 96), map.endPos);
        Assert.Equal(new[] { "S1", "S2", "S1" }, map.sectionList.Select(s => s.id));
        Assert.Equal(new Vector3(0, 0, 60), map.sectionList[2].localPos);
        Assert.Single(map.wallList);
        Assert.Equal(new Vector3(12, 12, 36), map.wallList[0].colliderSize);
    }

    [Fact]
    public void An_enemy_group_captures_its_members_last_first_and_removes_them()
    {
        var holder = Child(world.Map.Node, "EnemyGroup1", Vector3.Zero, Vector3.Zero).AddComponent<Enemy>();
        holder.isGroupObj = true;
        holder.SetGroupObjJson();
        Assert.Equal("", holder.groupObjJSON);

        Child(holder.Node, "Enemy1", new Vector3(1, 0, 0), Vector3.Zero);
        Child(holder.Node, "Enemy4", new Vector3(0, 0, 2), new Vector3(0, 45, 0));

        holder.SetGroupObjJson();
        // The children are counted after a step, so their removal may finish during that step and
        // need not be complete when SetGroupObjJson returns.
        world.Host.Step();

        var members = LevelJson.Parse<List<EnemyDataParam>>(holder.groupObjJSON, "group")!;
        // Enemy1 was added first and comes out second, so members[0] below is Enemy4 with its own
        // place and angle.
        Assert.Equal(new[] { "Enemy4", "Enemy1" }, members.Select(m => m.pName));
        Assert.Equal(new Vector3(0, 0, 2), members[0].localPos);
        Assert.Equal(45f, members[0].localRotate.Y, 3);
        Assert.Equal(0, holder.Node.ChildCount);
    }

    [Fact]
    public void Resizing_a_six_unit_layout_doubles_the_active_areas_and_resets_entry_and_exit()
    {
        var section = Child(world.Map.Node, "Section", Vector3.Zero, Vector3.Zero).AddComponent<Section>();
        // The resize writes the entry and exit positions into this record, so it is set
        // beforehand.
        section.sectionSingleData = new SectionSingleDataParam();
        Child(section.Node, "Area_01", new Vector3(3, -0.5f, 6), Vector3.Zero).AddComponent<Area>();
        Child(section.Node, "Area_01", new Vector3(0, -0.5f, 0), Vector3.Zero).AddComponent<Area>();
        // Placed farthest out at Z 30 and switched off: it must neither move nor count towards the
        // exit.
        var off = Child(section.Node, "Area_01", new Vector3(1, 0, 30), Vector3.Zero);
        off.AddComponent<Area>();
        off.SetActive(false);

        section.ResizeSectionArea();

        // X and Z double while Y stays, so (3, -0.5, 6) becomes (6, -0.5, 12).
        Assert.Equal(new Vector3(6, -0.5f, 12), section.Node.GetChild(0).LocalPosition);
        Assert.Equal(new Vector3(1, 0, 30), off.LocalPosition);
        // After doubling, the active areas stand at Z 0 and 12. Entry and exit lie 6 units outside
        // them, at -6 and 18.
        Assert.Equal(new Vector3(0, 0, -6), section.sectionSingleData.startLocalPos);
        Assert.Equal(new Vector3(0, 0, 18), section.sectionSingleData.endLocalPos);
    }
}
