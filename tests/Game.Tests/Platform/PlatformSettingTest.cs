/*
 * Checks that text messages posted to the "PlatformSetting" receiver change the build switches and
 * the advertisement channel, and that its exit and more-game calls reach the platform side. Every
 * test gets its own PlatformDriver world with its own advertisement table and a recording bridge.
 * A posted message only takes effect when the host runs a frame, so the tests post, step, and then
 * read BuildSetting.Instance, the log or the recorded requests.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests;

public sealed class PlatformSettingTest : IDisposable
{
    private readonly PlatformDriver world = new();

    /// <summary>
    /// The field initialiser has already built the world when this body runs, so Instance has a
    /// current context to work in.
    /// </summary>
    public PlatformSettingTest() => PlatformSetting.Instance.Init();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each message is paired with a reader, not a value, because the test reads the same switch
    /// again after every message.
    /// </summary>
    public static TheoryData<string, Func<BuildSetting, bool>> BoolSwitches => new()
    {
        { "SetAllAdsEnable", static b => b.adEnable },
        { "SetAdsDefaultEnable", static b => b.adDefaultEnable },
        { "SetIsShowMoreGame", static b => b.showMoreGame },
        { "IsShowCompanyInfo", static b => b.showCompanyInfo },
        { "IsShowTavraToast", static b => b.isTavraShowToast },
    };

    [Theory]
    [MemberData(nameof(BoolSwitches))]
    public void Each_switch_message_overwrites_its_build_switch_and_a_bad_value_leaves_it(string message, Func<BuildSetting, bool> read)
    {
        world.Context.Messages.Post("PlatformSetting", message, "true");
        world.Host.Step();
        Assert.True(read(BuildSetting.Instance));

        world.Context.Messages.Post("PlatformSetting", message, "False");
        world.Host.Step();
        Assert.False(read(BuildSetting.Instance));

        // "yes" is no boolean, so the false from the step before must survive. The message is
        // still logged as received, and then as an error that quotes the value.
        world.Context.Messages.Post("PlatformSetting", message, "yes");
        world.Host.Step();
        Assert.False(read(BuildSetting.Instance));
        Assert.True(world.Logged(LogLevel.Info, message + " yes"));
        Assert.True(world.Logged(LogLevel.Error, message + ": 'yes'"));
    }

    [Fact]
    public void SetAdChannel_2_makes_later_lookups_use_the_OPPO_column()
    {
        // SettingStart is NoAd in the VIVO column and SceneVideoAD in the OPPO one. The first
        // ShowAD therefore answers false at once and sends nothing; after the channel changes, the
        // same spot sends the one recorded request.
        ADInterface.Instance.Init();
        AdManager.Instance.SetReady();
        var answers = new List<bool>();

        AdManager.Instance.ShowAD(ADSpot.SettingStart, answers.Add);
        world.Context.Messages.Post("PlatformSetting", "SetAdChannel", "2");
        world.Host.Step();
        AdManager.Instance.ShowAD(ADSpot.SettingStart);

        Assert.Equal(new[] { false }, answers);
        Assert.Equal(AdChannelsType.OPPO, BuildSetting.Instance.adChannel);
        Assert.Equal(new[] { "currentActivity.ADEvent(SceneVideoAD,SettingStart)" }, world.Bridge.Requests);
    }

    /// <summary>
    /// Numbers outside the channel range and a channel's name are both refused, so the starting
    /// channel VIVO stays.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("6")]
    [InlineData("OPPO")]
    public void SetAdChannel_with_no_channel_number_keeps_the_channel(string value)
    {
        world.Context.Messages.Post("PlatformSetting", "SetAdChannel", value);
        world.Host.Step();

        Assert.Equal(AdChannelsType.VIVO, BuildSetting.Instance.adChannel);
        Assert.True(world.Logged(LogLevel.Error, "no advertisement channel"));
    }

    [Fact]
    public void Command_line_switches_reach_PlatformSetting_in_the_first_frame()
    {
        Assert.True(world.Simulated.Configure("SetAllAdsEnable", "false"));
        Assert.True(world.Simulated.Configure("SetAdChannel", "5"));
        Assert.False(world.Simulated.Configure("SetEverything", "true"));

        // Configure only queues the accepted switches; this frame delivers them.
        world.Host.Step();

        Assert.False(BuildSetting.Instance.adEnable);
        Assert.Equal(AdChannelsType.HUAWEI, BuildSetting.Instance.adChannel);
        Assert.True(world.Logged(LogLevel.Warning, "SetEverything=true"));
    }

    [Fact]
    public void ExitGame_asks_the_platform_side_which_quits_when_nobody_can_be_asked()
    {
        PlatformSetting.Instance.ExitGame();

        Assert.Equal(new[] { "currentActivity.OnExitGame()" }, world.Bridge.Requests);
        Assert.True(world.Context.QuitRequested);
    }

    /// <summary>
    /// The bridge records a request before it fails, so both calls are listed, and the failure ends
    /// in the log instead of reaching the caller.
    /// </summary>
    [Fact]
    public void MoreGame_calls_the_activity_and_a_failed_call_is_logged()
    {
        PlatformSetting.Instance.MoreGame();
        world.Bridge.FailEveryCall = true;
        PlatformSetting.Instance.MoreGame();

        Assert.Equal(new[] { "currentActivity.MoreGame()", "currentActivity.MoreGame()" }, world.Bridge.Requests);
        Assert.True(world.Logged(LogLevel.Error, "no such method MoreGame"));
    }
}
