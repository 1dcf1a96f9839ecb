/*
 * Covers the skin page from its price display to buying, unlocking by video and leaving.
 * HomeDriver takes the player level and the jewels, and most tests then tap SkinBtn, an item and a
 * button before reading the player record. SelectSkinId follows the tapped item while CurSkinId is
 * the skin worn, so several checks compare the two. Red dots are checked both on the item and on
 * the bottom button that leads to the page.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui.Home;

/// <summary>The skin page: prices and red dots by the jewels, the egg-only skins, purchase, the shared video count, leaving the page.</summary>
public sealed class SkinPageTest
{
    private static SkinItem Item(int id) => HomeDriver.Skins.skinItems![id - 1];

    /// <summary>
    /// Skin 2 costs 300, so 299 and 300 lie on either side of the limit, and the exact price counts
    /// as affordable.
    /// </summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void A_price_the_jewels_pay_is_white_with_a_red_dot_up_to_the_bottom_button(int jewels, bool affordable)
    {
        using var world = new HomeDriver(3, jewels);
        var item = Item(2);

        Assert.Equal(affordable ? System.Numerics.Vector4.One : ItemLook.WarnColor, item.skinCostNum!.Color);
        Assert.Equal(affordable, item.goRedDot!.ActiveSelf);
        Assert.Equal(affordable, HomeDriver.Bottom.Node.Find(BottomPage.SkinRedDotPath)!.ActiveSelf);
    }

    [Fact]
    public void A_jewel_change_refreshes_the_prices_and_dots()
    {
        using var world = new HomeDriver(3, 299);

        // Setting the count is the only step here: no page is opened and no refresh called, so the
        // items and the bottom button have to react to the change itself.
        HomeDriver.Player.CurJewelCount = 300;

        Assert.True(Item(2).goRedDot!.ActiveSelf);
        Assert.True(HomeDriver.Bottom.Node.Find(BottomPage.SkinRedDotPath)!.ActiveSelf);
    }

    [Fact]
    public void A_skin_priced_minus_one_comes_from_eggs_only_and_offers_no_buttons()
    {
        using var world = new HomeDriver(3, 99999);
        world.Tap("SkinBtn");
        var item = Item(8);
        // A cost of -1 means not for sale. Compared as a plain number it would be below any jewel
        // count, so the item has to treat it apart to keep the red dot and the buttons hidden.
        Assert.Equal(-1, SkinData.Instance.GetCostCount("8"));

        world.Tap("SkinItem8");

        Assert.Equal(SkinItem.EggOnlyTip, item.tipText!.Value);
        Assert.Equal(ItemLook.WarnColor, item.tipText.Color);
        Assert.False(item.skinCostNum!.Node.ActiveSelf);
        Assert.False(item.goRedDot!.ActiveSelf);
        Assert.False(HomeDriver.Skins.goGetBtnContainer!.ActiveSelf);
        // No button can be tapped, so the handler is called directly; it has to refuse the skin
        // without touching the jewels.
        HomeDriver.Skins.GetBtnOnClick();
        Assert.False(HomeDriver.Player.GetSkinUnlockState("8"));
        Assert.Equal(99999, HomeDriver.Player.CurJewelCount);
    }

    [Fact]
    public void Buying_a_skin_spends_its_price_wears_it_and_announces_it()
    {
        using var world = new HomeDriver(3, 350);
        world.Tap("SkinBtn");
        world.Tap("SkinItem2");
        Assert.True(HomeDriver.Skins.goGetBtnContainer!.ActiveSelf);
        Assert.True(HomeDriver.Skins.goSkinBuff!.ActiveSelf);

        world.Tap("GetBtn");

        // 350 jewels less the price of 300.
        Assert.Equal(50, HomeDriver.Player.CurJewelCount);
        Assert.True(HomeDriver.Player.GetSkinUnlockState("2"));
        Assert.Equal("2", HomeDriver.Player.CurSkinId);
        Assert.True(HomeDriver.Panels.IsShown(PanelType.UnlockPanel));
        Assert.Equal(SkinData.Instance.GetSkinName("2"), UnlockPanel.Instance!.itemNameText!.Value);
        Assert.True(Item(2).goEquipImg!.ActiveSelf);
        Assert.False(Item(1).goEquipImg!.ActiveSelf);
    }

    [Fact]
    public void Not_enough_jewels_spend_nothing_and_show_the_tip()
    {
        // 100 jewels against a price of 300: the tap on GetBtn has to leave the jewels, the lock
        // and the panels as they were.
        using var world = new HomeDriver(3, 100);
        world.Tap("SkinBtn");
        world.Tap("SkinItem2");

        world.Tap("GetBtn");

        Assert.Equal(100, HomeDriver.Player.CurJewelCount);
        Assert.False(HomeDriver.Player.GetSkinUnlockState("2"));
        Assert.False(HomeDriver.Panels.IsShown(PanelType.UnlockPanel));
    }

    [Fact]
    public void The_shared_video_count_unlocks_the_first_skin_whose_threshold_it_reaches_whatever_is_selected()
    {
        using var world = new HomeDriver(3);
        Assert.Equal((3, 5), (SkinData.Instance.GetAdUnlock("2"), SkinData.Instance.GetAdUnlock("3")));
        world.Tap("SkinBtn");
        // Skin 4 is selected, yet the third video reaches the threshold of skin 2 first, since 3
        // comes before 5.
        world.Tap("SkinItem4");

        for (var video = 1; video <= 3; video++)
        {
            // Runs before each video, so it also proves that one or two videos are not enough.
            Assert.False(HomeDriver.Player.GetSkinUnlockState("2"));
            world.Tap("AdBtn");
        }

        Assert.Equal(3, HomeDriver.Player.SkinAdTimes);
        Assert.True(HomeDriver.Player.GetSkinUnlockState("2"));
        Assert.False(HomeDriver.Player.GetSkinUnlockState("4"));
        Assert.Equal("4", HomeDriver.Player.SelectSkinId);
        Assert.Equal("1", HomeDriver.Player.CurSkinId);
        // The label sets the shared count against the selected skin's own threshold: 3 videos
        // watched of the 7 that skin 4 needs.
        Assert.Equal("累积观看视频 \n 3/7", HomeDriver.Skins.adBtnText!.Value);
        Assert.True(HomeDriver.Panels.IsShown(PanelType.UnlockPanel));
    }

    [Fact]
    public void A_failed_video_counts_nothing_and_frees_the_button()
    {
        using var world = new HomeDriver(3);
        ((SimulatedPlatformBridge)world.Context.Platform).RewardedAnswer = AdAnswer.Fail;
        world.Tap("SkinBtn");
        world.Tap("SkinItem2");

        world.Tap("AdBtn");

        // A failed video leaves the shared count at 0, and the click flag is cleared so that the
        // button can be used again.
        Assert.Equal(0, HomeDriver.Player.SkinAdTimes);
        Assert.False(HomeDriver.Skins.isClickAd);
    }

    [Fact]
    public void Closing_the_page_on_a_locked_skin_selects_the_worn_one_again_and_on_an_owned_one_wears_it()
    {
        using var world = new HomeDriver(3);
        // Skin 3 is made available before the page opens, for the second half of the test; skin 5
        // stays locked for the first.
        HomeDriver.Player.SetSkinUnlockState("3", false);
        world.Tap("SkinBtn");
        world.Tap("SkinItem5");
        Assert.Equal("5", HomeDriver.Player.SelectSkinId);

        world.Tap("PageCloseBtn");
        // Locked skin 5 cannot be worn, so closing puts the selection back on skin 1.
        Assert.Equal("1", HomeDriver.Player.SelectSkinId);
        Assert.Equal("1", HomeDriver.Player.CurSkinId);

        world.Tap("SkinBtn");
        world.Tap("SkinItem3");
        world.Tap("PageCloseBtn");
        // Tapping skin 3 and closing the page is enough to wear it.
        Assert.Equal("3", HomeDriver.Player.CurSkinId);
    }
}
