/*
 * Builds the node tree of the reward panel and fills in the references that its RewardPanel
 * component works with. Build adds the component right after the root, because the titles, the
 * slots and the button's click handler are tied to that instance as they are made. Slot assembles
 * one item under the shared content node and returns its RewardItem, which Build appends to
 * rewardList in creation order.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The rewards received: a glowing card with the "received" or the "new skill" ribbon, three item slots (an icon
/// well, the count in its corner, the description under it) placed by the panel, and the continue button.
/// </summary>
public static class RewardPanelBuilder
{
    public const int SlotCount = 3;

    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(RewardPanel));
        var panel = root.Node.AddComponent<RewardPanel>();
        UiKit.Dimmer(root.Node);
        var body = InterruptPanelTemplates.PopInBody(root);
        UiKit.Glow(body, "Rays", new Vector2(0f, 160f), 1300f, UiPalette.Rgb(255, 230, 140, 150));
        UiKit.Card(body, "Card", new Vector2(0f, 60f), new Vector2(900f, 1140f));
        panel.normalTitle = UiKit.Banner(body, "NormalTitle", "恭喜获得", new Vector2(0f, 630f), 620f);
        panel.newSkillTitle = UiKit.Banner(body, "NewSkillTitle", "获得新技能", new Vector2(0f, 630f), 660f);
        // Both ribbons sit at (0, 630), so one of them has to be inactive; the normal title is the
        // one left showing.
        panel.newSkillTitle.SetActive(false);

        var content = UiKit.Rect(body, "Content", new Vector2(0f, -60f), new Vector2(900f, 900f));
        for (var i = 0; i < SlotCount; i++)
        {
            // The names count from 1 while i counts from 0, so the first slot is RewardItem1. Slot
            // gives each item the same position, so they lie on top of each other until they are
            // moved.
            panel.rewardList.Add(Slot(content.Node, "RewardItem" + (i + 1)));
        }

        var go = UiKit.Button(body, "ContinueBtn", "继续", new Vector2(0f, -400f), new Vector2(560f, 160f), UiButtonStyle.Green, 72);
        InterruptPanelTemplates.Wire(go, panel.ContinueBtnOnClick);
        return root.Node;
    }

    private static RewardItem Slot(Node parent, string name)
    {
        var slot = UiKit.Rect(parent, name, new Vector2(0f, 187f), new Vector2(260f, 320f));
        var item = slot.Node.AddComponent<RewardItem>();
        UiKit.Glow(slot.Node, "Shine", new Vector2(0f, 20f), 320f, UiPalette.Rgb(255, 220, 120, 140));
        item.bgImage = UiKit.Inset(slot.Node, "Bg", new Vector2(0f, 20f), new Vector2(230f, 230f));
        var well = UiKit.Rect(slot.Node, "IconWell", new Vector2(0f, 0f), new Vector2(230f, 230f));
        item.iconImage = UiKit.Sprite(well.Node, "Icon", UiSprites.Jewel, new Vector2(0f, 30f), new Vector2(160f));
        item.countText = UiKit.Label(slot.Node, "CountText", "x 1", 50, new Vector2(40f, -62f), new Vector2(170f, 60f), UiPalette.White, TextAnchor.MiddleRight, outline: true);
        item.decsText = UiKit.Label(slot.Node, "DecsText", string.Empty, 40, new Vector2(0f, -155f), new Vector2(290f, 130f), UiPalette.Ink);
        // The text box is 290 by 130 units, so a longer description breaks into lines instead of
        // running on past the slot.
        item.decsText.Wrap = true;
        return item;
    }
}
