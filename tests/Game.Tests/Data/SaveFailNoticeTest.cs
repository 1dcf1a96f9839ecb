namespace Hatchling.Game.Tests.Data;

/// <summary>A save that fails tells the player once, keeps failing quietly, and a later failure after a recovery tells again.</summary>
public sealed class SaveFailNoticeTest : IDisposable
{
    private readonly TestGame world = new TestGame();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_failing_save_raises_one_notice_until_saving_works_again()
    {
        var player = PlayerData.Instance;
        var notice = SaveFailNotice.Instance;
        var file = world.SaveFile("PlayerData");

        // The record's path is taken by a directory: every save of it fails, the sign-in record's still works.
        File.Delete(file);
        Directory.CreateDirectory(file);
        player.CurJewelCount = 10;
        player.PlayerDeadCount = 1;
        player.SaveData();

        Assert.Equal(1, notice.NoticeCount);
        Assert.True(notice.IsFailing);
        Assert.Contains(file, notice.Text, StringComparison.Ordinal);
        Assert.True(world.LoggedError("Could not save " + file));

        Directory.Delete(file);
        player.SaveData();
        Assert.False(notice.IsFailing);
        Assert.Contains("\"curJewelCount\":10", world.ReadSave("PlayerData"), StringComparison.Ordinal);

        Directory.CreateDirectory(world.SaveFile("PlayerEggData"));
        File.Delete(world.SaveFile("PlayerEggData.bak"));
        PlayerEggData.Instance.SaveData();
        Assert.Equal(2, notice.NoticeCount);
    }

    [Fact]
    public void A_data_path_that_is_a_file_fails_every_save_with_one_notice()
    {
        var player = PlayerData.Instance;
        Directory.Delete(world.DataDirectory, recursive: true);
        File.WriteAllText(world.DataDirectory, "not a folder");

        player.CurJewelCount = 5;
        PlayerEggData.Instance.SaveData();
        PlayerSettingData.Instance.MusicState = false;

        Assert.Equal(1, SaveFailNotice.Instance.NoticeCount);
        Assert.Equal(5, player.CurJewelCount);
    }
}
