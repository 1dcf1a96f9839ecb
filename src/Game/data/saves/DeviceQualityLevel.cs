namespace Hatchling.Game;

/// <summary>Graphics quality level; saved, never changed by the game.</summary>
public enum DeviceQualityLevel
{
    Null = 0,
    Low = 1,
    Middle = 2,
    High = 3,
}
