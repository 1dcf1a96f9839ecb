using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The rewards (file "RewardData", row id = the <see cref="RewardType"/> number in decimal) and the
/// payout of any reward into the player record.
/// </summary>
public sealed class RewardData : ICSVData<RewardData>
{
    public RewardData() => InitData("RewardData");

    /// <summary>
    /// Raised when a reward gives a pet the player did not own: the flow controller turns the
    /// showcase to the egg (GameMgr.ShowEgg).
    /// </summary>
    public event Action? ShowEggRequested;

    public string GetRewardName(string id) => GetProperty("RewardName", id);

    /// <summary>Quality label of the prize card: "Normal" or "Rare".</summary>
    public string GetRewardQuality(string id) => GetProperty("RewardQuality", id);

    public string GetIconName(string id) => GetProperty("IconName", id);

    public string GetRewardDesc(string id) => GetProperty("RewardDesc", id);

    /// <summary>The kind of a reward number: "Jewel", "Skin", "Pet" or "Skill"; empty for an unknown number.</summary>
    public string GetRewardRealType(string id)
    {
        var name = RewardName(id);
        if (name == null)
        {
            return "";
        }

        var cut = name.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? name : name[..cut];
    }

    /// <summary>
    /// Pays a reward: jewels by the count; a skin or skill is unlocked and worn; a new pet is
    /// unlocked, an owned one rises by one level. The count matters only for jewels.
    /// </summary>
    public void ReceiveRewards(string rewardTypeIndex, int rewardCount)
    {
        var name = RewardName(rewardTypeIndex);
        if (name == null)
        {
            return;
        }

        var player = PlayerData.Instance;
        if (name.Contains("Jewel", StringComparison.Ordinal))
        {
            player.CurJewelCount += rewardCount;
            return;
        }

        var cut = name.IndexOf('_', StringComparison.Ordinal);
        var kind = name[..cut];
        var id = name[(cut + 1)..];
        switch (kind)
        {
            case "Skin":
                player.SetSkinUnlockState(id, true);
                break;
            case "Pet":
                if (player.GetPetUnlockState(id))
                {
                    player.SetPetLv(id, player.GetPetLv(id) + 1);
                }
                else
                {
                    player.SetPetUnlockState(id);
                    ShowEggRequested?.Invoke();
                }

                break;
            case "Skill":
                player.SetSkillUnlockState(id, true);
                break;
        }
    }

    private static string? RewardName(string id)
    {
        if (int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && Enum.IsDefined((RewardType)number))
        {
            return ((RewardType)number).ToString();
        }

        Log.Error("RewardData: \"" + id + "\" is not a RewardType number");
        return null;
    }
}
