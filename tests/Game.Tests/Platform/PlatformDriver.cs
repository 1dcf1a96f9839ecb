using Hatchling.Engine;

namespace Hatchling.Game.Tests;

/// <summary>A <see cref="TestGame"/> with the fixture advertisement table and a recording platform side.</summary>
internal sealed class PlatformDriver : IDisposable
{
    private readonly TestGame game;

    public PlatformDriver() => game = new TestGame(new()
    {
        Files = new Dictionary<string, string> { ["Data/CSV/AdConfigData.csv"] = AdTable },
        Platform = TestGameOptions.Recorded,
    });

    /// <summary>
    /// The advertisement table of these tests: HomeEnd shows nothing anywhere, SettingStart only on OPPO,
    /// the video spots a rewarded video on every channel.
    /// </summary>
    public const string AdTable =
        "ID,VIVO,OPPO,DOUYIN,DOUYIN_EXPAND,HUAWEI\n" +
        "HomeStart,CPAD,CPAD,CPAD,CPAD,CPAD\n" +
        "HomeEnd,NoAd,NoAd,NoAd,NoAd,NoAd\n" +
        "SettingStart,NoAd,SceneVideoAD,NoAd,NoAd,NoAd\n" +
        "VideoReborn,RewardVideoAD,RewardVideoAD,RewardVideoAD,RewardVideoAD,RewardVideoAD\n" +
        "VideoSkin,RewardVideoAD,RewardVideoAD,RewardVideoAD,RewardVideoAD,RewardVideoAD\n" +
        "VideoTaskFinish,RewardVideoAD,RewardVideoAD,RewardVideoAD,RewardVideoAD,RewardVideoAD\n";

    public string DataDirectory => game.DataDirectory;

    public EngineContext Context => game.Context;

    public SimulatedPlatformBridge Simulated => Bridge.Inner;

    public RecordingBridge Bridge => game.Bridge<RecordingBridge>();

    public HeadlessHost Host => game.Host;

    public bool Logged(LogLevel level, string fragment) => Context.Logger.Contains(level, fragment);

    /// <summary>The advertisement receiver as the panel manager's start-up leaves it, and the loading screen done.</summary>
    public void InitAds(bool ready = true)
    {
        ADInterface.Instance.Init();
        AdManager.Instance.Init();
        if (ready)
        {
            AdManager.Instance.SetReady();
        }
    }

    public IReadOnlyList<string> AnalyticsLines()
    {
        var file = Path.Combine(DataDirectory, AnalyticsLog.FileName);
        return File.Exists(file) ? File.ReadAllLines(file) : Array.Empty<string>();
    }

    public void Dispose() => game.Dispose();
}
