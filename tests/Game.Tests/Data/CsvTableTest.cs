/*
 * Checks how CSV tables load and how their cells read back. Each test writes CSV text as a
 * resource of its own TestGame world and then goes through a table's Instance, comparing ids, row
 * counts, cells and the error lines in the world's log. TestTable stands for a table whose cells
 * go unchecked at load, while the packaged table classes show what happens when a typed column
 * holds a bad cell. The text has to be written before Instance is used, and a test that loads a
 * second text restarts the world in between.
 */
namespace Hatchling.Game.Tests.Data;

public sealed class CsvTableTest : IDisposable
{
    /// <summary>
    /// Row 2 is a description row, dropped because its id is Chinese. Row 7 has blanks around its
    /// id and most cells, and Enemy1 has a text id with three empty cells. Its trailing commas are
    /// needed, since a row with fewer cells than the header rejects the whole table.
    /// </summary>
    private const string Table = "Id,Name,Count,Rate,Flag\n" +
                                 "说明,名字,数量,比例,开关\n" +
                                 "1,Apple,3,0.5,True\n" +
                                 " 7 , Pear , 7 ,-1.5e2, false \n" +
                                 "Enemy1,Plum,,,\n";

    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each case gets its own
    /// world. The six tables named here are the ones the cell-parsing theory overwrites.
    /// </summary>
    private readonly TestGame world = new TestGame(new() { Tables = ["Data/CSV/AdConfigData.csv", "Data/CSV/DialogData.csv", "Data/CSV/EggProbabilityData.csv", "Data/CSV/EnemyData.csv", "Data/CSV/LevelData.csv", "Data/CSV/MissionData.csv"] });

    public void Dispose() => world.Dispose();

    [Fact]
    public void Crlf_and_lf_files_give_the_same_ids_and_cells()
    {
        world.WriteResource("Data/CSV/TestTable", Table);
        var lf = Snapshot(TestTable.Instance);

        world.Restart();
        // Flag is the last column, so a carriage return left on the line would turn "True" into
        // "True\r" and make the two snapshots differ.
        world.WriteResource("Data/CSV/TestTable", Table.Replace("\n", "\r\n", StringComparison.Ordinal));
        var crlf = Snapshot(TestTable.Instance);

        Assert.Equal(new[] { "1", "7", "Enemy1" }, lf.Ids);
        Assert.Equal(lf.Ids, crlf.Ids);
        Assert.Equal(lf.Cells, crlf.Cells);
        Assert.Equal(3, TestTable.Instance.GetDataRow());
    }

    [Fact]
    public void Description_rows_in_chinese_and_empty_lines_are_skipped_and_not_counted()
    {
        // Of the five lines under the header only ids 1 and 2 count. The id of " ,b" trims to
        // nothing, so that row is skipped like the blank line above it.
        world.WriteResource("Data/CSV/TestTable", "Id,Name\n中文说明,x\n\n1,a\n ,b\n2,c\n");
        var table = TestTable.Instance;

        Assert.Equal(new[] { "1", "2" }, table.GetIDList());
        Assert.Equal(2, table.GetDataRow());
        Assert.Equal("", table.GetProperty("Name", "中文说明"));
    }

    [Fact]
    public void Ids_are_trimmed_but_data_cells_keep_their_blanks()
    {
        world.WriteResource("Data/CSV/TestTable", Table);
        var table = TestTable.Instance;

        // The row is written as " 7 , Pear , 7 ,-1.5e2, false ". Its id is found without the
        // blanks, while the Name cell still has them, and the string and int forms of the id reach
        // the same row.
        Assert.Equal(" Pear ", table.GetProperty("Name", "7"));
        Assert.Equal(" Pear ", table.GetProperty("Name", 7));
        // The typed reads cope with the blanks that GetProperty keeps: " 7 " gives 7, and the
        // exponent form -1.5e2 gives -150.
        Assert.Equal(7, table.GetPropertyToInt("Count", "7"));
        Assert.Equal(-150f, table.GetPropertyToFloat("Rate", 7));
        Assert.False(table.GetPropertyToBool("Flag", 7));
        Assert.True(table.GetPropertyToBool("Flag", "1"));
        Assert.Equal(0.5f, table.GetPropertyToFloat("Rate", "1"));
    }

