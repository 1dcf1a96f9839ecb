namespace Hatchling.Game.Tests.Data;

/// <summary>The save-failure notice reads in the player's language and follows a switch while it stands.</summary>
public sealed class SaveFailNoticeLanguageTest : IDisposable
{
    private readonly TestWorld world = TestWorld.Packaged();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_notice_is_Chinese_by_default_and_English_after_a_switch_with_the_path_in_both()
    {
        var player = PlayerData.Instance;
        var notice = SaveFailNotice.Instance;
        Assert.Equal("", notice.Text);

        // The record's path is taken by a directory, so its save fails.
        var file = world.SaveFile("PlayerData");
        File.Delete(file);
        Directory.CreateDirectory(file);
        player.SaveData();

        var chinese = notice.Text;
        Assert.StartsWith("进度无法保存到 " + file + "（", chinese, StringComparison.Ordinal);

        Localization.Instance.SetLanguage(Localization.English);
        var english = notice.Text;
        Assert.StartsWith("Progress could not be saved to " + file + " (", english, StringComparison.Ordinal);
        Assert.False(Localization.HasIdeograph(english));
        Assert.False(world.Context.Logger.Contains(Engine.LogLevel.Warning, "has no English"));

        Localization.Instance.SetLanguage(Localization.Chinese);
        Assert.Equal(chinese, notice.Text);
    }
}
