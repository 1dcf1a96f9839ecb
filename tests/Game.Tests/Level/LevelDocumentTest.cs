/*
 * Checks how level JSON is read into objects and written back: maps through MapData, the section
 * library through SectionData and the pools through SectionPoolData. The starting documents are
 * the fixtures that LevelDriver installs, and tests about damaged or unusual input write their own
 * resource before loading it. The pool tests also read the saved file from the data directory, so
 * the list in memory and the one on disk are held to the same result.
 */
using System.Numerics;

namespace Hatchling.Game.Tests.Level;

public sealed class LevelDocumentTest : IDisposable
{
    private readonly LevelDriver world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_map_file_reads_its_places_sections_and_walls()
    {
        var map = MapData.Instance.LoadMap("T001")!;

        Assert.Equal(new Vector3(0, 3, -12), map.startPos);
        Assert.Equal(new Vector3(0, 0, 96), map.endPos);
        Assert.Equal("fixture", map.note);
        // Loading keeps the ids exactly as listed, including the repeated S1 and the id Missing;
        // nothing is resolved or dropped for its id at this stage.
        Assert.Equal(new[] { "S1", "Missing", "S2", "S1" }, map.sectionList.Select(s => s.id));
        Assert.Equal(new Vector3(0, 180, 0), map.sectionList[3].localRotate);
        Assert.Equal(new Vector3(12, 12, 36), map.wallList[0].colliderSize);
        Assert.Equal(new Vector3(12, 12, 12), map.wallList[1].colliderSize);
        Assert.Null(map.wallList[1].pName);
        // LoadMap both returns the map and stores it as the current one.
        Assert.Same(map, MapData.Instance.mapData);
    }

    [Fact]
    public void A_map_without_a_wall_list_has_an_empty_one()
    {
        Assert.Empty(MapData.Instance.LoadMap("T002")!.wallList);
    }

    [Fact]
    public void A_missing_map_gives_null_and_keeps_the_map_loaded_before()
    {
        var loaded = MapData.Instance.LoadMap("T001");

        Assert.Null(MapData.Instance.LoadMap("NOPE"));
        // The failed load returns null without touching mapData, so callers must check the return
        // value and not the stored map.
        Assert.Same(loaded, MapData.Instance.mapData);
    }

    [Fact]
    public void Every_load_parses_the_file_again()
    {
        var first = MapData.Instance.LoadMap("T001")!;
        // Damages the first result on purpose: if loads shared an object, the second would come
        // back without its four sections.
        first.sectionList.Clear();

        Assert.Equal(4, MapData.Instance.LoadMap("T001")!.sectionList.Count);
    }

    /// <summary>
    /// The rows are a truncated object, a number where a vector belongs, an array as the root and a
    /// bare null. Each must end as a null map and a logged error that starts from the resource
    /// path.
    /// </summary>
    [Theory]
    [InlineData("{ \"startPos\": { \"x\": 1 ")]
    [InlineData("{ \"startPos\": 5 }")]
    [InlineData("[]")]
    [InlineData("null")]
    public void A_broken_map_file_is_reported_with_its_path_and_read_as_missing(string text)
    {
        world.WriteResource("Data/JSON/LV/Broken", text);

        Assert.Null(MapData.Instance.LoadMap("Broken"));
        Assert.True(world.LoggedError("Data/JSON/LV/Broken is"));
    }

    [Fact]
    public void Null_lists_and_null_entries_read_as_empty_and_absent()
    {
        // The null list becomes an empty list and the null entry is dropped, but the entry with a
        // null id stays, which is why two sections are counted.
        world.WriteResource("Data/JSON/LV/Holes", "{ \"wallList\": null, \"sectionList\": [ null, { \"id\": \"S2\" }, { \"id\": null } ] }");

        var map = MapData.Instance.LoadMap("Holes")!;

        Assert.Empty(map.wallList);
        Assert.Equal(2, map.sectionList.Count);
        world.Map.CreateMap(map, false);
        // Of the two entries left only S2 names a section, so CreateMap builds one and passes over
        // the null id.
        Assert.Single(world.Map.sectionList);
    }

    [Fact]
    public void A_vector_with_extra_members_reads_as_its_x_y_and_z()
    {
        var s2 = SectionData.Instance.GetSectionSingleData("S2")!;

        Assert.Equal(new Vector3(0, -0.5f, 30), s2.areaList[0].localPos);
    }

