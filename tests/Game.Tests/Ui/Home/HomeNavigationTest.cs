/*
 * Follows the home screen from page to page through the bottom bar, the toggle and the close
 * button. Each press goes through HomeDriver.Tap, which lets half a second pass, so the checks
 * after it see the bar ready for the next press. Opening a page moves the hero onto the showcase
 * stage and starts its turning tween, switching pages leaves both running, and closing undoes
 * them. The last test covers the jewel counter at the top.
 */
using System.Numerics;

namespace Hatchling.Game.Tests.Ui.Home;

/// <summary>The bottom bar's page buttons and the toggle, the page-close button, and the showcase stage behind the pages.</summary>
public sealed class HomeNavigationTest
{
    [Fact]
    public void The_toggle_reopens_the_page_last_shown_and_closes_it_again()
    {
        using var world = new HomeDriver(8, calendarSeen: true);

        // The remembered page starts at the egg page.
        world.Tap("ShopBtn");
        Assert.Equal(HomePageType.EggPage, HomeDriver.Home.GetCurHomePageType());
        world.Tap("ShopBtn");
        Assert.Equal(HomePageType.NonePage, HomeDriver.Home.GetCurHomePageType());

        world.Tap("SkinBtn");
        Assert.Equal(HomePageType.SkinPage, HomeDriver.Home.GetCurHomePageType());
        Assert.True(HomeDriver.Skins.Node.ActiveSelf);
        world.Tap("ShopBtn");
        Assert.Equal(HomePageType.NonePage, HomeDriver.Home.GetCurHomePageType());
        // No open page is index -1; an open one has its HomePageType value as index, as checked at
        // the end.
        Assert.Equal(-1, HomeDriver.Bottom.PageIndex);
        Assert.False(HomeDriver.Skins.Node.ActiveSelf);

        world.Tap("ShopBtn");
        Assert.Equal(HomePageType.SkinPage, HomeDriver.Home.GetCurHomePageType());
        Assert.Equal((int)HomePageType.SkinPage, HomeDriver.Bottom.PageIndex);
    }

    [Fact]
    public void A_locked_button_opens_nothing_and_a_press_blocks_the_bar_for_a_moment()
    {
        // Level 4 lies between the unlocks: skins and skills open at 3 and pets at 8, so the pet
        // button still shows its lock.
        using var world = new HomeDriver(4);

        world.Tap(HomeDriver.Bottom.Node, "PetBtnLock");
        Assert.Equal(HomePageType.NonePage, HomeDriver.Home.GetCurHomePageType());

        // Called directly because Tap would let half a second pass, and the block would be over
        // before it could be seen.
        HomeDriver.Bottom.SkillPageOnClick();
        Assert.False(HomeDriver.Bottom.goSkinBtn!.Interactable);
        world.Host.StepSeconds(0.5f);
        Assert.True(HomeDriver.Bottom.goSkinBtn.Interactable);
    }

    [Fact]
    public void A_page_brings_the_stage_and_its_close_button_and_closing_puts_everything_back()
    {
        using var world = new HomeDriver(3);
        var top = TopPage.Instance!;
        var stage = PlayerShowPlace.Instance!;

        world.Tap("SkinBtn");
        Assert.True(top.goPageCloseContainer!.ActiveSelf);
        Assert.False(top.goLvTip!.ActiveSelf);
        Assert.False(top.goSettingBtn!.ActiveSelf);
        Assert.True(world.Context.Tweens.IsTweening(PlayerShowPlace.TweenId));
        Assert.Equal(stage.Node, PlayerController.Instance.Node.Parent);

        // Switching pages keeps the stage turning where it is.
        world.Host.StepSeconds(0.5f);
        // Taken before the switch and compared with the identity below, which shows that the stage
        // had really begun to turn.
        var turned = stage.Node.LocalRotation;
        world.Tap("SkillBtn");
        Assert.Equal(HomePageType.SkillPage, HomeDriver.Home.GetCurHomePageType());
        Assert.NotEqual(Quaternion.Identity, turned);
        Assert.True(world.Context.Tweens.IsTweening(PlayerShowPlace.TweenId));

        world.Tap("PageCloseBtn");
        Assert.Equal(HomePageType.NonePage, HomeDriver.Home.GetCurHomePageType());
        Assert.False(world.Context.Tweens.IsTweening(PlayerShowPlace.TweenId));
        Assert.Equal(Quaternion.Identity, stage.Node.LocalRotation);
        Assert.NotEqual(stage.Node, PlayerController.Instance.Node.Parent);
        Assert.True(top.goLvTip.ActiveSelf);
        Assert.True(top.goSettingBtn.ActiveSelf);
        // The close button's container goes later than the rest comes back, so it gets another
        // half second.
        world.Host.StepSeconds(0.5f);
        Assert.False(top.goPageCloseContainer.ActiveSelf);
    }

    [Fact]
    public void The_jewel_count_runs_on_from_the_saved_total()
    {
        using var world = new HomeDriver(3, jewels: 500);
        var top = TopPage.Instance!;
        Assert.Equal("500", top.curJewelText!.Value);

        HomeDriver.Player.CurJewelCount = 520;
        world.Host.Step();
        // One frame after the change the text may show any number on the way from 500 to 520; only
        // after the run must it be exact.
        Assert.InRange(int.Parse(top.curJewelText.Value, System.Globalization.CultureInfo.InvariantCulture), 500, 520);
        world.Host.StepSeconds(0.3f);
        Assert.Equal("520", top.curJewelText.Value);
        Assert.Equal(520, top.curJewelCount);
    }
}
