using System.Globalization;

namespace Hatchling.Game;

/// <summary>
/// The pets (file "PetData", row ids "1", "2", ... in file order; "0" means no pet). The values that
/// change with the pet's level come from <see cref="PetLvData"/> at the pet's current level.
/// </summary>
public sealed class PetData : ICSVData<PetData>
{
    private const int MaxLvRow = 10;

    private static readonly CsvColumn[] Columns = { CsvColumn.Int("CostCount") };

    public PetData() => InitData("PetData", Columns);

    public string GetPetName(string id) => GetProperty("PetName", id);

    /// <summary>"Normal", "Rare" or "Legendary".</summary>
    public string GetPetType(string id) => GetProperty("PetType", id);

    /// <summary>Price in jewels; -2: only from eggs, -1: only from the sign-in calendar.</summary>
    public int GetCostCount(string id) => GetPropertyToInt("CostCount", id);

    /// <summary>
    /// The <see cref="PetLvData"/> row of the pet's current level: the pet id followed by the level
    /// below 10, pet × 10 + 10 from level 10 on (levels above 10 use the level-10 row).
    /// </summary>
    public string GetLvId(string id)
    {
        var lv = PlayerData.Instance.GetPetLv(id);
        if (lv >= MaxLvRow)
        {
            var pet = int.Parse(id, NumberStyles.Integer, CultureInfo.InvariantCulture);
            return ((pet * 10) + MaxLvRow).ToString(CultureInfo.InvariantCulture);
        }

        return id + lv.ToString(CultureInfo.InvariantCulture);
    }

    public string GetImgName(string id) => PetLvData.Instance.GetImgName(GetLvId(id));

    public string GetPrefabName(string id) => PetLvData.Instance.GetPrefabName(GetLvId(id));

    public float GetDetectRange(string id) => PetLvData.Instance.GetDetectRange(GetLvId(id));

    public int GetAttack(string id) => PetLvData.Instance.GetAttack(GetLvId(id));

    public float GetMoveSpeed(string id) => PetLvData.Instance.GetMoveSpeed(GetLvId(id));

    public float GetRotateSpeed(string id) => PetLvData.Instance.GetRotateSpeed(GetLvId(id));

    public float GetPetScale(string id) => PetLvData.Instance.GetPetScale(GetLvId(id));

    public float GetPlayerMaxDis(string id) => PetLvData.Instance.GetPlayerMaxDis(GetLvId(id));

    public float GetATKSpeed(string id) => PetLvData.Instance.GetATKSpeed(GetLvId(id));

    public float GetAtkRange(string id) => PetLvData.Instance.GetAtkRange(GetLvId(id));
}
