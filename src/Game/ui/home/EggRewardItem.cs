using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>One prize of an egg's pool: its icon, "x" and the count (or its name for a single prize), the rare mark.</summary>
public sealed class EggRewardItem : Component
{
    public Image? rewardImg;
    public Node? goRareTip;
    public Text? rewardCountText;

    public void Init(string rewardId, int rewardCount)
    {
        var rewards = RewardData.Instance;
        if (rewardImg != null)
        {
            // Prize icons are square but of several sizes: the layout's well gives the size.
            rewardImg.Sprite = AtlasManager.Instance.GetSprite(AtlasType.UIAtlas, rewards.GetIconName(rewardId));
        }

        if (rewardCountText != null)
        {
            rewardCountText.Node.SetActive(true);
            LocalizedText.Set(rewardCountText, rewardCount > 1 ? "x" + rewardCount.ToString(CultureInfo.InvariantCulture) : rewards.GetRewardName(rewardId));
        }

        switch (rewards.GetRewardQuality(rewardId))
        {
            case "Normal":
                goRareTip?.SetActive(false);
                break;
            case "Rare":
                goRareTip?.SetActive(true);
                break;
        }
    }
}
