/*
 * Gives the player one egg at level 12 and lets the shopping session run until the level starts,
 * then checks that the egg has become a pet.
 */
namespace Hatchling.Game.Tests.Autopilot;

/// <summary>The shopping autopilot's egg keeper, through the real buttons of the egg page.</summary>
public sealed class EggKeeperTest
{
    [Fact]
    public void A_waiting_egg_is_started_finished_by_video_and_opened_into_a_pet_before_the_level()
    {
        using var world = new AutoplayDriver(12, shop: true);
        var eggs = PlayerEggData.Instance;
        eggs.AddEggInfo(PlayerEggData.CreateEggInfo("1"));

        Assert.True(world.StepUntil(() => GameData.Instance.gameState == GameState.Playing, 3000), "the level never started");

        Assert.Equal(0, eggs.GetEggCount());
        Assert.True(PlayerData.Instance.GetIsAnyPetUnlock());
        // Neither the reward panel nor the egg page may be left open, as either would lie over the
        // level.
        Assert.False(UIManager.Instance!.IsShown(PanelType.RewardPanel));
        Assert.Equal(HomePageType.NonePage, HomePanel.Instance!.GetCurHomePageType());
    }
}
