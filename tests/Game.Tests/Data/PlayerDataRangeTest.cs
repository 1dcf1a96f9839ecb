/*
 * Covers how the player record loads when its file is valid JSON but its level or jewel count is
 * out of range. The tests write the save and backup files first and only then touch
 * PlayerData.Instance, because that access loads them. They check the loaded values, the files set
 * aside and the error log, and the last test checks that winning a level cannot push the player
 * past the limit.
 */
namespace Hatchling.Game.Tests.Data;

/// <summary>
/// A player file that parses but holds values no player can have is damage: it is kept aside and the
/// backup loaded; with no good copy left the values are clamped and the log says so.
/// </summary>
public sealed class PlayerDataRangeTest : IDisposable
{
    /// <summary>
    /// Level 37 and 120 jewels differ from a new player's 1 and 0, so a test that finds them knows
    /// the backup was loaded and not the defaults.
    /// </summary>
    private const string Good = "{\"playerInfo\":{\"curJewelCount\":120,\"curLv\":37}}";

    private readonly TestGame world = new TestGame();

    public void Dispose() => world.Dispose();

    public static TheoryData<string, int, int> OutOfRange() => new()
    {
        // file text, level and jewels loaded when no good copy is left
        { "{\"playerInfo\":{\"curLv\":0}}", 1, 0 },
        { "{\"playerInfo\":{\"curLv\":-3,\"curJewelCount\":9}}", 1, 9 },
        { "{\"playerInfo\":{\"curLv\":100000,\"curJewelCount\":9}}", PlayerData.MaxLv, 9 },
        { "{\"playerInfo\":{\"curLv\":12,\"curJewelCount\":-500}}", 12, 0 },
        { "{\"playerInfo\":null}", 1, 0 },
    };

    /// <summary>
    /// Reuses the texts of the rows above without the clamped values, so a new damaged record is
    /// tested both with and without a good backup.
    /// </summary>
    public static TheoryData<string> Damaged()
    {
        var texts = new TheoryData<string>();
        foreach (var row in OutOfRange())
        {
            texts.Add((string)row[0]);
        }

        return texts;
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void An_out_of_range_record_is_kept_aside_and_the_backup_loaded(string damaged)
    {
        File.WriteAllText(world.SaveFile("PlayerData"), damaged);
        File.WriteAllText(world.SaveFile("PlayerData.bak"), Good);

        Assert.Equal(37, PlayerData.Instance.CurLv);
        Assert.Equal(120, PlayerData.Instance.CurJewelCount);
        // Exactly one file is set aside, with the damaged text unchanged, and the save itself then
        // holds the backup's text.
        var kept = Directory.GetFiles(world.DataDirectory, "PlayerData.bad-*");
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(kept)));
        Assert.Equal(Good, world.ReadSave("PlayerData"));
        Assert.True(world.LoggedError("PlayerData in " + world.DataDirectory + " is damaged"));
    }

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Without_a_good_copy_the_values_are_clamped_and_the_log_says_so(string damaged, int clampedLv, int clampedJewels)
    {
        // Both copies are bad, so nothing can be restored. Clamping touches only the value that is
        // out of range: level -3 with 9 jewels loads as level 1 and keeps the 9.
        File.WriteAllText(world.SaveFile("PlayerData"), damaged);
        File.WriteAllText(world.SaveFile("PlayerData.bak"), damaged);

        Assert.Equal(clampedLv, PlayerData.Instance.CurLv);
        Assert.Equal(clampedJewels, PlayerData.Instance.CurJewelCount);
        // The star after PlayerData lets the pattern match the kept save and the kept backup
        // alike, hence two files.
        Assert.Equal(2, Directory.GetFiles(world.DataDirectory, "PlayerData*.bad-*").Length);
        Assert.True(world.LoggedError("PlayerData: no copy in range is left, loaded its values clamped"));

        // The clamped record is what the next start loads, without a word.
        world.Restart();
        Assert.Equal(clampedLv, PlayerData.Instance.CurLv);
        // Passes only if the restarted world no longer counts the error logged before it.
        Assert.False(world.LoggedError("PlayerData"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(PlayerData.MaxLv)]
    public void The_ends_of_the_playable_range_load_as_they_are(int lv)
    {
        // Both limits belong to the range, so neither may be treated as damage and set aside.
        File.WriteAllText(world.SaveFile("PlayerData"), "{\"playerInfo\":{\"curLv\":" + lv + "}}");

        Assert.Equal(lv, PlayerData.Instance.CurLv);
        Assert.Empty(Directory.GetFiles(world.DataDirectory, "*.bad-*"));
    }

    [Fact]
    public void Winning_the_last_playable_level_keeps_the_player_on_it()
    {
        PlayerData.Instance.CurLv = PlayerData.MaxLv;

        PlayerData.Instance.FinishToNextLv();

        Assert.Equal(PlayerData.MaxLv, PlayerData.Instance.CurLv);
    }
}
