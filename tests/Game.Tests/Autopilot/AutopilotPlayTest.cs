using System.Globalization;
using Xunit.Abstractions;

namespace Hatchling.Game.Tests.Autopilot;

/// <summary>
/// The autopilot on the real main scene, headless and seeded, with nothing but the pointer on the joystick: it
/// wins level 1, and each of the fixed levels 1 to 10 within a budget of frames (retries included). Each case
/// writes its attempts to the test output as a balance line (time, kills, jewels).
/// </summary>
public sealed class AutopilotPlayTest(ITestOutputHelper output)
{
    private const int FramesPerSecond = 30;

    [Fact]
    public void It_wins_level_1_with_every_enemy_counted_and_the_record_on_level_2()
    {
        using var world = new AutoplayDriver(level: 1);
        Assert.True(world.Play(180 * FramesPerSecond), "level 1 not finished in 3 minutes");

        var result = Assert.Single(world.Session.Results);
        Assert.True(result.Won, result.ToString());
        Assert.Equal(1, result.Level);
        Assert.Equal(MapData.Instance.LoadMap("L001") is { } map ? CountEnemies(map) : -1, result.EnemyCount);
        Assert.InRange(result.Killed, 1, result.EnemyCount);
        Assert.Equal(GameData.Instance.enemyKillCount, result.Killed);
        Assert.Equal(2, PlayerData.Instance.CurLv);
        Assert.Equal(GameState.End_Win, GameData.Instance.gameState);
    }

    [Theory]
    [InlineData(1, 150)]
    [InlineData(2, 150)]
    [InlineData(3, 150)]
    [InlineData(4, 180)]
    [InlineData(5, 240)]
    [InlineData(6, 240)]
    [InlineData(7, 240)]
    [InlineData(8, 240)]
    [InlineData(9, 240)]
    [InlineData(10, 420)]
    public void Each_fixed_level_is_won_within_its_budget(int level, int budgetSeconds)
    {
        using var world = new AutoplayDriver(level);
        var finished = world.Play(budgetSeconds * FramesPerSecond);
        foreach (var result in world.Session.Results)
        {
            output.WriteLine(result.ToString());
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"balance level {level}: {world.Frames / (float)FramesPerSecond:0.0} s in all, {world.Session.Results.Count} attempt(s)"));
        Assert.True(finished, $"level {level} not finished within {budgetSeconds} s");
        Assert.True(world.Session.Succeeded, $"level {level} given up after {Hatchling.Autopilot.AutoplaySession.MaxAttempts} lost attempts");
    }

    private static int CountEnemies(MapDataParam map)
    {
        var count = 0;
        foreach (var entry in map.sectionList)
        {
            count += SectionData.Instance.GetSectionSingleData(entry.id)?.enemyList.Count ?? 0;
        }

        return count;
    }
}
