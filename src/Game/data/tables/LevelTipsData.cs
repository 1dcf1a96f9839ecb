namespace Hatchling.Game;

/// <summary>The images of the home screen's level strip (file "LevelTipsData", row id = level number).</summary>
public sealed class LevelTipsData : ICSVData<LevelTipsData>
{
    public LevelTipsData() => InitData("LevelTipsData");

    /// <summary>Map picture of the block of ten levels that starts at this level (rows 1, 11, 21, ...).</summary>
    public string GetLeftMap(int lv) => GetProperty("LeftMap", lv);

    public string GetRightMap(int lv) => GetProperty("RightMap", lv);

    /// <summary>Award shown on this level's node of the strip; empty: none.</summary>
    public string GetAwardIcon(int lv) => GetProperty("AwardIcon", lv);
}
