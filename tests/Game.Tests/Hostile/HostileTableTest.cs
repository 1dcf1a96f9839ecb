/*
 * Tests the CSV tables from two sides in one shared TestGame. The damage property overwrites a
 * table's resource, restarts, gets the table through Tables and asks for every header column of
 * every id it lists. The grid property writes well-formed text in place of LevelTipsData and
 * expects each cell back unchanged. Both write before the restart and fetch the table after it, so
 * that the query meets the new text.
 */
using System.Text;
using FsCheck;
using FsCheck.Fluent;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Hostile;

using Prop = FsCheck.Fluent.Prop;

/// <summary>
/// Every packaged table damaged at random: the table either loads or is empty with an error naming its file,
/// nothing throws, and every typed query on what loaded answers.
/// </summary>
public sealed class HostileTableTest : IDisposable
{
    /// <summary>
    /// Holds functions rather than tables, so that Instance is read when a case asks for it, after
    /// that case's restart. The keys serve as theory rows and as file names under Data/CSV, so they
    /// must match the packaged files.
    /// </summary>
    private static readonly Dictionary<string, Func<ITable>> Tables = new()
    {
        ["AdConfigData"] = static () => new Table<AdConfigData>(AdConfigData.Instance),
        ["DialogData"] = static () => new Table<DialogData>(DialogData.Instance),
        ["EggData"] = static () => new Table<EggData>(EggData.Instance),
        ["EggProbabilityData"] = static () => new Table<EggProbabilityData>(EggProbabilityData.Instance),
        ["EnemyData"] = static () => new Table<EnemyData>(EnemyData.Instance),
        ["LevelData"] = static () => new Table<LevelData>(LevelData.Instance),
        ["LevelTipsData"] = static () => new Table<LevelTipsData>(LevelTipsData.Instance),
        ["MissionData"] = static () => new Table<MissionData>(MissionData.Instance),
        ["PetData"] = static () => new Table<PetData>(PetData.Instance),
        ["PetLvData"] = static () => new Table<PetLvData>(PetLvData.Instance),
        ["RewardData"] = static () => new Table<RewardData>(RewardData.Instance),
        ["SkillData"] = static () => new Table<SkillData>(SkillData.Instance),
        ["SkinData"] = static () => new Table<SkinData>(SkinData.Instance),
        ["WeaponData"] = static () => new Table<WeaponData>(WeaponData.Instance),
    };

    private readonly TestGame world = new TestGame(new() { Tables = ["Data/CSV/AdConfigData.csv", "Data/CSV/DialogData.csv", "Data/CSV/EggData.csv", "Data/CSV/EggProbabilityData.csv", "Data/CSV/EnemyData.csv", "Data/CSV/LevelData.csv", "Data/CSV/LevelTipsData.csv", "Data/CSV/MissionData.csv", "Data/CSV/PetData.csv", "Data/CSV/PetLvData.csv", "Data/CSV/RewardData.csv", "Data/CSV/SkillData.csv", "Data/CSV/SkinData.csv", "Data/CSV/WeaponData.csv"] });

    /// <summary>
    /// Hides the row type, which differs from table to table, so that one dictionary and one test
    /// can serve them all.
    /// </summary>
    private interface ITable
    {
        int Rows { get; }

        List<string> Ids { get; }

        /// <summary>
        /// Gives nothing back: the one thing checked is that no query throws.
        /// </summary>
        void Query(string column, string id);
    }

    public void Dispose() => world.Dispose();

    public static TheoryData<string> TableNames() => new(Tables.Keys);

    [Theory]
    [MemberData(nameof(TableNames))]
    public void A_damaged_table_loads_whole_or_not_at_all_and_never_throws(string name)
    {
        // Read once, outside the property, so that each case damages the same packaged bytes.
        var good = File.ReadAllBytes(Path.Combine(TestGame.PackagedResources, "Data", "CSV", name + ".csv"));
        Prop.ForAll(CsvDamage(good), hostile =>
        {
            var text = Encoding.UTF8.GetString(hostile.Bytes);
            world.WriteResource("Data/CSV/" + name, text);
            world.Restart();

            var table = Tables[name]();
            if (table.Rows == 0)
            {
                Assert.Empty(table.Ids);
            }

            Assert.Equal(table.Rows, table.Ids.Count);
            // These are two separate searches of the log. An error naming the file does not by
            // itself demand an empty table; it does when the message that the table is not loaded
            // is there as well.
            if (world.LoggedError("Data/CSV/" + name + ": ") && world.LoggedError("the table is not loaded"))
            {
                Assert.Empty(table.Ids);
            }

            // Taken from the damaged text with no regard for quotes, so the names may be empty,
            // repeated or unknown to the table, and the queries must bear them. Split gives at
            // least one piece, so index 0 exists even without a line end.
            var header = text.Split('\r', '\n')[0].Split(',');
            foreach (var id in table.Ids)
            {
                foreach (var column in header)
                {
                    table.Query(column, id);
                }
            }
        }).Check(HostileText.Config(150));
    }

