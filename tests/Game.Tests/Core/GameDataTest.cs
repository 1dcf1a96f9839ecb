/*
 * Exercises the run data shared through GameData.Instance: the boss level rule, the jewel counter
 * with its notification, and what a clean-up resets or keeps. Each test gets a new TestGame, and
 * the last one relies on that to see the initial state.
 */
using System.Numerics;

namespace Hatchling.Game.Tests.Core;

public sealed class GameDataTest : IDisposable
{
    private readonly TestGame world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Besides plain multiples of ten, the rows cover 0 and -10, which divide by ten but lie below
    /// the first boss level.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(20, true)]
    [InlineData(25, false)]
    [InlineData(100, true)]
    [InlineData(-10, false)]
    public void Every_tenth_level_from_10_is_a_boss_level(int lv, bool boss)
    {
        Assert.Equal(boss, GameData.IsBossLv(lv));
    }

    [Fact]
    public void A_jewel_counts_up_and_tells_where_it_was_picked()
    {
        var data = GameData.Instance;
        var seen = new List<(int, Vector3)>();
        // The handler receives the new total, not the amount added, so two pick-ups report 1 and
        // then 2.
        data.CurLvJewelChangeHandler += (n, p) => seen.Add((n, p));

        data.AddJewel(new Vector3(1, 0, 2));
        data.AddJewel(new Vector3(3, 0, 4));

        Assert.Equal(2, data.curLvJewelCount);
        Assert.Equal(new[] { (1, new Vector3(1, 0, 2)), (2, new Vector3(3, 0, 4)) }, seen);
    }

    [Fact]
    public void Cleaning_zeroes_the_level_counters_but_keeps_the_maximum_the_egg_and_the_state()
    {
        var data = GameData.Instance;
        data.enemyKillCount = 5;
        data.curLvJewelCount = 7;
        data.KillPuTongCount = 1;
        data.KillHuDunCount = 2;
        data.KillFenShenCount = 3;
        data.KillJiaSuCount = 4;
        data.KillTuJinCount = 5;
        data.KillBossCount = 6;
        data.maxEnemyCount = 18;
        data.curLvEggId = "2";
        data.gameState = GameState.End_Win;
        // The start value differs from the expected (0, zero) in both parts, so the check passes
        // only if CleanData raises the event.
        var jewelNotice = (-1, Vector3.One);
        data.CurLvJewelChangeHandler += (n, p) => jewelNotice = (n, p);

        data.CleanData();

        Assert.Equal((0, Vector3.Zero), jewelNotice);
        Assert.Equal(
            new[] { 0, 0, 0, 0, 0, 0, 0, 0 },
            new[]
            {
                data.EnemyKillCount, data.curLvJewelCount, data.KillPuTongCount, data.KillHuDunCount,
                data.KillFenShenCount, data.KillJiaSuCount, data.KillTuJinCount, data.KillBossCount,
            });
        // These three were set to values other than their defaults above, so a clean-up that reset
        // them too would show.
        Assert.Equal(18, data.MaxEnemyCount);
        Assert.Equal("2", data.curLvEggId);
        Assert.Equal(GameState.End_Win, data.gameState);
    }

    [Fact]
    public void A_new_run_starts_unstarted()
    {
        Assert.Equal(GameState.UnStart, GameData.Instance.gameState);
    }
}
