/*
 * Holds the packaged layouts to the rules of play. LayoutIds and the level table decide which
 * layouts can come up, Check loads one and runs LayoutCheck over it, and the tests read the
 * resulting report for faults, enemies and weapon stands. A second path check builds the same
 * layouts in a LayoutScene. The last tests turn to the checker itself: they take the small sound
 * layout from Street, add obstacles or remove a wall, and expect exactly the matching faults.
 */
using System.Globalization;
using System.Numerics;
using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Content;

/// <summary>
/// The packaged level layouts against the level table and the templates: every layout a level can draw
/// exists and can be played through (start to end, every enemy and weapon stand reachable, walls on every
/// open side), every name a layout uses is a registered template, and the early levels teach as planned.
/// </summary>
public sealed class LevelContentTest : IDisposable
{
    private readonly TestGame world = new TestGame();

    public void Dispose() => world.Dispose();

    /// <summary>Every layout id the level table can hand out: fixed ones, each random class's range, the fallback.</summary>
    private static List<string> LayoutIds()
    {
        // The fallback is seeded first, because no level needs to name it for it to be used. The
        // set also absorbs ids shared by several levels.
        var ids = new SortedSet<string>(StringComparer.Ordinal) { LevelData.FallbackMapDataId };
        var table = LevelData.Instance;
        var setting = BuildSetting.Instance;
        for (var lv = 1; lv <= 100; lv++)
        {
            if (!table.GetIsRandom(lv))
            {
                ids.Add(table.GetProperty("MapDataId", lv));
                continue;
            }

            foreach (var letter in table.GetRandomMapType(lv))
            {
                // A random level may draw any number of its class, so the whole range is added:
                // with MaxB at 3, letter B gives B001, B002 and B003. Letters other than B, E and
                // H count as class N.
                var count = letter switch { 'B' => setting.MaxB, 'E' => setting.MaxE, 'H' => setting.MaxH, _ => setting.MaxN };
                for (var n = 1; n <= count; n++)
                {
                    ids.Add(letter + n.ToString("D3", CultureInfo.InvariantCulture));
                }
            }
        }

        return [.. ids];
    }

    /// <summary>
    /// A missing layout fails here by its id, before the checker would receive null. Sections are
    /// passed as a lookup, so the checker fetches those the map refers to.
    /// </summary>
    private static LayoutReport Check(string id)
    {
        var map = MapData.Instance.LoadMap(id);
        Assert.True(map != null, $"layout {id} is missing");
        return LayoutCheck.Check(id, map!, SectionData.Instance.GetSectionSingleData);
    }

    [Fact]
    public void Every_layout_the_table_can_draw_is_playable_from_start_to_end()
    {
        var ids = LayoutIds();

        // One known fixed id and one known random id guard the list itself; an empty list would
        // let the check below pass without testing anything.
        Assert.Contains("L010", ids);
        Assert.Contains("N004", ids);
        // Every faulty report is collected before asserting, so one run shows all layouts that
        // need work.
        var failures = ids.Select(Check).Where(static r => !r.Ok).Select(static r => r.ToString()).ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void Every_layout_built_in_a_level_scene_passes_the_maps_path_check()
    {
        var ids = LayoutIds();
        // One scene serves all the layouts in turn, so a layout left behind by the previous check
        // would disturb the next.
        var scene = new LayoutScene(world.Context);

        var blocked = ids.Where(id => !scene.CheckPath(MapData.Instance.LoadMap(id)!, SectionData.Instance.GetSectionSingleData)).ToList();

        Assert.Empty(blocked);
    }

    [Fact]
    public void Every_name_a_layout_uses_is_a_registered_template()
    {
        // The names must be registered before the lookups below, or each of them would count as
        // missing.
        GameScenes.Register(world.Context);
        var templates = world.Context.Templates;
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var section in SectionData.Instance.sectionData.sectionList)
        {
            // Areas, items and enemies are separate record types; naming the base type lets the
            // three lists be walked as one.
            foreach (var record in section.areaList.Concat<ObjBaseDataParam>(section.itemList).Concat(section.enemyList))
            {
                // A record without a name is looked up as an empty one, so null never reaches the
                // template registry.
                if (!templates.Contains(record.pName ?? string.Empty))
                {
                    missing.Add(section.id + ": " + record.pName);
                }
            }
        }

        Assert.Empty(missing);
        // These three are named by code and not by any layout record, so the loop above can't
        // cover them.
        Assert.True(templates.Contains(ResourcesManager.SectionTemplate));
        Assert.True(templates.Contains(ResourcesManager.WallTemplate));
        Assert.True(templates.Contains(Map.GuidePointPath));
    }

