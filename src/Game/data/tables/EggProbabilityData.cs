using System.Globalization;

namespace Hatchling.Game;

/// <summary>The prize pools of the eggs (file "EggProbabilityData", row ids "1" to the row count, consecutive).</summary>
public sealed class EggProbabilityData : ICSVData<EggProbabilityData>
{
    private static readonly string Pet4Reward = ((int)RewardType.Pet_4).ToString(CultureInfo.InvariantCulture);

    private static readonly CsvColumn[] Columns =
    {
        CsvColumn.RewardNumber("RewardType"),
        CsvColumn.Int("Count"),
        CsvColumn.Float("Probability"),
    };

    public EggProbabilityData() => InitData("EggProbabilityData", Columns);

    public string GetEggType(string id) => GetProperty("EggType", id);

    public string GetEggDesc(string id) => GetProperty("Desc", id);

    /// <summary>The prize as a <see cref="RewardType"/> number in decimal.</summary>
    public string GetRewardType(string id) => GetProperty("RewardType", id);

    public int GetRewardCount(string id) => GetPropertyToInt("Count", id);

    public float GetProbability(string id) => GetPropertyToFloat("Probability", id);

    /// <summary>
    /// The prizes of one pool in id order. Pet "4" comes only from the sign-in calendar first, so a
    /// <see cref="RewardType.Pet_4"/> prize is offered only once pet "4" is owned (then as genes).
    /// </summary>
    public List<EggProbabilityStru> GetEggProbabilityList(string eggType)
    {
        var result = new List<EggProbabilityStru>();
        var pet4Unlocked = PlayerData.Instance.GetPetUnlockState("4");
        for (var i = 1; i <= GetDataRow(); i++)
        {
            var id = i.ToString(CultureInfo.InvariantCulture);
            var row = new EggProbabilityStru
            {
                id = i,
                eggType = GetEggType(id),
                desc = GetEggDesc(id),
                rewardType = GetRewardType(id),
                rewardCount = GetRewardCount(id),
                probability = GetProbability(id),
            };
            if (row.eggType == eggType && (row.rewardType != Pet4Reward || pet4Unlocked))
            {
                result.Add(row);
            }
        }

        return result;
    }
}
