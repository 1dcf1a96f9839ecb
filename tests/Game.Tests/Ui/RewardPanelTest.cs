/*
 * Fills the reward panel through InitData and reads back its slots, titles and positions. InitData
 * takes one id with a count, or lists of ids and counts matched by index. The tests call it again
 * and again on the same panel instance, so a new call must replace what the last one left behind.
 * The panel can be filled without being open; the last test opens it through the manager to press
 * its button.
 */
using System.Numerics;

namespace Hatchling.Game.Tests.Ui;

/// <summary>The reward display on the real scene: slots filled from the reward table, the title by the reward, the layouts by count.</summary>
public sealed class RewardPanelTest
{
    [Fact]
    public void The_icon_sits_lower_for_skins_pets_and_skills_and_the_count_shows_from_two()
    {
        using var world = new InterruptDriver();
        var panel = RewardPanel.Instance!;
        var item = panel.rewardList[0];
        // The rows run from height 10 to height 30 on one slot, so an offset left over from an
        // earlier reward would show up as a wrong value.
        foreach (var (id, y) in new[] { ("52", 10f), ("30", 10f), ("11", 10f), ("35", 10f), ("1", 30f), ("40", 30f), ("56", 30f) })
        {
            panel.InitData(id, 1);
            Assert.Equal((id, new Vector2(0f, y)), (id, item.iconImage!.RectTransform.AnchoredPosition));
        }

        // A null label stands for a hidden count: 0 and 1 hide it, 2 gives "x 2".
        foreach (var (count, label) in new[] { (1, (string?)null), (0, null), (2, "x 2"), (150, "x 150") })
        {
            panel.InitData("1", count);
            Assert.Equal((count, label != null), (count, item.countText!.Node.ActiveSelf));
            // With no label expected, the text is compared with itself, so whatever a hidden count
            // holds is accepted.
            Assert.Equal(label ?? item.countText.Value, item.countText.Value);
        }
    }

    [Fact]
    public void A_single_reward_fills_the_first_slot_under_the_title_it_calls_for()
    {
        using var world = new InterruptDriver();
        var panel = RewardPanel.Instance!;
        foreach (var (id, newSkill) in new[] { ("53", true), ("51", true), ("56", false), ("1", false), ("15", false) })
        {
            panel.InitData(id, 1);
            // Exactly one of the two titles is active; the second flag is the opposite of the
            // first.
            Assert.Equal((id, newSkill, !newSkill), (id, panel.newSkillTitle!.ActiveSelf, panel.normalTitle!.ActiveSelf));
            Assert.Equal([true, false, false], panel.rewardList.Select(static i => i.Node.ActiveSelf));
            Assert.Equal(new Vector3(0f, 187f, 0f), panel.rewardList[0].Node.LocalPosition);
            Assert.Equal(RewardData.Instance.GetRewardDesc(id), panel.rewardList[0].decsText!.Value);
        }
    }

    [Fact]
    public void Two_rewards_stand_side_by_side_three_in_a_triangle_and_continue_closes_the_panel()
    {
        using var world = new InterruptDriver();
        var panel = RewardPanel.Instance!;
        panel.InitData(["1", "31"], [20, 1]);
        Assert.Equal([true, true, false], panel.rewardList.Select(static i => i.Node.ActiveSelf));
        // The third slot is inactive with two rewards, so its position is left out of the
        // comparison.
        Assert.Equal([new Vector3(-200f, 193f, 0f), new Vector3(200f, 193f, 0f)], panel.rewardList.Take(2).Select(static i => i.Node.LocalPosition));
        Assert.Equal("x 20", panel.rewardList[0].countText!.Value);

        // Going from two rewards to three must turn the third slot on and move the first two away
        // from their side-by-side places.
        panel.InitData(["1", "31", "52"], [5, 1, 1]);
        Assert.Equal([true, true, true], panel.rewardList.Select(static i => i.Node.ActiveSelf));
        Assert.Equal(
            [new Vector3(-20f, 303f, 0f), new Vector3(282f, 94f, 0f), new Vector3(-265f, 48f, 0f)],
            panel.rewardList.Select(static i => i.Node.LocalPosition));
        Assert.All(panel.rewardList, static i => Assert.Equal(new Vector3(0.95f), i.Node.LocalScale));

        InterruptDriver.Manager.ShowPanel(PanelType.RewardPanel, null);
        Assert.True(world.StepUntilShown(PanelType.RewardPanel, 30));
        world.Press("ContinueBtn", PanelType.RewardPanel);
        Assert.False(InterruptDriver.Manager.IsShown(PanelType.RewardPanel));
        Assert.Equal(1, world.Requests("RewardEnd"));
    }
}
