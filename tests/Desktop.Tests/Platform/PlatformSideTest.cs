/*
 * Covers what PlatformSide.Install sets up from the windowed flag and the command line settings:
 * the type of bridge, the answer to rewarded requests and the build switches. Each test gets its
 * own context over a data folder with a random name, which Dispose removes.
 */
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Desktop.Tests;

public sealed class PlatformSideTest : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "hatchling-side-" + Guid.NewGuid().ToString("N"));
    private readonly EngineContext context;

    public PlatformSideTest()
    {
        context = new EngineContext(new EngineOptions { DataDirectory = root });
        context.Logger.ClearSinks();
    }

    public void Dispose()
    {
        // The context is released before its data folder goes; the existence check is needed
        // because Directory.Delete throws on a missing folder.
        context.Release();
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Command_line_settings_reach_the_build_switches_and_the_answers_at_start_up()
    {
        var settings = new Dictionary<string, string> { ["SetAllAdsEnable"] = "false", ["SetAdChannel"] = "3", ["AdAnswer"] = "fail" };

        var bridge = PlatformSide.Install(context, windowed: false, settings);
        // The switches are read only after Init and one frame, by which time the text values must
        // have been parsed, such as "3" into DOUYIN.
        PlatformSetting.Instance.Init();
        context.RunFrame(1f / 30f);

        Assert.Same(bridge, context.Platform);
        Assert.False(BuildSetting.Instance.adEnable);
        Assert.Equal(AdChannelsType.DOUYIN, BuildSetting.Instance.adChannel);
        Assert.Equal(AdAnswer.Fail, bridge.RewardedAnswer);
    }

    [Theory]
    [InlineData(true, AdAnswer.Ask)]
    [InlineData(false, AdAnswer.Finish)]
    public void A_window_asks_the_player_and_a_headless_run_answers_at_once(bool windowed, AdAnswer answer)
    {
        // With no settings given, the answer depends on the windowed flag alone.
        var bridge = PlatformSide.Install(context, windowed, new Dictionary<string, string>());

        Assert.Equal(windowed, bridge is WindowedPlatformBridge);
        Assert.Equal(answer, bridge.RewardedAnswer);
    }
}
