/*
 * Tests how LevelData finds a level's row and draws layouts for random levels. The constructor
 * replaces the level table with five short rows before any test uses LevelData.Instance, and some
 * tests also replace or delete BuildSetting, which holds the layout count for each class letter.
 * The drawn layout is state kept between calls, so tests ask for another level whenever they want
 * a new draw.
 */
namespace Hatchling.Game.Tests.Data;

public sealed class LevelDataTest : IDisposable
{
    /// <summary>
    /// Each row has a part to play: 1 is fixed, 2 has N twice, 3 has a single letter, 4 is random
    /// without any letter, and 5 ends in X, which is no class.
    /// </summary>
    private const string Levels = "Id,IsRandom,MapDataId,RandomMapType,CreateWeaponId,LevelTheme,CreateEggId\n" +
                                  "1,False,L001,,,,0\n" +
                                  "2,True,,NNH,,Blue,1\n" +
                                  "3,True,,E,5,Pink,3\n" +
                                  "4,True,,,,,0\n" +
                                  "5,True,,NBEHX,,,2\n";

    private readonly TestGame world = new TestGame(new() { Tables = ["Config/BuildSetting.json", "Data/CSV/LevelData.csv"] });

    /// <summary>
    /// xUnit runs the constructor before each test, so the table is in place before Instance is
    /// first used.
    /// </summary>
    public LevelDataTest() => world.WriteResource("Data/CSV/LevelData", Levels);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Fixed_levels_read_their_columns_and_an_empty_theme_is_yellow()
    {
        var levels = LevelData.Instance;

        Assert.False(levels.GetIsRandom(1));
        Assert.Equal("L001", levels.GetMapDataId(1));
        Assert.Equal(LevelTheme.Yellow, levels.GetLevelTheme(1));
        Assert.Equal(LevelTheme.Pink, levels.GetLevelTheme(3));
        Assert.Equal("5", levels.GetCreateWeaponId(3));
        Assert.Equal("3", levels.GetCreateEggId(3));
    }

    // The packaged table goes round its last ten rows (the scene tests build 101 and 110); this one has only five.
    [Theory]
    [InlineData(5, 5)]
    [InlineData(6, 1)]
    [InlineData(10, 5)]
    [InlineData(11, 1)]
    [InlineData(1233, 3)]
    public void A_level_past_the_table_reads_the_last_rows_in_turn(int lv, int row)
    {
        var levels = LevelData.Instance;

        // With five rows the level wraps as (lv - 1) % 5 + 1: level 10 gives 5, and level 1233
        // gives 1232 % 5 + 1 = 3.
        Assert.Equal(row, levels.GetTableLv(lv));
        Assert.Equal(levels.GetIsRandom(row), levels.GetIsRandom(lv));
        Assert.Equal(levels.GetRandomMapType(row), levels.GetRandomMapType(lv));
        Assert.Equal(levels.GetLevelTheme(row), levels.GetLevelTheme(lv));
        Assert.Equal(levels.GetCreateWeaponId(row), levels.GetCreateWeaponId(lv));
        Assert.Equal(levels.GetCreateEggId(row), levels.GetCreateEggId(lv));
    }

    [Fact]
    public void A_random_level_keeps_its_layout_until_another_level_is_drawn()
    {
        // Counts of 500 give level 2 about a thousand possible layouts, so twenty equal draws are
        // practically ruled out below.
        world.WriteResource("Config/BuildSetting", "{\"MaxN\": 500, \"MaxH\": 500}", ".json");
        var levels = LevelData.Instance;

        var first = levels.GetMapDataId(2);
        Assert.Equal(first, levels.GetMapDataId(2));
        Assert.Equal(first, levels.GetRandomMapDataId(2));

        var draws = new HashSet<string>();
        for (var i = 0; i < 20; i++)
        {
            // The draw for level 3 replaces the one kept for level 2, so the next line has to draw
            // again.
            levels.GetMapDataId(3);
            draws.Add(levels.GetMapDataId(2));
        }

        Assert.True(draws.Count > 1, "asking for another level in between draws level 2 anew");
        // The last call was for level 2, and randomLv names the level whose layout is being kept.
        Assert.Equal(2, levels.randomLv);
    }

    [Fact]
    public void Class_letters_are_picked_uniformly_by_position()
    {
        var levels = LevelData.Instance;
        var classN = 0;
        const int draws = 3000;
        for (var i = 0; i < draws; i++)
        {
            levels.GetMapDataId(3);
            classN += levels.GetMapDataId(2)[0] == 'N' ? 1 : 0;
        }

        // N fills two of the three positions in "NNH", so about 0.667 is expected. Over 3000 draws
        // the standard deviation is near 0.009, which puts both bounds about five deviations away.
        Assert.InRange(classN / (double)draws, 0.62, 0.71);
    }

    [Fact]
    public void Layout_numbers_range_over_the_build_counts_with_three_digits()
    {
        world.WriteResource("Config/BuildSetting", "{\"MaxE\": 12}", ".json");
        var levels = LevelData.Instance;
        var seen = new HashSet<string>();
        for (var i = 0; i < 600; i++)
        {
            // Asking for level 2 drops the layout kept for level 3, otherwise all 600 rounds would
            // return the same one.
            levels.GetMapDataId(2);
            seen.Add(levels.GetMapDataId(3));
        }

        var expected = new HashSet<string>();
        for (var n = 1; n <= 12; n++)
        {
            expected.Add("E" + n.ToString("D3", System.Globalization.CultureInfo.InvariantCulture));
        }

        // Equality checks both ends of the range: 1 and 12 must turn up, while 0 and 13 must not.
        // With 600 draws over twelve numbers, missing one by chance is negligible.
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Letters_use_their_own_counts_and_unknown_letters_number_one()
    {
        // Without the build file the counts come from the defaults, so this has to happen before
        // the first draw.
        world.DeleteResource("Config/BuildSetting", ".json");
        var levels = LevelData.Instance;
        var seen = new HashSet<string>();
        for (var i = 0; i < 400; i++)
        {
            levels.GetMapDataId(2);
            seen.Add(levels.GetMapDataId(5));
        }

        // The default build counts are 2 per class; "X" is no class and always gives number 1.
        Assert.Equal(new HashSet<string> { "N001", "N002", "B001", "B002", "E001", "E002", "H001", "H002", "X001" }, seen);
    }

    [Fact]
    public void A_random_level_without_class_letters_logs_and_plays_layout_100_without_keeping_it()
    {
        var levels = LevelData.Instance;
        // Draws a layout for level 2 first, so there is a kept one that the broken level 4 could
        // wrongly return.
        levels.GetMapDataId(2);

        Assert.Equal("100", levels.GetMapDataId(4));
        Assert.True(world.LoggedError("数据关卡类型错误：4"));

        // A retry of the broken level plays "100" again, not the layout drawn for level 2.
        Assert.Equal("100", levels.GetMapDataId(4));
        Assert.Equal("", levels.randomMapId);
    }
}
