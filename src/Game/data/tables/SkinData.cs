namespace Hatchling.Game;

/// <summary>The hero skins (file "SkinData", row ids "1", "2", ... in file order; skin "1" is owned from the start).</summary>
public sealed class SkinData : ICSVData<SkinData>
{
    private static readonly CsvColumn[] Columns =
    {
        CsvColumn.Int("CostCount"),
        CsvColumn.Int("AdUnlock"),
        CsvColumn.Int("SkinBuffCount"),
    };

    public SkinData() => InitData("SkinData", Columns);

    public string GetSkinName(string id) => GetProperty("SkinName", id);

    /// <summary>Hero model template spawned from the weapon pool.</summary>
    public string GetPrefabName(string id) => GetProperty("PrefabName", id);

    public string GetImgName(string id) => GetProperty("ImgName", id);

    /// <summary>"Normal", "Rare" or "Legendary".</summary>
    public string GetSkinType(string id) => GetProperty("SkinType", id);

    /// <summary>Price in jewels; negative: only from eggs.</summary>
    public int GetCostCount(string id) => GetPropertyToInt("CostCount", id);

    /// <summary>Effect played while the hero is shown; empty: none.</summary>
    public string GetShowPs(string id) => GetProperty("ShowPs", id);

    /// <summary>Skin videos watched in all at which the skin unlocks; 0: never by video.</summary>
    public int GetAdUnlock(string id) => GetPropertyToInt("AdUnlock", id);

    /// <summary>The skin's bonus on the skill charge per kill, in percent.</summary>
    public int GetSkinBuffCount(string id) => GetPropertyToInt("SkinBuffCount", id);

    /// <summary>
    /// The factor the worn skin puts on the skill's "KillEnemyMulti". The table writes the bonus
    /// in percent (10 means +10 %), so the factor is 1 + SkinBuffCount / 100 in real arithmetic.
    /// </summary>
    public float GetSkinBuffFactor(string id) => 1f + (GetSkinBuffCount(id) / 100f);

    public string GetSkinBuffDesc(string id) => GetProperty("SkinBuffDesc", id);
}
