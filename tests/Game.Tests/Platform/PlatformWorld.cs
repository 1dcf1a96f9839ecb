using Hatchling.Engine;

namespace Hatchling.Game.Tests;

/// <summary>A fresh engine world with a temporary data directory and a recording platform side.</summary>
internal sealed class PlatformWorld : IDisposable
{
    public PlatformWorld()
    {
        Root = Path.Combine(Path.GetTempPath(), "hatchling-platform-" + Guid.NewGuid().ToString("N"));
        DataDirectory = Path.Combine(Root, "data");
        var resources = Path.Combine(Root, "resources");
        Directory.CreateDirectory(Path.Combine(resources, "Data", "CSV"));
        File.WriteAllText(Path.Combine(resources, "Data", "CSV", "AdConfigData.csv"), AdTable);
        Context = new EngineContext(new EngineOptions { DataDirectory = DataDirectory, ResourceRoot = resources });
        Context.Logger.ClearSinks();
        Simulated = new SimulatedPlatformBridge(Context);
        Bridge = new RecordingBridge(Simulated);
        Context.Platform = Bridge;
        Host = new HeadlessHost(Context);
    }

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

    public string Root { get; }

    public string DataDirectory { get; }

    public EngineContext Context { get; }

    public SimulatedPlatformBridge Simulated { get; }

    public RecordingBridge Bridge { get; }

    public HeadlessHost Host { get; }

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

    public void Dispose()
    {
        Context.Release();
        if (Directory.Exists(Root))
        {
            Directory.Delete(Root, recursive: true);
        }
    }
}