    [Fact]
    public void Duplicate_section_ids_find_and_delete_the_first_one_only()
    {
        var library = SectionData.Instance;

        Assert.Equal("first", library.GetSectionSingleData("Dup")!.note);
        // Removes just the first match, so the next lookup finds the second entry with the same
        // id.
        library.DelectSectionSingleData("Dup");
        Assert.Equal("second", library.GetSectionSingleData("Dup")!.note);
        library.DelectSectionSingleData("NoSuchId");
        // Four remain after one removal, so the library began with five and the unknown id removed
        // nothing.
        Assert.Equal(4, library.sectionData.sectionList.Count);
        Assert.Null(library.GetSectionSingleData("dup")); // ids compare ordinally
    }

    [Fact]
    public void A_missing_member_keeps_the_record_default()
    {
        var empty = SectionData.Instance.GetSectionSingleData("Empty")!;

        Assert.Equal("", empty.note);
        Assert.Empty(empty.areaList);
        Assert.Empty(empty.itemList);
        Assert.Empty(empty.enemyList);
    }

    [Fact]
    public void Written_documents_use_the_exact_member_names_and_read_back_the_same()
    {
        var map = MapData.Instance.LoadMap("T001")!;

        var text = MapData.Instance.GetJsonData(map);
        foreach (var member in new[] { "\"startPos\"", "\"endPos\"", "\"note\"", "\"wallList\"", "\"sectionList\"", "\"pName\"", "\"localPos\"", "\"localRotate\"", "\"colliderSize\"", "\"id\"", "\"x\"" })
        {
            Assert.Contains(member, text, StringComparison.Ordinal);
        }

        var again = LevelJson.Parse<MapDataParam>(text, "round trip")!;
        // Comparing the text covers all the written members at once and needs no equality on the
        // parsed objects.
        Assert.Equal(text, MapData.Instance.GetJsonData(again));
        var library = SectionData.Instance.GetJsonData();
        Assert.Contains("\"startLocalPos\"", library, StringComparison.Ordinal);
        Assert.Contains("\"areaList\"", library, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_section_library_logs_and_leaves_an_empty_one()
    {
        // Replaced before this test first uses SectionData.Instance, so the library is read from
        // the broken text.
        world.WriteResource("Data/JSON/SectionData", "not json");

        Assert.Empty(SectionData.Instance.sectionData.sectionList);
        Assert.True(world.LoggedError("Data/JSON/SectionData"));
    }

    /// <summary>
    /// Each index applies to the list as the earlier removals left it, starting from a, b, c. With
    /// 0, 0 first a goes, then b, now at index 0, and c remains. With 2, -1, 0 first c goes, -1 is
    /// skipped, then a goes and b remains. An index past the end, such as 5, is skipped too.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, new[] { "c" })]
    [InlineData(new[] { 5 }, new[] { "a", "b", "c" })]
    [InlineData(new[] { 2, -1, 0 }, new[] { "b" })]
    [InlineData(new int[0], new[] { "a", "b", "c" })]
    public void Pools_are_removed_in_the_order_given_on_the_list_as_it_stands_and_saved(int[] indexes, string[] left)
    {
        var pools = SectionPoolData.Instance;

        pools.RemoveAt(indexes);

        Assert.Equal(left, pools.sectionPoolData.poolList.Select(p => p.note));
        // Read back for the rows that remove nothing as well, so RemoveAt has to save even when
        // the list is unchanged.
        var saved = File.ReadAllText(Path.Combine(world.DataDirectory, "Data", "JSON", "SectionPoolData.json"));
        Assert.Equal(left, LevelJson.Parse<SectionPoolDataParam>(saved, "saved")!.poolList.Select(p => p.note));
    }

    [Fact]
    public void Adding_a_pool_appends_and_saves_and_a_null_pool_is_ignored()
    {
        var pools = SectionPoolData.Instance;
        var saved = Path.Combine(world.DataDirectory, "Data", "JSON", "SectionPoolData.json");

        pools.AddData(null);
        // A null pool must return before the save, so no file may exist yet.
        Assert.False(File.Exists(saved));
        // The braces after sectionIdList add to the list the object already holds and do not
        // assign a new one, so the member must not start as null.
        pools.AddData(new SectionPoolSingleDataParam { note = "d", sectionIdList = { "S1", "S2" } });

        Assert.Equal(new[] { "a", "b", "c", "d" }, pools.sectionPoolData.poolList.Select(p => p.note));
        Assert.Contains("\"sectionIdList\":[\"S1\",\"S2\"]", File.ReadAllText(saved), StringComparison.Ordinal);
        Assert.Empty(pools.sectionPoolData.poolList[1].sectionIdList);
    }
}