    [Fact]
    public void Fixed_levels_teach_ordinary_enemies_first_then_weapons_shields_and_the_boss()
    {
        // Level n sits at index n - 1, so reports[5] below is level 6 and reports[9] is level 10.
        var reports = Enumerable.Range(1, 10).Select(lv => Check(LevelData.Instance.GetMapDataId(lv))).ToList();

        for (var lv = 1; lv <= 5; lv++)
        {
            Assert.All(reports[lv - 1].Enemies.Keys, static name => Assert.StartsWith("Enemy1", name, StringComparison.Ordinal));
        }

        // The first four levels must have no weapon stand, and levels 5 to 10 at least one each.
        Assert.All(reports.Take(4), static r => Assert.Equal(0, r.WeaponStandCount));
        Assert.All(reports.Skip(4), static r => Assert.True(r.WeaponStandCount >= 1, r.Id));
        Assert.All(reports, static r => Assert.DoesNotContain(r.Enemies.Keys, static name => name.StartsWith("Enemy4", StringComparison.Ordinal)));
        Assert.Contains("Enemy3", reports[5].Enemies.Keys);
        // A kind that is absent counts as zero, so this demands exactly one boss on level 10.
        Assert.Equal(1, reports[9].Enemies.GetValueOrDefault("Enemy6"));

        // More to fight as the levels go on; the guide's skill hint (at 20 kills) needs more than 20 on level 1.
        Assert.True(reports[0].EnemyCount > GuidePoint.SkillHintKills);
        // Compares each level with the one before it; equal counts pass. Level 10, the boss level,
        // is left out, so it may hold fewer enemies than level 9.
        for (var lv = 2; lv <= 9; lv++)
        {
            Assert.True(reports[lv - 1].EnemyCount >= reports[lv - 2].EnemyCount, $"level {lv} has fewer enemies than level {lv - 1}");
        }
    }

    /// <summary>The first level that meets each kind: one new kind at a time, bosses apart.</summary>
    private static int FirstLevelOf(string enemy) => enemy switch
    {
        _ when enemy.StartsWith("Enemy1", StringComparison.Ordinal) => 1,
        _ when enemy.StartsWith("Enemy3", StringComparison.Ordinal) => 6,
        _ when enemy.StartsWith("Enemy4", StringComparison.Ordinal) => 11,
        _ when enemy.StartsWith("Enemy5", StringComparison.Ordinal) => 16,
        _ when enemy.StartsWith("Enemy2", StringComparison.Ordinal) => 21,
        _ => int.MaxValue,
    };

