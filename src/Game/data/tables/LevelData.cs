using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The level table (file "LevelData", row id = level number): each level's layout (fixed, or drawn
/// from a layout class), theme, weapon pickup and egg. Levels past the last row read the rows of the
/// last ten levels in turn (with 100 rows: 101 reads row 91, 110 row 100, 111 row 91 again), so the
/// game goes on for ever.
/// </summary>
public sealed class LevelData : ICSVData<LevelData>
{
    /// <summary>The layout played by a random level whose class letters are missing.</summary>
    public const string FallbackMapDataId = "100";

    /// <summary>How many of the last rows the levels past the table go round.</summary>
    public const int RepeatedLvCount = 10;

    private static readonly CsvColumn[] Columns =
    {
        CsvColumn.Bool("IsRandom"),
        CsvColumn.Enum<LevelTheme>("LevelTheme", required: false),
    };

    /// <summary>The level for which a random layout was last drawn, and that layout.</summary>
    public int randomLv;

    public string randomMapId = "";

    private readonly int lastLv;

    public LevelData()
    {
        InitData("LevelData", Columns);
        foreach (var id in idList)
        {
            if (int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var lv))
            {
                lastLv = Math.Max(lastLv, lv);
            }
        }
    }

    /// <summary>The row a level reads: its own, or for a level past the last row one of the last ten rows in turn.</summary>
    public int GetTableLv(int lv)
    {
        if (lv <= lastLv)
        {
            return lv;
        }

        var cycle = Math.Min(RepeatedLvCount, lastLv);
        return lastLv - cycle + 1 + ((lv - lastLv - 1) % cycle);
    }

    public bool GetIsRandom(int lv) => GetPropertyToBool("IsRandom", GetTableLv(lv));

    public string GetMapDataId(int lv) => GetIsRandom(lv) ? GetRandomMapDataId(lv) : GetProperty("MapDataId", GetTableLv(lv));

    public string GetRandomMapType(int lv) => GetProperty("RandomMapType", GetTableLv(lv));

    /// <summary>
    /// Draws a layout of one of the level's classes, such as "E007". The same level keeps its draw
    /// until another level is asked for, so a retry replays the same layout.
    /// </summary>
    public string GetRandomMapDataId(int lv)
    {
        if (lv == randomLv && randomMapId.Length > 0)
        {
            return randomMapId;
        }

        randomLv = lv;
        var classes = GetRandomMapType(lv);
        if (classes.Length == 0)
        {
            // Forget the earlier draw too: it belongs to another level, and a retry of this one
            // must not pick it up as its own.
            randomMapId = "";
            Log.Error("数据关卡类型错误：" + lv);
            return FallbackMapDataId;
        }

        var random = EngineContext.Current.Random;
        var letter = classes[random.Range(0, classes.Length)];
        var setting = BuildSetting.Instance;
        var number = letter switch
        {
            'B' => random.Range(1, setting.MaxB + 1),
            'E' => random.Range(1, setting.MaxE + 1),
            'H' => random.Range(1, setting.MaxH + 1),
            'N' => random.Range(1, setting.MaxN + 1),
            _ => 1,
        };
        randomMapId = letter + number.ToString("D3", CultureInfo.InvariantCulture);
        return randomMapId;
    }

    public string GetCreateWeaponId(int lv) => GetProperty("CreateWeaponId", GetTableLv(lv));

    /// <summary>The level's theme; an empty cell means <see cref="LevelTheme.Yellow"/>.</summary>
    public LevelTheme GetLevelTheme(int lv) => GetPropertyToEnum<LevelTheme>("LevelTheme", GetTableLv(lv));

    /// <summary>"0" no egg, "1" or "2" that egg, "3" one of the two at random (drawn by each reader).</summary>
    public string GetCreateEggId(int lv) => GetProperty("CreateEggId", GetTableLv(lv));
}
