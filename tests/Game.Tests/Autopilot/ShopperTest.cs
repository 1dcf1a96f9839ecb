/*
 * Runs the shopping session at low levels with different jewel counts and checks the purchases
 * once the level is in play. Shopping comes before the first touch, so the player record is final
 * for the visit when the state becomes Playing.
 */
namespace Hatchling.Game.Tests.Autopilot;

/// <summary>The autopilot's shopping between levels (--shop), on the real home screen's buttons.</summary>
public sealed class ShopperTest
{
    private const int Second = 30;

    private static GameState State => GameData.Instance.gameState;

    [Fact]
    public void It_buys_and_wears_the_cheapest_affordable_item_before_it_plays()
    {
        using var world = new AutoplayDriver(level: 3, shop: true, jewels: 850);

        Assert.True(world.StepUntil(() => State == GameState.Playing, 20 * Second));

        var player = PlayerData.Instance;
        Assert.True(player.GetSkinUnlockState("2"));
        Assert.True(player.GetSkillUnlockState("2"));
        Assert.Equal(("2", "2"), (player.CurSkinId, player.CurSkillId));
        // Skin 2 costs 300 and skill 2 costs 500, so 850 - 800 = 50 is left.
        Assert.Equal(50, player.CurJewelCount);
        Assert.Equal(HomePageType.NonePage, HomePanel.Instance!.GetCurHomePageType());
        // Going through the shop pages and back must leave one home panel on the stack, not a
        // second one on top.
        Assert.Single(UIManager.Instance!.panelStack, p => p.panelType == PanelType.HomePanel);
    }

    [Fact]
    public void Without_jewels_it_watches_one_video_of_each_kind_a_visit_and_goes_on()
    {
        using var world = new AutoplayDriver(level: 3, shop: true);

        Assert.True(world.StepUntil(() => State == GameState.Playing, 20 * Second));

        // One of each kind is the limit for a visit; a shopper that went on watching would put off
        // the level.
        Assert.Equal((1, 1), (PlayerData.Instance.SkinAdTimes, PlayerData.Instance.SkillAdTimes));
    }

    [Fact]
    public void Before_level_3_there_is_nothing_to_shop_and_the_level_starts_at_once()
    {
        // With 5000 jewels money cannot be what holds the shopper back, so an unchanged balance
        // shows that the level does.
        using var world = new AutoplayDriver(level: 2, shop: true, jewels: 5000);

        Assert.True(world.StepUntil(() => State == GameState.Playing, 5 * Second));
        Assert.Equal(5000, PlayerData.Instance.CurJewelCount);
    }
}
