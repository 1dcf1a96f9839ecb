/*
 * Plays the guide panel through the pointer, from its first guided button to the state it leaves
 * in the player's records. GuideDriver.Start shows the panel and starts a step, and Tap then
 * presses the control that the guide currently offers. The skin and egg guides run to their end,
 * while the other tests cover a start that has nothing to do, the mask's filtering of presses and
 * a guide that breaks off. Whatever way a guide ends, the panel must be hidden again, or its mask
 * would keep the home screen from being pressed.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game.Tests.Ui.Home;

namespace Hatchling.Game.Tests.Ui.Guide;

/// <summary>The guide panel: the skin guide end to end, the level tutorial's steps, the mask's press filter, a missing control.</summary>
public sealed class GuidePanelTest
{
    /// <summary>
    /// The controls in the order the guide offers them. Tap throws when the named node is not
    /// active under the panel, so walking the list also checks the order.
    /// </summary>
    private static readonly string[] SkinSteps = ["rTranGuideSkinBtn", "rTranGuideSkinItemBtn", "GuideDialog", "rTranGuideSkinBuffBtn", "rTranGuideSkinGetBtn", "rTranGuideSkinBackBtn"];

    /// <summary>
    /// GuideDialog stands here twice because the guide puts a text box before the processing button
    /// and another before the free opening.
    /// </summary>
    private static readonly string[] EggSteps = ["rTranGuideEggBtn", "GuideDialog", "rTranGuideEggProcessBtn", "rTranGuideEggOpenBtn", "GuideDialog", "rTranGuideEggFreeOpenBtn", "rTranGuideEggGetBtn"];

    [Fact]
    public void The_skin_guide_leaves_skin_2_unlocked_worn_and_selected_and_is_saved_as_shown()
    {
        using var world = new GuideDriver(3);
        world.Start(GuideStep.UISkinPanelOperation);

        foreach (var step in SkinSteps)
        {
            world.Tap(step);
        }

        var player = HomeDriver.Player;
        Assert.True(player.GetSkinUnlockState("2"));
        Assert.Equal("2", player.SelectSkinId);
        Assert.Equal("2", player.CurSkinId);
        Assert.Equal(HomePageType.NonePage, HomeDriver.Home.GetCurHomePageType());
        Assert.False(GuideDriver.Guide.Node.ActiveSelf);
        Assert.False(HomeDriver.Panels.IsShown(PanelType.GuidePanel));
        Assert.Equal(PanelType.HomePanel, HomeDriver.Panels.CurPanelType);
        // Read from the file and not from memory, so this proves that the finished step was saved.
        Assert.Contains("\"finishGuideSteps\":[5]", File.ReadAllText(Path.Combine(world.Home.DataDirectory, "PlayerData")), StringComparison.Ordinal);

        // Start shows the panel again before asking for the finished step, so the guide has to
        // hide it by itself.
        world.Start(GuideStep.UISkinPanelOperation);
        Assert.False(GuideDriver.Guide.Node.ActiveSelf);
        Assert.False(HomeDriver.Panels.IsShown(PanelType.GuidePanel));
    }

    [Fact]
    public void The_egg_guide_hatches_the_waiting_egg_at_once_and_hands_its_prize_over()
    {
        // The egg is added before the panels load, since they read the records at that point.
        using var world = new GuideDriver(8, WaitingEgg);
        world.Start(GuideStep.UIEggPanelOperation);

        foreach (var step in EggSteps)
        {
            world.Tap(step);
        }

        Assert.Equal(0, PlayerEggData.Instance.GetEggCount());
        // Which of the two panels appears depends on the prize drawn, so either one is accepted.
        Assert.True(HomeDriver.Panels.IsShown(PanelType.RewardPanel) || HomeDriver.Panels.IsShown(PanelType.PetGenPanel));
        Assert.False(HomeDriver.Panels.IsShown(PanelType.GuidePanel));
        Assert.True(HomeDriver.Player.IsGuideFinished(GuideStep.UIEggPanelOperation));
    }

    [Fact]
    public void The_egg_guide_without_a_waiting_egg_ends_at_once_with_a_warning()
    {
        using var world = new GuideDriver(8);
        world.Start(GuideStep.UIEggPanelOperation);

        Assert.True(world.Home.Warned("the egg guide finds no egg to hatch"));
        Assert.False(HomeDriver.Panels.IsShown(PanelType.GuidePanel));
        Assert.False(GuideDriver.Guide.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(GuideStep.Null)]
    [InlineData(GuideStep.PlayerMoveOperation)]
    [InlineData(GuideStep.PlayerFinishLvOperation)]
    public void A_level_tutorial_step_changes_nothing(GuideStep step)
    {
        using var world = new GuideDriver(3);
        world.Start(step);

        // CurStep stays Null and the step is not recorded as finished: the call is ignored, not
        // run and completed at once.
        Assert.Equal(GuideStep.Null, GuideDriver.Guide.CurStep);
        Assert.False(GuideDriver.Guide.goUISkinOperation!.ActiveSelf);
        Assert.False(HomeDriver.Player.IsGuideFinished(step));
    }

    [Fact]
    public void The_mask_takes_every_press_but_those_on_the_guided_button()
    {
        using var world = new GuideDriver(3);
        world.Start(GuideStep.UISkinPanelOperation);
        var guide = GuideDriver.Guide;
        var target = guide.rTranGuideSkinBtn!;
        var skill = HomeDriver.Bottom.goSkillBtn!.Node.GetComponent<RectTransform>()!;

        // The raycast returns the topmost hit, so at the target's centre the button itself must
        // answer, and at the skill button the mask lying over it.
        Assert.Same(target.Node, world.Context.Ui.Raycast(target.ScreenRect.Center)!.Node);
        Assert.Same(guide.circleMask!.Node, world.Context.Ui.Raycast(skill.ScreenRect.Center)!.Node);

        // Pressed by screen position because the driver's Tap searches only under the guide panel,
        // and the skill button belongs to the bottom bar.
        world.Host.Tap(skill.ScreenRect.Center);
        world.Host.StepSeconds(0.5f);
        Assert.Equal(HomePageType.NonePage, HomeDriver.Home.GetCurHomePageType());

        world.Tap("rTranGuideSkinBtn");
        Assert.Equal(HomePageType.SkinPage, HomeDriver.Home.GetCurHomePageType());
        Assert.Same(guide.rTranGuideSkinItemBtn, guide.CurBtn);
    }

    [Fact]
    public void A_guided_button_missing_from_the_layout_ends_the_guide_with_an_error_and_frees_the_home_screen()
    {
        using var world = new GuideDriver(3);
        world.Start(GuideStep.UISkinPanelOperation);
        // Cleared after Start, as the first step needs only rTranGuideSkinBtn; the missing control
        // is met when the tap below moves the guide on.
        GuideDriver.Guide.rTranGuideSkinItemBtn = null;

        world.Tap("rTranGuideSkinBtn");

        Assert.True(world.LoggedError("has no next button; the guide ends"));
        Assert.False(HomeDriver.Panels.IsShown(PanelType.GuidePanel));
        Assert.False(GuideDriver.Guide.Node.ActiveSelf);
        // The broken guide still counts as finished, so it will not be started again and fail at
        // the same place.
        Assert.True(HomeDriver.Player.IsGuideFinished(GuideStep.UISkinPanelOperation));
        // The first tap had opened the skin page; that its close button reacts shows that no mask
        // is left over the screen.
        world.Home.Tap("PageCloseBtn");
        Assert.Equal(HomePageType.NonePage, HomeDriver.Home.GetCurHomePageType());
    }

    /// <summary>
    /// An egg not yet started, with all 3 of its 3 levels still to go.
    /// </summary>
    private static void WaitingEgg() =>
        PlayerEggData.Instance.AddEggInfo(new EggInfoParam { eggType = "Normal", eggState = PlayerEggData.EggState.Prepare, remainLvNum = 3, remainLvCount = 3 });
}
