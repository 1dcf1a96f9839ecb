/*
 * Checks the draw behind the eggs on the game's records alone, without loading panels. The theory
 * feeds ProbabilityMgr.GetRand fixed numbers, while the facts put ripe eggs into PlayerEggData and
 * take them through EggPage.TakeCurEggReward. One seeded TestGame is built per test case and
 * disposed after it, so records do not carry over from one to the next.
 */
using EggState = Hatchling.Game.PlayerEggData.EggState;

namespace Hatchling.Game.Tests.Ui.Home;

/// <summary>The weighted pick and the opening of ripe eggs against the packaged prize pools (no panels).</summary>
public sealed class EggDrawTest : IDisposable
{
    private readonly TestGame world = new TestGame(new() { Seed = 3 });

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Weights 1, 1, 2 sum to 4 and put the boundaries at 0.25 and 0.5, so 0.2499 gives index 0 and
    /// 0.25 already index 1. A leading zero weight is passed over even at 0, and a draw of 1 ends
    /// at the last index even if its weight is zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f, 2f }, 0f, 0)]
    [InlineData(new[] { 1f, 1f, 2f }, 0.2499f, 0)]
    [InlineData(new[] { 1f, 1f, 2f }, 0.25f, 1)]
    [InlineData(new[] { 1f, 1f, 2f }, 0.4999f, 1)]
    [InlineData(new[] { 1f, 1f, 2f }, 0.5f, 2)]
    [InlineData(new[] { 1f, 1f, 2f }, 1f, 2)]
    [InlineData(new[] { 0f, 5f }, 0f, 1)]
    [InlineData(new[] { 0f, 5f }, 1f, 1)]
    [InlineData(new[] { 3f, 0f }, 1f, 1)]
    public void A_draw_on_a_boundary_belongs_to_the_later_index(float[] weights, float u, int expected) =>
        Assert.Equal(expected, ProbabilityMgr.GetRand(weights, u));

    [Fact]
    public void Pet_4_is_never_hatched_before_it_is_owned_and_afterwards_comes_as_a_level()
    {
        var player = PlayerData.Instance;
        var drawn = Open("Legendary", 60);
        Assert.DoesNotContain("34", drawn);
        Assert.False(player.GetPetUnlockState("4"));

        player.SetPetUnlockState("4");
        drawn = Open("Legendary", 60);
        var times = drawn.Count(static reward => reward == "34");
        Assert.True(times > 0, "pet 4 was never drawn once owned");
        // The unlocked pet starts at level 1, and each further draw of it adds one.
        Assert.Equal(1 + times, player.GetPetLv("4"));
    }

    [Fact]
    public void An_egg_of_a_pool_without_prizes_stays_ripe()
    {
        var eggs = PlayerEggData.Instance;
        eggs.AddEggInfo(new EggInfoParam { eggType = "Golden", eggState = EggState.Finish });

        Assert.Null(EggPage.TakeCurEggReward());
        Assert.Equal(EggState.Finish, eggs.GetCurEggState());
        Assert.True(world.LoggedError("has no prize to draw"));
    }

    /// <summary>Opens that many ripe eggs of the type one after another; the prizes' reward numbers.</summary>
    private static List<string> Open(string type, int count)
    {
        var eggs = PlayerEggData.Instance;
        var drawn = new List<string>();
        for (var i = 0; i < count; i++)
        {
            // Each egg is taken before the next is added, so the current egg is the one just put
            // in.
            eggs.AddEggInfo(new EggInfoParam { eggType = type, eggState = EggState.Finish });
            drawn.Add(EggPage.TakeCurEggReward()!.Value.rewardType);
        }

        Assert.Equal(0, eggs.GetEggCount());
        return drawn;
    }
}
