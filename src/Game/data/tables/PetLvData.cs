namespace Hatchling.Game;

/// <summary>
/// Per-level values of the pets (file "PetLvData"). Row ids are pet × 10 + level for levels 1 to 9
/// and pet × 10 + 10 from level 10 on, so pet "2" uses rows "21" to "30" (see <see cref="PetData.GetLvId"/>).
/// </summary>
public sealed class PetLvData : ICSVData<PetLvData>
{
    private static readonly CsvColumn[] Columns =
    {
        CsvColumn.Float("DetectRange"),
        CsvColumn.Int("Attack"),
        CsvColumn.Float("MoveSpeed"),
        CsvColumn.Float("RotateSpeed"),
        CsvColumn.Float("PetScale"),
        CsvColumn.Float("PlayerMaxDis"),
        CsvColumn.Float("AtkSpeed"),
        CsvColumn.Float("AtkRange"),
    };

    public PetLvData() => InitData("PetLvData", Columns);

    public string GetImgName(string lvId) => GetProperty("ImgName", lvId);

    /// <summary>Pet model template at this level.</summary>
    public string GetPrefabName(string lvId) => GetProperty("PrefabName", lvId);

    public float GetDetectRange(string lvId) => GetPropertyToFloat("DetectRange", lvId);

    public int GetAttack(string lvId) => GetPropertyToInt("Attack", lvId);

    public float GetMoveSpeed(string lvId) => GetPropertyToFloat("MoveSpeed", lvId);

    public float GetRotateSpeed(string lvId) => GetPropertyToFloat("RotateSpeed", lvId);

    public float GetPetScale(string lvId) => GetPropertyToFloat("PetScale", lvId);

    public float GetPlayerMaxDis(string lvId) => GetPropertyToFloat("PlayerMaxDis", lvId);

    /// <summary>Seconds per attack.</summary>
    public float GetATKSpeed(string lvId) => GetPropertyToFloat("AtkSpeed", lvId);

    public float GetAtkRange(string lvId) => GetPropertyToFloat("AtkRange", lvId);
}
