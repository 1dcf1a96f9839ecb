using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The level table (file "LevelData", row id = level number): each level's layout (fixed, or drawn
/// from a layout class), theme, weapon pickup and egg.
/// </summary>
public sealed class LevelData : ICSVData<LevelData>
{
    /// <summary>The layout played by a random level whose class letters are missing.</summary>
    public const string FallbackMapDataId = "100";

    private static readonly CsvColumn[] Columns =
    {
        CsvColumn.Bool("IsRandom"),
        CsvColumn.Enum<LevelTheme>("LevelTheme", required: false),
    };

    /// <summary>The level for which a random layout was last drawn, and that layout.</summary>
    public int randomLv;

    public string randomMapId = "";

    public LevelData() => InitData("LevelData", Columns);

    public bool GetIsRandom(int lv) => GetPropertyToBool("IsRandom", lv);

    public string GetMapDataId(int lv) => GetIsRandom(lv) ? GetRandomMapDataId(lv) : GetProperty("MapDataId", lv);

    public string GetRandomMapType(int lv) => GetProperty("RandomMapType", lv);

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

    public string GetCreateWeaponId(int lv) => GetProperty("CreateWeaponId", lv);

    /// <summary>The level's theme; an empty cell means <see cref="LevelTheme.Yellow"/>.</summary>
    public LevelTheme GetLevelTheme(int lv) => GetPropertyToEnum<LevelTheme>("LevelTheme", lv);

    /// <summary>"0" no egg, "1" or "2" that egg, "3" one of the two at random (drawn by each reader).</summary>
    public string GetCreateEggId(int lv) => GetProperty("CreateEggId", lv);
}