    [Fact]
    public void Every_layout_a_level_can_draw_brings_only_the_kinds_met_so_far_a_boss_every_tenth_level_and_stands_from_the_fifth()
    {
        var table = LevelData.Instance;
        var setting = BuildSetting.Instance;
        // Collects the levels on which a kind really turns up at its first permitted level.
        // Without it, a kind that arrived late or never would go unnoticed, since the check in the
        // loop only forbids coming too early.
        var arrivals = new SortedSet<int>();
        for (var lv = 1; lv <= 100; lv++)
        {
            // A random level is judged by every layout it could draw, not by one sample. Distinct
            // drops letters that are listed more than once, which would only repeat the same
            // checks.
            var ids = table.GetIsRandom(lv)
                ? table.GetRandomMapType(lv).Distinct().SelectMany(letter => Enumerable.Range(1, letter switch { 'B' => setting.MaxB, 'E' => setting.MaxE, 'H' => setting.MaxH, _ => setting.MaxN })
                    .Select(n => letter + n.ToString("D3", CultureInfo.InvariantCulture)))
                : [table.GetProperty("MapDataId", lv)];
            foreach (var id in ids)
            {
                var report = Check(id);
                // Counts boss names and not individuals; the prefix takes in variants such as
                // Enemy6-2.
                var bosses = report.Enemies.Keys.Count(static n => n.StartsWith("Enemy6", StringComparison.Ordinal));
                // Level 20 must have one boss kind, levels 19 and 21 none.
                Assert.True(bosses == (lv % 10 == 0 ? 1 : 0), $"level {lv} ({id}) has {bosses} bosses");
                Assert.True(lv < 5 ? report.WeaponStandCount == 0 : report.WeaponStandCount >= 1, $"level {lv} ({id}) has {report.WeaponStandCount} weapon stands");
                foreach (var kind in report.Enemies.Keys.Where(static n => !n.StartsWith("Enemy6", StringComparison.Ordinal)))
                {
                    // A kind FirstLevelOf doesn't know gets int.MaxValue and so fails on any
                    // level, which forces a new enemy to be given its place there.
                    Assert.True(FirstLevelOf(kind) <= lv, $"level {lv} ({id}) brings {kind} before level {FirstLevelOf(kind)}");
                    if (FirstLevelOf(kind) == lv)
                    {
                        arrivals.Add(lv);
                    }
                }
            }
        }

        Assert.Equal([1, 6, 11, 16, 21], arrivals);
        // Each block of ten levels keeps a single theme: block 2 covers levels 21 to 30.
        Assert.All(Enumerable.Range(0, 10), block => Assert.Single(Enumerable.Range((block * 10) + 1, 10).Select(table.GetLevelTheme).Distinct()));
    }

    /// <summary>A two-area street with walls round it, for the check's own faults.</summary>
    private static (MapDataParam Map, SectionSingleDataParam Section) Street()
    {
        // The section's road is at its own origin and the map moves the section to z = 12, between
        // the start at z = 0 and the end at z = 24.
        var section = new SectionSingleDataParam { id = "S" };
        section.areaList.Add(new AreaDataParam { pName = ItemCatalog.AreaRoad, localPos = new Vector3(0f, -0.5f, 0f) });
        var map = new MapDataParam { startPos = new Vector3(0f, -0.5f, 0f), endPos = new Vector3(0f, -0.5f, 24f) };
        map.sectionList.Add(new MapSectionDataParam { id = "S", localPos = new Vector3(0f, 0f, 12f) });
        // Walls stand on a grid of 12: one behind the start at z = -12, pairs at x = -12 and 12
        // beside z = 0, 12 and 24, and one behind the end at z = 36. That makes eight, and the
        // last one added is the wall behind the end.
        foreach (var z in new[] { -1, 0, 1, 2, 3 })
        {
            foreach (var x in z is -1 or 3 ? new[] { 0 } : new[] { -1, 1 })
            {
                map.wallList.Add(new WallDataParam { pName = "Wall", localPos = new Vector3(x * 12f, 0f, z * 12f) });
            }
        }

        return (map, section);
    }

