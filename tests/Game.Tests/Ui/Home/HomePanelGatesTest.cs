/*
 * Loads the home scene at chosen levels and compares what is shown, locked, lit or asked for with
 * the level's expected features. HomeDriver returns only when the bars have settled, so positions
 * can be checked at once; after a level starts or ends the tests step the clock themselves until
 * the slides are over. The panels are reached through static instances, so only one world may be
 * alive at a time.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui.Home;

/// <summary>
/// What the home screen shows by level once its bars have slid in: the bottom bar from 3, the skin and skill
/// buttons unlocking at 3 and the pet and egg buttons at 8, the left buttons from 4, the pointing hands from 30,
/// the sign-in calendar asked for by itself at 5 and up except 15, 25, ...
/// </summary>
public sealed class HomePanelGatesTest
{
    /// <summary>
    /// The rows stand on both sides of each threshold: 2 and 3 for the bar and the skins, 3 and 4
    /// for the left buttons, 8 for pets and eggs. Level 15 is the exception for the calendar, and
    /// 30 shows that not every multiple of 5 is one.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, true, false, false)]
    [InlineData(2, false, true, true, false, false)]
    [InlineData(3, true, false, true, false, false)]
    [InlineData(4, true, false, true, true, false)]
    [InlineData(8, true, false, false, true, true)]
    [InlineData(9, true, false, false, true, true)]
    [InlineData(15, true, false, false, true, false)]
    [InlineData(30, true, false, false, true, true)]
    public void Each_level_shows_its_features(int level, bool bottomBar, bool skinLocked, bool petLocked, bool leftButtons, bool signInAsked)
    {
        // calendarSeen stays false here, or the sign-in panel would have no reason to open by
        // itself.
        using var world = new HomeDriver(level);
        var bottom = HomeDriver.Bottom;

        Assert.Equal(bottomBar ? HomePanel.BottomShownY : HomePanel.BottomHiddenY, HomeDriver.Home.bottomRect!.AnchoredPosition.Y, 1f);
        Assert.Equal(HomePanel.TopShownY, HomeDriver.Home.topRect!.AnchoredPosition.Y, 1f);
        Assert.Equal(skinLocked, bottom.goSkinBtnLock!.ActiveSelf);
        Assert.Equal(skinLocked, bottom.goSkillBtnLock!.ActiveSelf);
        Assert.Equal(petLocked, bottom.goPetBtnLock!.ActiveSelf);
        Assert.Equal(petLocked, bottom.goEggBtnLock!.ActiveSelf);
        var left = LeftPage.Instance!;
        // Compared exactly: a shown button rests on its original X, and a hidden one is anywhere
        // else.
        Assert.Equal(leftButtons, left.trans_BtnSign!.LocalPosition.X == left.btnSignIn!.GetOriPos().X);
        Assert.Equal(leftButtons, left.trans_BtnTask!.LocalPosition.X == left.btnTask!.GetOriPos().X);
        Assert.Equal(signInAsked, HomeDriver.Panels.IsShown(PanelType.SignInPanel));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void The_unlock_flash_plays_only_at_the_unlocking_level(int level, bool flash)
    {
        using var world = new HomeDriver(level);

        // Each flash belongs to one level. At 3 only the skin flash is expected, at 8 only the pet
        // flash though skins are unlocked too, and at 9 neither.
        Assert.Equal(level == 3, HomeDriver.Bottom.psSkinBtnLock!.ActiveSelf);
        Assert.Equal(flash && level == 8, HomeDriver.Bottom.psPetBtnLock!.ActiveSelf);
    }

    [Fact]
    public void From_level_30_one_hand_points_at_the_first_lit_dot()
    {
        using var below = new HomeDriver(29);
        Assert.False(HomeDriver.Home.leftPage!.Node.Find(LeftPage.SignTipHandPath)!.ActiveSelf);
        // Ended by hand before the second world is built, because both would use the same static
        // instances; the using then disposes it once more when the method ends.
        below.Dispose();

        using var world = new HomeDriver(30);
        var left = HomeDriver.Home.leftPage!.Node;

        // The sign-in dot is lit and comes first, so its hand is the only one of the three to
        // show.
        Assert.True(left.Find(LeftPage.SignRedPointPath)!.ActiveInHierarchy);
        Assert.True(left.Find(LeftPage.SignTipHandPath)!.ActiveSelf);
        Assert.False(left.Find(LeftPage.TaskTipHandPath)!.ActiveSelf);
        Assert.False(HomeDriver.Bottom.Node.Find(BottomPage.EggTipHandPath)!.ActiveSelf);
    }

    [Fact]
    public void A_level_start_slides_the_bars_and_the_left_buttons_away_and_the_return_home_brings_them_back()
    {
        using var world = new HomeDriver(4);

        GameMgr.Instance.StartPlay();
        world.Host.StepSeconds(1f);
        Assert.Equal(HomePanel.TopHiddenY, HomeDriver.Home.topRect!.AnchoredPosition.Y, 1f);
        Assert.Equal(HomePanel.BottomHiddenY, HomeDriver.Home.bottomRect!.AnchoredPosition.Y, 1f);
        var left = LeftPage.Instance!;
        // Hidden means moved left by HideOffset from the original X, not switched off.
        Assert.Equal(left.btnSignIn!.GetOriPos().X - LeftPage.HideOffset, left.trans_BtnSign!.LocalPosition.X, 1f);

        GameMgr.Instance.GameEnd();
        world.Host.StepSeconds(1.5f);
        Assert.Equal(HomePanel.TopShownY, HomeDriver.Home.topRect!.AnchoredPosition.Y, 1f);
        Assert.Equal(HomePanel.BottomShownY, HomeDriver.Home.bottomRect!.AnchoredPosition.Y, 1f);
        Assert.Equal(left.btnSignIn.GetOriPos().X, left.trans_BtnSign.LocalPosition.X, 1f);
    }

    [Fact]
    public void The_first_drag_on_the_home_screen_starts_the_level()
    {
        using var world = new HomeDriver(3);

        // The drag has to begin on a spot free of buttons, or the press would go to the UI and not
        // to the level.
        Assert.False(world.Context.Ui.IsPointerOverUi(Scene.SceneDriver.TouchPoint));
        world.Host.PressAt(Scene.SceneDriver.TouchPoint);
        // Frames pass between press and move so that the game sees the pointer down first and then
        // a movement of 120.
        world.Host.Step(2);
        world.Host.MoveTo(Scene.SceneDriver.TouchPoint + new System.Numerics.Vector2(0f, 120f));
        world.Host.Step(5);

        Assert.Equal(GameState.Playing, GameData.Instance.gameState);
    }
}