    [Fact]
    public void Missing_ids_columns_and_empty_cells_read_as_empty_zero_and_false()
    {
        world.WriteResource("Data/CSV/TestTable", Table);
        var table = TestTable.Instance;

        // Three different misses: an id that is in no row, a row whose cell is empty, and a column
        // the header lacks. All four readers have to treat them alike.
        foreach (var (column, id) in new[] { ("Count", "99"), ("Count", "Enemy1"), ("Nope", "1") })
        {
            Assert.Equal("", table.GetProperty(column, id));
            Assert.Equal(0, table.GetPropertyToInt(column, id));
            Assert.Equal(0f, table.GetPropertyToFloat(column, id));
            Assert.False(table.GetPropertyToBool(column, id));
        }

        // The id is used as given: a padded id is not found.
        Assert.Equal("", table.GetProperty("Name", " 7 "));
    }

    [Fact]
    public void A_header_with_only_the_id_column_gives_ids_and_no_cells()
    {
        world.WriteResource("Data/CSV/TestTable", "Id\nA\nB\n");
        var table = TestTable.Instance;

        Assert.Equal(new[] { "A", "B" }, table.GetIDList());
        // The id column is the key and not a cell, so asking for "Id" finds nothing even though
        // row A exists.
        Assert.Equal("", table.GetProperty("Id", "A"));
    }

    [Fact]
    public void Extra_cells_beyond_the_header_are_ignored()
    {
        world.WriteResource("Data/CSV/TestTable", "Id,Name\n1,a,surplus,more\n");

        // Cells are matched to the header by position: "a" belongs to Name, and the third and
        // fourth cells have no column to go to.
        Assert.Equal("a", TestTable.Instance.GetProperty("Name", "1"));
        Assert.Equal("", TestTable.Instance.GetProperty("surplus", "1"));
    }

    [Theory]
    [InlineData("Id,Name\n1,a\n2,b\n1,c\n", "row id \"1\" appears twice (lines 2 and 4)")]
    [InlineData("Id,Name,Count\n1,a,3\n2,b\n", "row \"2\" (line 3) has 2 cells but the header has 3; column \"Count\" is missing")]
    [InlineData("Id,Name,Name\n1,a,b\n", "column \"Name\" appears twice in the header")]
    public void A_structural_error_names_the_file_and_row_and_loads_nothing(string text, string expected)
    {
        world.WriteResource("Data/CSV/TestTable", text);
        var table = TestTable.Instance;

        Assert.True(world.LoggedError("Data/CSV/TestTable: " + expected + "; the table is not loaded."));
        Assert.Empty(table.GetIDList());
        Assert.Equal(0, table.GetDataRow());
        Assert.Equal("", table.GetProperty("Name", "1"));
    }

    /// <summary>
    /// Each case breaks one typed cell. The names of enumeration values must match in case, as
    /// "yellow" is refused for LevelTheme, whereas the egg table gives RewardType as a number. An
    /// empty cell gets its own wording, which says what the column must hold.
    /// </summary>
    [Theory]
    [InlineData("EnemyData", "Id,Hp,MoveSpeed,WeaponDamageBuff\nEnemy1,30,2,False\nEnemy2,lots,2,False\n", "row \"Enemy2\" (line 3), column \"Hp\": \"lots\" is not an integer")]
    [InlineData("EnemyData", "Id,Hp,MoveSpeed,WeaponDamageBuff\nEnemy1,30,2.5.1,False\n", "row \"Enemy1\" (line 2), column \"MoveSpeed\": \"2.5.1\" is not a number")]
    [InlineData("EnemyData", "Id,Hp,MoveSpeed,WeaponDamageBuff\nEnemy1,30,2,\n", "row \"Enemy1\" (line 2), column \"WeaponDamageBuff\": is empty but must hold True or False")]
    [InlineData("EnemyData", "Id,Hp,MoveSpeed,WeaponDamageBuff\nEnemy1,30,2,yes\n", "row \"Enemy1\" (line 2), column \"WeaponDamageBuff\": \"yes\" is not True or False")]
    [InlineData("LevelData", "Id,IsRandom,LevelTheme\n1,False,Purple\n", "row \"1\" (line 2), column \"LevelTheme\": \"Purple\" is not one of the LevelTheme names")]
    [InlineData("LevelData", "Id,IsRandom,LevelTheme\n1,False,yellow\n", "row \"1\" (line 2), column \"LevelTheme\": \"yellow\" is not one of the LevelTheme names")]
    [InlineData("MissionData", "Id,TaskType,TargetCount,RewardType,RewardCount,TaskLevel,LevelLimit\n1,KillEnemy,5,Jewel,50,,1\n", "row \"1\" (line 2), column \"TaskLevel\": is empty but must hold one of the DailyTaskLevel names")]
    [InlineData("MissionData", "Id,TaskType,TargetCount,RewardType,RewardCount,TaskLevel,LevelLimit\n1,KillEnemies,5,Jewel,50,A,1\n", "row \"1\" (line 2), column \"TaskType\": \"KillEnemies\" is not one of the TaskType names")]
    [InlineData("DialogData", "Id,IsLeft,DelayTime,DialogLv,DialogType\n1,True,,1,Loading\n", "row \"1\" (line 2), column \"DelayTime\": is empty but must hold a number")]
    [InlineData("EggProbabilityData", "Id,EggType,RewardType,Count,Probability\n1,Normal,36,1,5\n", "row \"1\" (line 2), column \"RewardType\": \"36\" is not a RewardType number")]
    [InlineData("AdConfigData", "Id,VIVO,OPPO,DOUYIN,DOUYIN_EXPAND,HUAWEI\nHomeStart,NoAd,NoAd,NoAd,NoAd,Banner\n", "row \"HomeStart\" (line 2), column \"HUAWEI\": \"Banner\" is not one of the ADType names")]
    public void A_cell_that_does_not_parse_names_the_file_row_and_column_and_loads_nothing(string file, string text, string expected)
    {
        world.WriteResource("Data/CSV/" + file, text);
        // The switch touches Instance of the tested table alone. The table classes are handled as
        // plain objects, with the cast in the first arm giving all arms a common type.
        var table = file switch
        {
            "EnemyData" => (object)EnemyData.Instance,
            "LevelData" => LevelData.Instance,
            "MissionData" => MissionData.Instance,
            "DialogData" => DialogData.Instance,
            "EggProbabilityData" => EggProbabilityData.Instance,
            _ => AdConfigData.Instance,
        };

        // LastError is passed as the failure message, so a mismatch shows what was logged last.
        Assert.True(world.LoggedError("Data/CSV/" + file + ": " + expected + "; the table is not loaded."), LastError());
        // The variable is typed as object, so GetIDList is looked up by name on the run-time type.
        var ids = (List<string>)table.GetType().GetMethod("GetIDList")!.Invoke(table, null)!;
        Assert.Empty(ids);
    }

