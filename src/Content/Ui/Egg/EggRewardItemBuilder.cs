/*
 * Builds the node tree of one egg prize and hands the parts that can change, the icon, the count
 * label and the rare mark, to an EggRewardItem. EggPanelTemplates registers Build as the template
 * under that item's name.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>One prize of an egg: the icon in a well, the count or name under it, and the "稀有" ribbon of a rare prize.</summary>
internal static class EggRewardItemBuilder
{
    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(EggRewardItem));
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0.5f);
        root.SizeDelta = new Vector2(180f, 230f);
        var body = root.Node;
        UiKit.Inset(body, "Well", new Vector2(0f, 24f), new Vector2(170f, 170f));
        var item = new EggRewardItem
        {
            rewardImg = UiKit.Sprite(body, "RewardImg", UiSprites.Jewel, new Vector2(0f, 24f), new Vector2(150f)),
            rewardCountText = UiKit.Label(body, "RewardCountText", string.Empty, 34, new Vector2(0f, -88f), new Vector2(190f, 50f), UiPalette.Ink),
        };
        var rare = UiKit.Rect(body, "RareTip", new Vector2(50f, 92f), new Vector2(96f, 44f)).Node;
        UiKit.Pill(rare, "Bg", Vector2.Zero, new Vector2(96f, 44f), UiPalette.Rgb(166, 107, 240));
        UiKit.Label(rare, "Text", "稀有", 28, new Vector2(0f, 2f), new Vector2(86f, 40f), UiPalette.White, outline: true);
        rare.SetActive(false);
        item.goRareTip = rare;
        // The item is attached last, with its three references already filled, so code that runs
        // on attachment can use them. The rare mark starts hidden and stays so until it is
        // switched on through goRareTip.
        root.Node.AddComponent(item);
        return root.Node;
    }
}
