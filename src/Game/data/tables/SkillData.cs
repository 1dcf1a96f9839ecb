namespace Hatchling.Game;

/// <summary>The skills (file "SkillData", row ids "1", "2", ... in file order; skill "1" is owned from the start).</summary>
public sealed class SkillData : ICSVData<SkillData>
{
    private static readonly CsvColumn[] Columns =
    {
        CsvColumn.Int("CostCount"),
        CsvColumn.Float("MaxRange"),
        CsvColumn.Float("Animation"),
        CsvColumn.Int("Damage"),
        CsvColumn.Float("KillEnemyMulti"),
        CsvColumn.Float("EnlargePerSec"),
        CsvColumn.Int("AdUnlock"),
    };

    public SkillData() => InitData("SkillData", Columns);

    public string GetSkillName(string id) => GetProperty("SkillName", id);

    public string GetImgName(string id) => GetProperty("ImgName", id);

    /// <summary>Preview clip, loaded from "Video/" + name.</summary>
    public string GetVideoName(string id) => GetProperty("VideoName", id);

    /// <summary>Effect template of the charge circle under the hero.</summary>
    public string GetSkillCircleName(string id) => GetProperty("SkillCircleName", id);

    /// <summary>Price in jewels; negative: only from the sign-in calendar.</summary>
    public int GetCostCount(string id) => GetPropertyToInt("CostCount", id);

    public float GetSkillMaxRange(string id) => GetPropertyToFloat("MaxRange", id);

    /// <summary>Animation mode of the release, handed to the hero's "SkillMode".</summary>
    public float GetSkillAnimation(string id) => GetPropertyToFloat("Animation", id);

    public int GetDamage(string id) => GetPropertyToInt("Damage", id);

    public float GetKillEnemyMulti(string id) => GetPropertyToFloat("KillEnemyMulti", id);

    public float GetEnlargePerSec(string id) => GetPropertyToFloat("EnlargePerSec", id);

    /// <summary>Skill videos watched in all at which the skill unlocks; 0: never by video.</summary>
    public int GetAdUnlock(string id) => GetPropertyToInt("AdUnlock", id);
}
