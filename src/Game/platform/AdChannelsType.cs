namespace Hatchling.Game;

/// <summary>Distribution channel of the build; selects the column of the advertisement table.</summary>
public enum AdChannelsType
{
    VIVO = 1,
    OPPO = 2,
    DOUYIN = 3,
    DOUYIN_EXPAND = 4,
    HUAWEI = 5,
}
