using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>One reward slot of the reward panel: the reward table's icon and description, and the count when above one.</summary>
public sealed class RewardItem : Component
{
    private static readonly Vector2 IconPosition = new(0f, 30f);

    // Skin, pet and skill icons fill their frame and sit lower than the jewel's.
    private static readonly Vector2 FramedIconPosition = new(0f, 10f);

    public Image? bgImage;
    public Image? iconImage;
    public Text? countText;
    public Text? decsText;

    public void Init(string rewardId, int rewardCount)
    {
        var table = RewardData.Instance;
        if (iconImage != null)
        {
            iconImage.Sprite = AtlasManager.Instance.GetSprite(AtlasType.UIAtlas, table.GetIconName(rewardId));
            iconImage.SetNativeSize();
            var number = int.TryParse(rewardId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
            var framed = number is (>= 11 and <= 35) or (>= 51 and <= 55);
            iconImage.RectTransform.AnchoredPosition = framed ? FramedIconPosition : IconPosition;
            iconImage.SetNativeSize();
        }

        if (countText != null)
        {
            countText.Node.SetActive(rewardCount >= 2);
            countText.Value = "x " + rewardCount.ToString(CultureInfo.InvariantCulture);
        }

        if (decsText != null)
        {
            LocalizedText.Set(decsText, table.GetRewardDesc(rewardId));
        }
    }
}