    [Fact]
    public void A_typed_read_of_an_unchecked_text_cell_logs_the_cell_and_gives_zero()
    {
        world.WriteResource("Data/CSV/TestTable", Table);

        // TestTable declares no column types, so "Apple" passes the load and is only found out by
        // this integer read. The message therefore names row and column but no line, and the table
        // stays loaded.
        Assert.Equal(0, TestTable.Instance.GetPropertyToInt("Name", 1));
        Assert.True(world.LoggedError("Data/CSV/TestTable: row \"1\", column \"Name\": \"Apple\" is not an integer"));
    }

    [Fact]
    public void A_missing_file_logs_load_fail_and_reads_empty()
    {
        // No text was written for TestTable in this world, so using Instance is what triggers the
        // failed load and its log line.
        Assert.Equal(0, TestTable.Instance.GetDataRow());
        Assert.True(world.LoggedError("Data/CSV/TestTable load fail"));
    }

    [Fact]
    public void Ids_with_chinese_characters_are_not_ids()
    {
        Assert.True(TestTable.IsId(" Enemy5-3 "));
        Assert.False(TestTable.IsId(" 关卡 "));
        // U+9FA5 is the last character that counts as Chinese here and U+9FA6 the first beyond it,
        // which pins the upper end of the range. One such character anywhere in the text is enough
        // to refuse the id.
        Assert.False(TestTable.IsId("a\u9FA5"));
        Assert.True(TestTable.IsId("a\u9FA6"));
    }

    /// <summary>
    /// Copies ids and cells into new lists, so the first result can still be compared after the
    /// world has restarted and another table has been loaded. Cells come row by row in id order,
    /// four to a row.
    /// </summary>
    private static (List<string> Ids, List<string> Cells) Snapshot(TestTable table)
    {
        var cells = new List<string>();
        foreach (var id in table.GetIDList())
        {
            foreach (var column in new[] { "Name", "Count", "Rate", "Flag" })
            {
                cells.Add(table.GetProperty(column, id));
            }
        }

        return (new List<string>(table.GetIDList()), cells);
    }

    private string LastError()
    {
        var last = "";
        foreach (var line in world.Context.Logger.Recent)
        {
            last = line.Text;
        }

        return last;
    }

    /// <summary>
    /// The name given to InitData becomes the resource path Data/CSV/TestTable that the tests write
    /// to and that the error lines quote.
    /// </summary>
    private sealed class TestTable : ICSVData<TestTable>
    {
        public TestTable() => InitData("TestTable");
    }
}
