namespace Hatchling.Game;

/// <summary>One owned egg as saved.</summary>
public sealed class EggInfoParam
{
    /// <summary>When the egg was gained: whole seconds since 1970-01-01 00:00 UTC, in decimal.</summary>
    public string? getTimeStamp;

    /// <summary>Never set by the game; saved as null.</summary>
    public string? openTimeStamp;

    /// <summary>The egg's prize pool ("EggType" of the egg table).</summary>
    public string eggType = "Normal";
    public PlayerEggData.EggState eggState = PlayerEggData.EggState.Prepare;

    /// <summary>Won levels the egg needs in all.</summary>
    public int remainLvNum;

    /// <summary>Won levels the egg still needs.</summary>
    public int remainLvCount;
}
