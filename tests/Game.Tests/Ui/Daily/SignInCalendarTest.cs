/*
 * Plays the five-tile sign-in calendar on a clock that the tests move. TakeToday opens the panel,
 * takes the tile plainly and closes the reward; Focus then sets a later time and runs the focus
 * handling that makes the next tile available. DayIndex is the tile on offer, counted from 1, and
 * GetSignInState tells whether it has been taken. Tests that look at the reward panel tap the
 * button themselves, because the driver's Press closes that panel again.
 */
namespace Hatchling.Game.Tests.Ui.Daily;

/// <summary>The sign-in calendar: the countdown across midnight, skipped days, all five days, the video bonus and a skill tile.</summary>
public sealed class SignInCalendarTest
{
    /// <summary>
    /// Must equal the time at which DailyDriver starts its clock, since the tests count their later
    /// days from it.
    /// </summary>
    private static readonly DateTime Day1 = new(2026, 12, 23, 10, 0, 0);

    [Fact]
    public void A_taken_tile_shows_the_countdown_to_midnight_and_the_next_day_offers_the_next_tile()
    {
        using var world = new DailyDriver();
        var jewels = PlayerData.Instance.CurJewelCount;
        world.TakeToday();
        Assert.Equal(jewels + 100, PlayerData.Instance.CurJewelCount);

        // Sets the clock without a focus change; at 23:00 one hour is left, hence "01:00:00".
        world.Clock.Now = Day1.Date.AddHours(23);
        world.OpenSignIn();

        Assert.Equal(UISignInPanel.TimePrefix + "01:00:00", DailyDriver.SignIn.txt_Time!.Value);
        Assert.True(DailyDriver.Active(DailyDriver.SignIn.img_Wait));
        Assert.False(DailyDriver.Active(DailyDriver.SignIn.btn_Get));
        Assert.False(DailyDriver.Active(DailyDriver.SignIn.btn_Ads));
        world.Close(PanelType.SignInPanel, "btn_Close");

        world.Focus(Day1.AddDays(1));
        Assert.Equal((2, false), (DailyDriver.Record.DayIndex, DailyDriver.Record.GetSignInState()));
        // The item list counts from 0, so index 1 is the tile of DayIndex 2. Its state is already
        // right although the panel has not been opened again.
        Assert.Equal(Enum_DayItemState.CanGet, DailyDriver.SignIn.signInDayItems[1].currentState);
        Assert.True(DailyDriver.Active(LeftPage.Instance!.Node.Find(LeftPage.SignRedPointPath)));
    }

    /// <summary>
    /// Tiles 1 and 2 are taken on the first two days, so tile 3 is due whether the player returns
    /// after 1, 3 or 400 days.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    [InlineData(400, 3)]
    public void Skipped_days_offer_the_next_tile_not_a_later_one(int daysAway, int offered)
    {
        using var world = new DailyDriver();
        world.TakeToday();
        world.Focus(Day1.AddDays(1));
        world.TakeToday();

        world.Focus(Day1.AddDays(1 + daysAway));

        Assert.Equal((offered, false), (DailyDriver.Record.DayIndex, DailyDriver.Record.GetSignInState()));
    }

    [Fact]
    public void Five_days_complete_the_calendar_and_it_offers_nothing_more()
    {
        using var world = new DailyDriver();
        var jewels = PlayerData.Instance.CurJewelCount;
        for (var day = 0; day < 5; day++)
        {
            world.Focus(Day1.AddDays(day));
            Assert.Equal(day + 1, DailyDriver.Record.DayIndex);
            world.TakeToday();
        }

        // The fifth tile was taken on Day1 + 4, so this is two days later and a sixth tile would
        // be due if there were one.
        world.Focus(Day1.AddDays(6));
        world.OpenSignIn();

        var panel = DailyDriver.SignIn;
        Assert.True(DailyDriver.Record.IsAllSignIn());
        Assert.True(DailyDriver.Active(panel.txt_Tips));
        Assert.False(DailyDriver.Active(panel.btn_Get) || DailyDriver.Active(panel.btn_Ads) || DailyDriver.Active(panel.img_Wait));
        Assert.All(panel.signInDayItems, tile => Assert.Equal(Enum_DayItemState.HaveGot, tile.currentState));
        // Three tiles pay 100, 200 and 300 jewels, 600 together; the other two give skill 3 and
        // pet 4.
        Assert.Equal(jewels + 100 + 200 + 300, PlayerData.Instance.CurJewelCount);
        Assert.True(PlayerData.Instance.GetSkillUnlockState("3"));
        Assert.True(PlayerData.Instance.GetPetUnlockState("4"));
        Assert.False(DailyDriver.Active(LeftPage.Instance!.Node.Find(LeftPage.SignRedPointPath)));
    }

    /// <summary>
    /// The coin tile pays 100 and the video 50, so 150 jewels arrive. The skill tile pays no jewels
    /// itself, so only the bonus of 50 does.
    /// </summary>
    [Theory]
    [InlineData("Coin", 1, 100, 50, 150, "1")]
    [InlineData("Skill", 3, 1, 50, 50, "53")]
    public void The_video_take_adds_its_bonus_jewels_and_shows_both_rewards(string type, int id, int count, int bonus, int jewelsAdded, string rewardId)
    {
        using var world = new DailyDriver();
        var rewards = ConfigManager.Instance.signInRewardList;
        // The first tile is replaced before the calendar opens, so the panel is filled from the
        // changed entry.
        rewards[0] = rewards[0] with { rewardType = type, id = id, rewardCount = count, adRewardCount = bonus };
        var jewels = PlayerData.Instance.CurJewelCount;
        world.OpenSignIn();

        // Tapped directly because Press would close the reward panel that is read below.
        world.Home.Tap(DailyDriver.SignIn.Node, "btn_Ads");
        world.Home.Host.StepSeconds(1.5f);

        Assert.Equal(jewels + jewelsAdded, PlayerData.Instance.CurJewelCount);
        Assert.True(DailyDriver.Shown(PanelType.RewardPanel));
        // Only active items are counted, as the list may also hold items that this reward does not
        // use.
        var shown = RewardPanel.Instance!.rewardList.Where(item => item.Node.ActiveSelf).ToList();
        Assert.Equal(2, shown.Count);
        Assert.Equal(RewardData.Instance.GetIconName(rewardId), shown[0].iconImage!.Sprite!.Name);
        Assert.Equal("x " + bonus, shown[1].countText!.Value);
        // In the coin case the skill must still be locked, which shows that the skill tile is what
        // unlocks it.
        Assert.Equal(type == "Skill", PlayerData.Instance.GetSkillUnlockState("3"));
        Assert.True(DailyDriver.Record.GetSignInState(1));
    }

    [Fact]
    public void A_plain_skill_tile_unlocks_its_skill_and_shows_the_new_skill_reward()
    {
        using var world = new DailyDriver();
        var rewards = ConfigManager.Instance.signInRewardList;
        rewards[0] = rewards[0] with { rewardType = "Skill", id = 3, rewardCount = 1 };
        world.OpenSignIn();
        Assert.Equal("获得" + SkillData.Instance.GetSkillName("3"), DailyDriver.SignIn.signInDayItems[0].txt_Num!.Value);

        world.Home.Tap(DailyDriver.SignIn.Node, "btn_Get");

        Assert.True(PlayerData.Instance.GetSkillUnlockState("3"));
        Assert.True(RewardPanel.Instance!.newSkillTitle!.ActiveSelf);
        Assert.Equal(RewardData.Instance.GetIconName("53"), RewardPanel.Instance.rewardList[0].iconImage!.Sprite!.Name);
    }
}