    [Fact]
    public void The_check_finds_a_blocked_street_a_missing_wall_and_an_enemy_inside_an_obstacle()
    {
        var (map, section) = Street();
        // The untouched street has to pass first, so the faults found later can only come from the
        // changes made below.
        Assert.True(LayoutCheck.Check("ok", map, _ => section).Ok);

        // Barriers 3.2 wide at a spacing of 3.2 leave no gap: together they reach from -6.4 to
        // 6.4, past the street's sides at -6 and 6.
        foreach (var x in new[] { -4.8f, -1.6f, 1.6f, 4.8f })
        {
            section.itemList.Add(new ItemDataParam { pName = ItemCatalog.Barrier, localPos = new Vector3(x, 0f, 0f) });
        }

        // Placed exactly at the centre of the third barrier.
        section.enemyList.Add(new EnemyDataParam { pName = "Enemy1", localPos = new Vector3(1.6f, 0f, 0f) });
        // Removes the last wall Street added, the one behind the end, which leaves that cell with
        // an open side.
        map.wallList.RemoveAt(map.wallList.Count - 1);
        var report = LayoutCheck.Check("broken", map, _ => section);

        Assert.Contains("the end cannot be reached", report.Problems);
        Assert.Contains(report.Problems, static p => p.StartsWith("no wall at cell", StringComparison.Ordinal));
        Assert.Contains(report.Problems, static p => p.Contains("stands in an obstacle", StringComparison.Ordinal));
    }

    [Fact]
    public void A_gap_wider_than_the_hero_lets_it_through()
    {
        var (map, section) = Street();
        // The barriers cover -6 to -2.8, -2.8 to 0.4 and 2.8 to 6, leaving one passage 2.4 wide
        // from 0.4 to 2.8.
        foreach (var x in new[] { -4.4f, -1.2f, 4.4f })
        {
            section.itemList.Add(new ItemDataParam { pName = ItemCatalog.Barrier, localPos = new Vector3(x, 0f, 0f) });
        }

        var report = LayoutCheck.Check("gap", map, _ => section);

        Assert.True(report.Ok, report.ToString());
        // Shows that the checker did take in the three barriers and did not pass the street by
        // overlooking them.
        Assert.Equal(3, report.ObstacleCount);
    }

    /// <summary>
    /// A street with two gaps of the given width: between two barriers (3.2 wide) side by side, and between the
    /// corner of a crate turned 45 degrees and the wall. Gaps the hero's body enters but cannot walk through at
    /// speed are traps even where the street stays open beside them.
    /// </summary>
    [Theory]
    [InlineData(1.3f, false)]
    [InlineData(0.9f, false)]
    [InlineData(1.6f, true)]
    public void A_passage_narrower_than_the_hero_walks_comfortably_is_a_fault(float gap, bool ok)
    {
        var (map, section) = Street();
        section.itemList.Add(new ItemDataParam { pName = ItemCatalog.Barrier, localPos = new Vector3(-4.4f, 0f, 0f) });
        // The first barrier ends at -2.8 and this one begins a gap further on; half its width,
        // 1.6, gives its centre. For a gap of 1.3 that is 0.1, so it spans -1.5 to 1.7 and leaves
        // the street wide open to its right.
        section.itemList.Add(new ItemDataParam { pName = ItemCatalog.Barrier, localPos = new Vector3(-2.8f + gap + 1.6f, 0f, 0f) });
        // Turned by 45 degrees, a crate with a half side of 0.6 reaches 0.6 times the root of 2,
        // about 0.85, to its corner. For a gap of 1.3 its centre lies near 3.85 and its corner at
        // 4.7, which is 1.3 short of the wall's face at 6.
        section.itemList.Add(new ItemDataParam { pName = ItemCatalog.Crate, localPos = new Vector3(6f - gap - (0.6f * MathF.Sqrt(2f)), 0f, -3f), localRotate = new Vector3(0f, 45f, 0f) });

        var report = LayoutCheck.Check("narrow", map, _ => section);

        Assert.Equal(ok, report.Ok);
        // A narrow street must report two faults, one for each gap, so missing either the straight
        // or the slanted passage fails.
        Assert.True(report.Problems.Count == (ok ? 0 : 2), report.ToString());
    }
}
