/*
 * Starts shopping sessions with a set level and jewel count, and reads from the player record
 * which pets were bought and which is taken along. The purchases happen on the home screen before
 * the first touch, so reaching Playing marks the end of the visit.
 */
using Hatchling.Autopilot;

namespace Hatchling.Game.Tests.Autopilot;

/// <summary>The autopilot's pets between levels (--shop): bought cheapest first among everything for sale, the strongest taken along.</summary>
public sealed class PetKeeperTest
{
    private const int Second = 30;

    private static GameState State => GameData.Instance.gameState;

    [Fact]
    public void It_buys_a_pet_once_it_is_the_cheapest_thing_left_and_takes_the_strongest_owned_pet_along()
    {
        // Skin 2 (300), skill 2 (500) and skin 3 (600) first; then pet 1 (800) comes before skin 4 (900).
        using var world = new AutoplayDriver(level: 8, shop: true, jewels: 2300, calendarSeen: true);
        var player = PlayerData.Instance;
        // Pet 3 is owned from the start and stronger than pet 1, so buying pet 1 must not make it
        // the companion.
        player.SetPetUnlockState("3");
        Assert.True(PetKeeper.Strength("3") > PetKeeper.Strength("1"));

        Assert.True(world.StepUntil(() => State == GameState.Playing, 60 * Second), "the level did not start: " + HomePanel.Instance?.GetCurHomePageType());

        Assert.True(player.GetPetUnlockState("1"));
        // 2300 - 300 - 500 - 600 - 800 = 100, which is too little for skin 4 at 900.
        Assert.Equal(100, player.CurJewelCount);
        Assert.True(player.GetSkinUnlockState("3"));
        Assert.False(player.GetSkinUnlockState("4"));
        Assert.Equal(("3", "3"), (player.CurPetId, player.SelectPetId));
        Assert.Equal(HomePageType.NonePage, HomePanel.Instance!.GetCurHomePageType());
    }

    [Fact]
    public void Before_the_pet_button_opens_it_leaves_the_pets_alone()
    {
        using var world = new AutoplayDriver(level: 7, shop: true, jewels: 800, calendarSeen: true);

        Assert.True(world.StepUntil(() => State == GameState.Playing, 30 * Second));

        // At level 7 the visit ends with pet 1 still locked, while the test at level 8 buys it.
        Assert.False(PlayerData.Instance.GetPetUnlockState("1"));
    }
}
