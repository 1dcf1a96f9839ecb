namespace Hatchling.Game;

/// <summary>The eggs won at level ends (file "EggData", row ids "1" and "2").</summary>
public sealed class EggData : ICSVData<EggData>
{
    private static readonly CsvColumn[] Columns = { CsvColumn.Int("RemainLvNum") };

    public EggData() => InitData("EggData", Columns);

    public string GetImgName(string id) => GetProperty("ImgName", id);

    /// <summary>The egg's prize pool, matched against "EggType" of <see cref="EggProbabilityData"/>.</summary>
    public string GetEggType(string id) => GetProperty("EggType", id);

    /// <summary>Won levels the egg needs to ripen once it hatches.</summary>
    public int GetRemainLvNum(string id) => GetPropertyToInt("RemainLvNum", id);
}
