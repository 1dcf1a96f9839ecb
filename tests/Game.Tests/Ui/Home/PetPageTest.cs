/*
 * Drives the pet page by tapping its items and buttons, then reads the result from the player
 * record, the items and the hero's companion. Records such as jewels and owned pets are handed to
 * Home, which sets them up before the screen is used. CurPetId is the pet taken along and
 * SelectPetId the one highlighted; they part when a locked pet is selected and meet again when the
 * page closes. PetGenPanelTest starts from the same Home helper.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui.Home;

/// <summary>The pet page: buying at the exact price, the one-video unlock, taking a pet along, the level label, the page without a pet.</summary>
public sealed class PetPageTest
{
    private const int PetLevel = 9;

    private static PetPage Page => PetPage.Instance!;

    /// <summary>
    /// Pet ids count from 1 and the list from 0, so pet 5 is petItems[4].
    /// </summary>
    private static PetItem Item(int id) => Page.petItems![id - 1];

    /// <summary>The home screen at a level with the pet button open, today's calendar seen, the records set up first.</summary>
    internal static HomeDriver Home(Action? records = null) => new(PetLevel, 0, records, calendarSeen: true);

    [Fact]
    public void With_exactly_the_price_the_buy_button_is_offered_and_buying_leaves_0_jewels_and_takes_the_pet_along()
    {
        // Jewels equal to the price are the boundary case: the comparison has to accept equality,
        // and the purchase has to end at exactly 0.
        using var world = Home(() => HomeDriver.Player.CurJewelCount = PetData.Instance.GetCostCount("1"));
        var price = PetData.Instance.GetCostCount("1");
        world.Tap("PetBtn");
        world.Tap("PetItem1");
        Assert.True(Page.goGetBtn!.ActiveSelf);
        Assert.False(Page.goAdBtn!.ActiveSelf);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), Page.btnCostText!.Value);

        world.Tap("GetBtn");

        Assert.Equal(0, HomeDriver.Player.CurJewelCount);
        Assert.True(HomeDriver.Player.GetPetUnlockState("1"));
        Assert.Equal(("1", "1"), (HomeDriver.Player.CurPetId, HomeDriver.Player.SelectPetId));
        Assert.True(HomeDriver.Panels.IsShown(PanelType.UnlockPanel));
        Assert.Equal(PetData.Instance.GetPetName("1"), UnlockPanel.Instance!.itemNameText!.Value);
        Assert.True(Item(1).goEquipImg!.ActiveSelf);
        Assert.False(Item(1).goLockContainer!.ActiveSelf);

        // A second press while the buttons fold away charges nothing and keeps the pet's level.
        HomeDriver.Player.SetPetLv("1", 3);
        // The price is paid back first, so a second charge would be affordable and would show up
        // as missing jewels. Level 3 would likewise be lost if the pet were unlocked afresh.
        HomeDriver.Player.CurJewelCount = price;
        Page.GetBtnOnClick();
        Assert.Equal((price, 3), (HomeDriver.Player.CurJewelCount, HomeDriver.Player.GetPetLv("1")));
    }

    [Theory]
    [InlineData(AdAnswer.Finish, true)]
    [InlineData(AdAnswer.Fail, false)]
    public void With_fewer_jewels_only_the_video_is_offered_and_one_finished_video_unlocks_the_pet(AdAnswer answer, bool unlocked)
    {
        // One jewel short of the price is the nearest case in which the video replaces the buy
        // button.
        using var world = Home(() => HomeDriver.Player.CurJewelCount = PetData.Instance.GetCostCount("2") - 1);
        var price = PetData.Instance.GetCostCount("2");
        ((SimulatedPlatformBridge)world.Context.Platform).RewardedAnswer = answer;
        world.Tap("PetBtn");
        world.Tap("PetItem2");
        Assert.False(Page.goGetBtn!.ActiveSelf);
        Assert.True(Page.goAdBtn!.ActiveSelf);

        world.Tap("AdBtn");

        Assert.Equal(unlocked, HomeDriver.Player.GetPetUnlockState("2"));
        // "0" is the id held while no pet is taken along, so a failed video leaves it in place.
        Assert.Equal(unlocked ? "2" : "0", HomeDriver.Player.CurPetId);
        Assert.Equal(price - 1, HomeDriver.Player.CurJewelCount);
        // The click flag has to be down again after either answer, not just after a finished
        // video.
        Assert.False(Page.isAdBtnClick);
    }

    [Fact]
    public void Selecting_an_owned_pet_takes_it_along_beside_the_hero_and_leaving_on_a_locked_one_goes_back_to_it_saved()
    {
        using var world = Home(() =>
        {
            HomeDriver.Player.SetPetUnlockState("1");
            HomeDriver.Player.SetPetUnlockState("3");
        });
        world.Tap("PetBtn");
        // Pets 1 and 3 are both owned and none was picked by hand, yet pet 1 is along once the
        // page is open.
        Assert.Equal("1", HomeDriver.Player.CurPetId);

        world.Tap("PetItem3");
        Assert.Equal("3", HomeDriver.Player.CurPetId);
        Assert.Equal("3", PlayerController.Instance.pet?.petId);
        Assert.True(Item(3).goEquipImg!.ActiveSelf);
        Assert.False(Item(1).goEquipImg!.ActiveSelf);

        // Pet 5 is locked, so tapping it moves only the selection; pet 3 stays the one taken along
        // and becomes the selection again on closing.
        world.Tap("PetItem5");
        Assert.Equal("5", HomeDriver.Player.SelectPetId);
        Assert.False(Page.goGetBtnContainer!.ActiveSelf);
        world.Tap("PageCloseBtn");

        Assert.Equal(("3", "3"), (HomeDriver.Player.CurPetId, HomeDriver.Player.SelectPetId));

        // A worn id reaches the file with the next save (a pause, a quit, a jewel change).
        HomeDriver.Player.SaveData();
        var saved = File.ReadAllText(Path.Combine(world.DataDirectory, "PlayerData"));
        Assert.Contains("\"curPetId\":\"3\"", saved, StringComparison.Ordinal);
    }

    /// <summary>
    /// The label shows lv - 1. Level 1 gives "+0", which is written but hidden, and the name stays
    /// centred; level 3 gives "+2", shown, with the name moved 15.8 to the left to make room.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0f)]
    [InlineData(3, true, -15.8f)]
    public void An_owned_pet_shows_its_levels_gained_beside_its_moved_name(int lv, bool label, float nameX)
    {
        using var world = Home(() =>
        {
            HomeDriver.Player.SetPetUnlockState("2");
            HomeDriver.Player.SetPetLv("2", lv);
        });
        var item = Item(2);
        // The levels were set in the records directly, so the page is refreshed by hand before its
        // label is read.
        Page.RefreshPetPageContent();

        Assert.Equal(label, item.petLvText!.Node.ActiveSelf);
        Assert.Equal("+" + (lv - 1), item.petLvText.Value);
        Assert.Equal(new Vector3(nameX, 0f, 0f), item.petNameText!.Node.LocalPosition);
    }

    [Fact]
    public void Without_a_pet_the_page_opens_without_buttons_and_the_egg_and_sign_in_pets_say_where_they_come_from()
    {
        // Plenty of jewels rules out the price as the reason why pets 4 and 5 cannot be bought.
        using var world = Home(() => HomeDriver.Player.CurJewelCount = 99999);
        world.Tap("PetBtn");

        Assert.Equal(HomePageType.PetPage, HomeDriver.Home.GetCurHomePageType());
        Assert.Equal("0", HomeDriver.Player.CurPetId);
        Assert.False(Page.goGetBtnContainer!.ActiveSelf);
        Assert.Equal(SkillItem.SignInOnlyTip, Item(4).tipText!.Value);
        Assert.Equal(SkinItem.EggOnlyTip, Item(5).tipText!.Value);
        Assert.True(Item(5).goQuestionImg!.ActiveSelf);
        Assert.True(Item(1).goRedDot!.ActiveSelf);
        Assert.True(HomeDriver.Bottom.Node.Find(BottomPage.PetRedDotPath)!.ActiveSelf);

        world.Tap("PetItem5");
        Assert.False(Page.goGetBtnContainer.ActiveSelf);
        // The handlers are called directly because the hidden container leaves no button to tap.
        // They have to refuse pet 5 on their own, without unlocking it or taking jewels.
        Page.GetBtnOnClick();
        Page.AdBtnOnClick();
        Assert.False(HomeDriver.Player.GetPetUnlockState("5"));
        Assert.Equal(99999, HomeDriver.Player.CurJewelCount);
    }
}
