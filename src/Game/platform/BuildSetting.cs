using System.Text.Json;
using System.Text.Json.Serialization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The build switches, packaged as the JSON text "Config/BuildSetting" (members named as the fields;
/// <see cref="adChannel"/> as a number or a name). Loaded on first use and kept for the run; the
/// platform side may overwrite single switches at start-up. Members the file leaves out keep the
/// defaults below, and a missing or broken file gives all defaults.
/// </summary>
public sealed class BuildSetting
{
    public const string ResourcePath = "Config/BuildSetting";

    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter<AdChannelsType>() },
        TypeInfoResolver = PackagedJsonContext.Default,
    };

    /// <summary>Number of random level layouts of each class.</summary>
    public int MaxB = 2;

    public int MaxE = 2;

    public int MaxH = 2;

    public int MaxN = 2;

    public bool TestMode;

    public bool isOpenPushNotificationIOS = true;

    public bool isOpenFreeAdvertise = true;

    public bool isOpenRedPack = true;

    public bool adEnable = true;

    public bool IsShowAdIcon = true;

    /// <summary>Rewarded advertisements are granted without being shown.</summary>
    public bool adDefaultEnable;

    public bool isTavraShowToast;

    /// <summary>Distance scale of the end-area position labels.</summary>
    public float posLabelDis = 250000f;

    public bool showMoreGame;

    public bool showCompanyInfo;

    /// <summary>Column of the advertisement table this build reads.</summary>
    public AdChannelsType adChannel = AdChannelsType.VIVO;

    public int MaxGameScoreMult = 5;

    public int GameScoreMult = 3;

    /// <summary>The build configuration of the current context, loaded on first use.</summary>
    public static BuildSetting Instance
    {
        get
        {
            var registry = EngineContext.Current.Singletons;
            if (!registry.TryGet<BuildSetting>(out var setting))
            {
                setting = Load(EngineContext.Current.Resources);
                registry.Set(setting);
            }

            return setting;
        }
    }

    private static BuildSetting Load(ResourceStore resources)
    {
        var text = resources.LoadText(ResourcePath);
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning(ResourcePath + " load fail; using the default build settings.");
            return new BuildSetting();
        }

        try
        {
            return JsonSerializer.Deserialize<BuildSetting>(text, ReadOptions) ?? new BuildSetting();
        }
        catch (JsonException e)
        {
            Log.Error(ResourcePath + " is not valid (" + e.Message + "); using the default build settings.");
            return new BuildSetting();
        }
    }
}
