/*
 * Runs the egg page in the loaded home scene, mostly from a seeded list of eggs through taps to
 * what the page, the red dot, the showcase stage and the saved files show. Seed runs as
 * beforePanels because the page builds its slots from the records when it loads. An egg goes from
 * Prepare through Opening to Finish, and taking it removes it from the list. The tests pass
 * calendarSeen so that the sign-in panel does not open over the buttons they press.
 */
using System.Globalization;
using System.Text.Json;
using Hatchling.Engine;
using EggState = Hatchling.Game.PlayerEggData.EggState;

namespace Hatchling.Game.Tests.Ui.Home;

/// <summary>The egg page in the real scene: its slots, the ripening bar, starting and opening eggs, the ids after an egg is taken, the gained egg's report.</summary>
public sealed class EggPageTest
{
    private static PlayerEggData Eggs => PlayerEggData.Instance;

    private static EggPage Page => EggPage.Instance!;

    [Theory]
    [InlineData(3, 9)]
    [InlineData(9, 9)]
    [InlineData(10, 10)]
    [InlineData(12, 12)]
    public void The_page_shows_every_egg_and_never_fewer_than_nine_slots(int eggCount, int slots)
    {
        using var world = new HomeDriver(8, calendarSeen: true, beforePanels: () => Seed(Enumerable.Repeat(Egg(EggState.Prepare, 3, 3), eggCount).ToArray()));

        Assert.Equal(slots, Page.eggItems!.Count);
        Assert.Equal(slots, Page.itemContent!.ChildCount);
        // The slots' names count from 1 while the list counts from 0, so the last of nine is
        // EggItem9.
        Assert.Equal("EggItem" + slots.ToString(CultureInfo.InvariantCulture), Page.eggItems[^1].Node.Name);
        // With 3 eggs, 6 of the 9 slots show the empty text; from 9 eggs on there is none.
        Assert.Equal(slots - eggCount, Page.eggItems.Count(static item => item.eggRemainLvNumText!.Value == EggItem.EmptyText));
    }

    [Fact]
    public void A_hatching_egg_shows_how_far_it_has_come_and_offers_the_video()
    {
        using var world = new HomeDriver(8, calendarSeen: true, beforePanels: () => Seed(Egg(EggState.Opening, 5, 2), Egg(EggState.Prepare, 3, 3)));
        world.Tap("EggBtn");

        // The bar shows the levels done, (5 - 2) / 5 = 0.6, while the text gives the 2 still to
        // go.
        Assert.Equal(0.6f, Page.eggProcessSlider!.Value, 4);
        Assert.Equal(EggPage.ProcessTextStart + "2", Page.eggProcessText!.Value);
        Assert.True(Page.goAdBtn!.ActiveInHierarchy);
        Assert.False(Page.goOpenBtn!.ActiveInHierarchy);
        Assert.True(EggControl.OnStage!.eggOpeningPS!.Node.ActiveSelf);

        // Another egg waits behind the lock while this one hatches, and shows no red dot.
        world.Tap("EggItem2");
        Assert.True(Page.goLockTip!.ActiveInHierarchy);
        Assert.False(Page.goBtnContainer!.ActiveInHierarchy);
        Assert.False(Page.eggItems![1].goRedDot!.ActiveSelf);
    }

    [Fact]
    public void Starting_an_egg_then_a_video_ripens_it_and_opening_it_pays_a_pet_and_saves()
    {
        using var world = new HomeDriver(8, calendarSeen: true, beforePanels: () => Seed(Egg(EggState.Prepare, 3, 3)));
        // The dot marks an egg that wants a press: lit while one can be started, dark while it
        // hatches, lit again once it is ripe.
        Assert.True(HomeDriver.Bottom.Node.Find(BottomPage.EggRedDotPath)!.ActiveSelf);
        world.Tap("EggBtn");

        world.Tap("EggOpenBtn");
        Assert.Equal(EggState.Opening, Eggs.GetCurEggState());
        Assert.False(HomeDriver.Bottom.Node.Find(BottomPage.EggRedDotPath)!.ActiveSelf);
        world.Tap("EggAdBtn");
        // The video ends some time after the tap, so the test steps until the page clears its
        // flag, with 600 as the limit.
        world.Host.StepUntil(() => !Page.isAdBtnClick, 600);
        Assert.Equal(EggState.Finish, Eggs.GetCurEggState());
        Assert.True(Page.goGetBtn!.ActiveInHierarchy);
        Assert.True(HomeDriver.Bottom.Node.Find(BottomPage.EggRedDotPath)!.ActiveSelf);

        world.Tap("EggGetBtn");
        Assert.True(HomeDriver.Panels.IsShown(PanelType.RewardPanel));
        Assert.Equal(0, Eggs.GetEggCount());
        Assert.True(HomeDriver.Player.GetIsAnyPetUnlock());
        // The file is read back to show that the removal was saved along with the payout.
        Assert.Contains("\"eggList\":[]", File.ReadAllText(Path.Combine(world.DataDirectory, "PlayerEggData")));
        Assert.True(Page.goNoEggTip!.ActiveInHierarchy);
    }

