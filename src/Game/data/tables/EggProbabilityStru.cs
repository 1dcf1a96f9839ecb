namespace Hatchling.Game;

/// <summary>One prize of an egg's pool.</summary>
public struct EggProbabilityStru
{
    public int id;
    public string eggType;
    public string desc;

    /// <summary>A <see cref="RewardType"/> number in decimal.</summary>
    public string rewardType;
    public int rewardCount;

    /// <summary>Weight of the prize in the draw.</summary>
    public float probability;
}
