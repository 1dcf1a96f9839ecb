/*
 * Exercises the skill page from selection to purchase, video unlock, preview and leaving. A test
 * taps an item to select it, then a button that acts on the page, and reads the outcome from the
 * player record and whichever panel announces it. SelectSkillId is the highlighted skill and
 * CurSkillId the equipped one.
 */
namespace Hatchling.Game.Tests.Ui.Home;

/// <summary>The skill page: the sign-in skills, purchase with the reward panel, the shared video count, the preview, leaving the page.</summary>
public sealed class SkillPageTest
{
    /// <summary>
    /// Skill ids start at 1, list positions at 0.
    /// </summary>
    private static SkillItem Item(int id) => HomeDriver.Skills.skillItems![id - 1];

    [Fact]
    public void Buying_skill_4_equips_it_and_shows_reward_54()
    {
        using var world = new HomeDriver(3, 1300);
        world.Tap("SkillBtn");
        world.Tap("SkillItem4");

        world.Tap("GetBtn");

        // The reward id is the skill id with a 5 in front: 4 gives 54 and 6 gives 56.
        Assert.Equal("54", SkillPage.RewardId("4"));
        // 1300 jewels less a price of 1200 leave 100.
        Assert.Equal(100, HomeDriver.Player.CurJewelCount);
        Assert.Equal("4", HomeDriver.Player.CurSkillId);
        Assert.True(HomeDriver.Panels.IsShown(PanelType.RewardPanel));
        var slot = RewardPanel.Instance!.rewardList[0];
        Assert.Equal(RewardData.Instance.GetRewardDesc("54"), slot.decsText!.Value);
        Assert.Equal("x 1", slot.countText!.Value);
        Assert.True(RewardPanel.Instance.newSkillTitle!.ActiveSelf);
    }

    [Fact]
    public void A_skill_beyond_the_reward_kinds_is_announced_by_the_unlock_panel()
    {
        using var world = new HomeDriver(3, 2500);
        Assert.Equal("56", SkillPage.RewardId("6"));
        world.Tap("SkillBtn");
        world.Tap("SkillItem6");

        world.Tap("GetBtn");

        Assert.Equal("6", HomeDriver.Player.CurSkillId);
        // Reward 56 has no kind of its own, so the purchase is announced by the unlock panel; 54
        // above goes through the reward panel.
        Assert.False(HomeDriver.Panels.IsShown(PanelType.RewardPanel));
        Assert.True(HomeDriver.Panels.IsShown(PanelType.UnlockPanel));
        Assert.Equal(SkillData.Instance.GetSkillName("6"), UnlockPanel.Instance!.itemNameText!.Value);
    }

    [Fact]
    public void A_skill_from_the_sign_in_calendar_shows_its_tip_and_no_buttons()
    {
        using var world = new HomeDriver(3, 99999);
        // A negative cost marks a skill that is not for sale, so even 99999 jewels bring up
        // neither a red dot nor buttons.
        Assert.True(SkillData.Instance.GetCostCount("3") < 0);
        world.Tap("SkillBtn");
        world.Tap("SkillItem3");

        Assert.Equal(SkillItem.SignInOnlyTip, Item(3).tipText!.Value);
        Assert.False(Item(3).goRedDot!.ActiveSelf);
        Assert.False(HomeDriver.Skills.goGetBtnContainer!.ActiveSelf);
    }

    [Fact]
    public void The_shared_video_count_unlocks_the_first_skill_whose_threshold_it_reaches_whatever_is_selected()
    {
        using var world = new HomeDriver(3);
        Assert.Equal(3, SkillData.Instance.GetAdUnlock("2"));
        world.Tap("SkillBtn");
        // Skill 5 is selected on purpose: the count belongs to the page, not to the selection, so
        // three videos unlock skill 2 with its threshold of 3.
        world.Tap("SkillItem5");

        for (var video = 1; video <= 3; video++)
        {
            // Checked before each video, so the unlock cannot come earlier than the third.
            Assert.False(HomeDriver.Player.GetSkillUnlockState("2"));
            world.Tap("AdBtn");
            if (HomeDriver.Panels.IsShown(PanelType.RewardPanel))
            {
                // The reward panel is closed when it appears, so that the skill page is in front
                // again.
                world.Tap(RewardPanel.Instance!.Node, "ContinueBtn");
            }
        }

        Assert.True(HomeDriver.Player.GetSkillUnlockState("2"));
        Assert.False(HomeDriver.Player.GetSkillUnlockState("5"));
        // A skill unlocked by video is not equipped; skill 1 stays on.
        Assert.Equal("1", HomeDriver.Player.CurSkillId);
    }

    [Fact]
    public void Selecting_another_skill_restarts_the_preview_and_leaving_equips_only_an_owned_one()
    {
        using var world = new HomeDriver(3);
        world.Tap("SkillBtn");
        var preview = HomeDriver.Skills.goSkillVideoShow!;
        // By 3.5 seconds the preview started by opening the page has shrunk away, so the next one
        // is known to come from the tap.
        world.Host.StepSeconds(3.5f);
        Assert.Equal(0f, preview.LocalScale.X, 2);

        world.Tap("SkillItem2");
        Assert.Equal("skill_2", HomeDriver.Skills.skillVideo!.Clip!.Name);
        world.Host.StepSeconds(0.4f);
        Assert.Equal(1f, preview.LocalScale.X, 2);
        Assert.True(HomeDriver.Skills.goSkillVideoShowBlackBg!.ActiveSelf);
        Assert.True(HomeDriver.Skills.skillVideo.IsPlaying);
        // Two seconds after the tap (0.4 + 1.6) the preview is folded away again.
        world.Host.StepSeconds(1.6f);
        Assert.Equal(0f, preview.LocalScale.X, 2);

        world.Tap("PageCloseBtn");
        // Skill 2 was selected but is locked, so leaving returns the selection to the equipped
        // skill 1.
        Assert.Equal("1", HomeDriver.Player.SelectSkillId);
        Assert.Equal("1", HomeDriver.Player.CurSkillId);
    }
}