    [Fact]
    public void Taking_egg_0_moves_the_eggs_behind_it_down_and_the_current_id_names_the_next()
    {
        using var world = new HomeDriver(8, calendarSeen: true, beforePanels: () => Seed(Egg(EggState.Finish, 3, 0), Egg(EggState.Prepare, 5, 5, "Legendary"), Egg(EggState.Prepare, 3, 3)));
        world.Tap("EggBtn");

        world.Tap("EggGetBtn");

        // An id is the egg's position in the list as text. With egg 0 gone the Legendary egg moves
        // from 1 to 0, so the unchanged id "0" now names it, as the type below confirms.
        Assert.Equal(("0", "0", 2), (Eggs.CurEggId, Eggs.SelectEggId, Eggs.GetEggCount()));
        Assert.Equal("Legendary", Eggs.GetCurEggType());
        Assert.Equal(EggItem.PrepareTextStart + "5关", Page.eggItems![0].eggRemainLvNumText!.Value);
        // Two eggs are left, so the third slot has to fall back to the empty text.
        Assert.Equal(EggItem.EmptyText, Page.eggItems[2].eggRemainLvNumText!.Value);
        Assert.True(Page.goOpenBtn!.ActiveInHierarchy);
    }

    [Fact]
    public void From_level_30_a_waiting_egg_points_the_hand_at_the_egg_button_which_opens_the_page()
    {
        using var world = new HomeDriver(30, calendarSeen: true, beforePanels: () => Seed(Egg(EggState.Prepare, 5, 5, "Legendary")));
        var hand = HomeDriver.Bottom.Node.Find(BottomPage.EggTipHandPath)!;
        Assert.True(hand.ActiveSelf);

        world.Tap("EggBtn");
        Assert.Equal(HomePageType.EggPage, HomeDriver.Home.GetCurHomePageType());
        Assert.Equal(PlayerShowPlaceType.Egg, PlayerShowPlace.Instance!.placeType);

        // The prize list names every prize of the pool, pet 4 too, which the draw leaves out until it is owned.
        world.Tap("EggRewardBtn");
        var prizes = EggRewardPanel.Instance!.eggRewardItems;
        Assert.Equal(7, prizes.Count);
        // Reward number 34 is pet 4, which this player does not own yet.
        Assert.Equal(RewardData.Instance.GetRewardName("34"), prizes[1].rewardCountText!.Value);
        Assert.Equal("x300", prizes[5].rewardCountText!.Value);
        Assert.True(prizes[1].goRareTip!.ActiveSelf);
    }

    [Fact]
    public void A_gained_egg_is_reported_and_a_new_pet_from_a_reward_turns_a_showing_stage_to_the_egg()
    {
        using var world = new HomeDriver(8, calendarSeen: true);

        Eggs.AddEggInfo(PlayerEggData.CreateEggInfo("2"));
        // Each line of the log is a JSON object of its own. Single throws on no match as well as
        // on a second one, so the egg must be reported exactly once.
        var line = File.ReadLines(Path.Combine(world.DataDirectory, AnalyticsLog.FileName))
            .Select(static l => JsonDocument.Parse(l).RootElement)
            .Single(static l => l.GetProperty("name").GetString() == "Get_Egg");
        Assert.Equal("Lv-8|Type-Legendary", line.GetProperty("params").GetString());

        // At home with no page open the hero stays where it is: nothing would close a stage shown now.
        RewardData.Instance.ReceiveRewards("31", 1);
        Assert.True(PlayerController.Instance.Node.ActiveSelf);
        Assert.Null(EggControl.OnStage);

        world.Tap("SkinBtn");
        // Noted while the hero already stands on the stage. The new pet switches the stage over to
        // the egg, and that switch must not store the hero's place anew.
        var origin = PlayerShowPlace.Instance!.playerOriginPos;
        RewardData.Instance.ReceiveRewards("32", 1);
        Assert.Equal(PlayerShowPlaceType.Egg, PlayerShowPlace.Instance.placeType);
        Assert.NotNull(EggControl.OnStage);
        Assert.Equal(origin, PlayerShowPlace.Instance.playerOriginPos);
    }

    /// <summary>
    /// levels is the full number an egg needs and left is how many of them remain, so left equals
    /// levels for an unstarted egg and is 0 for a ripe one.
    /// </summary>
    private static EggInfoParam Egg(EggState state, int levels, int left, string type = "Normal") =>
        new() { eggType = type, eggState = state, remainLvNum = levels, remainLvCount = left };

    // The eggs of the record (today's calendar seen by the world, so that the home screen opens nothing over the page).
    private static void Seed(params EggInfoParam[] eggs)
    {
        foreach (var egg in eggs)
        {
            // Every egg gets a fresh EggInfoParam because Enumerable.Repeat hands over the same
            // instance many times, and the records should not share one.
            Eggs.AddEggInfo(new EggInfoParam { eggType = egg.eggType, eggState = egg.eggState, remainLvNum = egg.remainLvNum, remainLvCount = egg.remainLvCount });
        }
    }
}