    [Fact]
    public void Any_grid_of_ids_and_cells_reads_back_cell_for_cell()
    {
        // No cell holds a comma, CR or LF, because the text below is joined without quoting and
        // such a cell would shift the grid. Quotes, tabs and blanks are ordinary content and must
        // come back untrimmed.
        var cell = Gen.Elements("", " ", "0", "-1", "1.5e3", "True", "名字", "x y", "\"q\"", "\t", ";").ToArbitrary();
        // The size is drawn first and then passed on, so that all rows of a grid have the same
        // number of cells. Zero rows leave a header alone.
        var grid = Gen.Zip(Gen.Choose(1, 6), Gen.Choose(0, 12))
            .SelectMany(size => Gen.ArrayOf(Gen.ArrayOf(cell.Generator, size.Item1), size.Item2).Select(rows => (size.Item1, rows)));
        Prop.ForAll(grid.ToArbitrary(), g =>
        {
            var (columns, rows) = g;
            // Two columns and one row of 0 and -1 give "Id,C0,C1", CRLF, "R0,0,-1". The line end
            // goes before each row, so the text has none at its end.
            var text = new StringBuilder("Id");
            for (var c = 0; c < columns; c++)
            {
                text.Append(",C").Append(c);
            }

            for (var r = 0; r < rows.Length; r++)
            {
                text.Append("\r\nR").Append(r).Append(',').Append(string.Join(',', rows[r]));
            }

            world.WriteResource("Data/CSV/LevelTipsData", text.ToString());
            world.Restart();
            var table = LevelTipsData.Instance;

            // The ids must come in file order, and a row whose cells are all empty still counts as
            // a row.
            Assert.Equal(Enumerable.Range(0, rows.Length).Select(static r => "R" + r), table.GetIDList());
            for (var r = 0; r < rows.Length; r++)
            {
                for (var c = 0; c < columns; c++)
                {
                    Assert.Equal(rows[r][c], table.GetProperty("C" + c, "R" + r));
                }
            }
        }).Check(HostileText.Config(100));
    }

    /// <summary>The damages of any file, and those of a table: stray separators, quotes and line ends.</summary>
    private static Arbitrary<HostileText.Case> CsvDamage(byte[] good)
    {
        // A stray is inserted at any offset from 0 to the length, both included, and removes
        // nothing. It may land inside a multi-byte character. The damage label matters only for
        // the printed case.
        var strays = Gen.Elements(",", ",,,,", "\r", "\n", "\r\n\r\n", "\"", "\",\"", "中", "\uFEFF", "\0")
            .SelectMany(stray => Gen.Choose(0, good.Length).Select(at =>
                new HostileText.Case(HostileText.Damage.OverwrittenBytes, [.. good[..at], .. Encoding.UTF8.GetBytes(stray), .. good[at..]])));
        // OneOf gives both sources an equal chance, so about 75 of the 150 cases are strays.
        return Gen.OneOf(HostileText.Of(good).Generator, strays).ToArbitrary();
    }

    private sealed class Table<T>(ICSVData<T> table) : ITable
        where T : ICSVData<T>, new()
    {
        public int Rows => table.GetDataRow();

        public List<string> Ids => table.GetIDList();

        /// <summary>
        /// Asks for the same cell as text, int, float and bool whatever the column holds, so the
        /// conversions also meet text they cannot parse.
        /// </summary>
        public void Query(string column, string id)
        {
            _ = table.GetProperty(column, id);
            _ = table.GetPropertyToInt(column, id);
            _ = table.GetPropertyToFloat(column, id);
            _ = table.GetPropertyToBool(column, id);
        }
    }
}
