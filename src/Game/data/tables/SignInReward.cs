namespace Hatchling.Game;

/// <summary>The reward of one sign-in calendar day, from "Data/JSON/SignInConfig".</summary>
public struct SignInReward
{
    /// <summary>Item number within its kind: the jewel icon size 1 to 3 for "Coin", else the skill or pet id.</summary>
    public int id;
    public int dayIndex;

    /// <summary>"Coin", "Skill" or "Pet".</summary>
    public string rewardType;
    public int rewardCount;
    public string adRewardType;

    /// <summary>Jewels added when the reward is taken after a video.</summary>
    public int adRewardCount;
}
