namespace Hatchling.Game;

/// <summary>Every reward of the game. The name before "_" is the kind, the number after it the item id.</summary>
public enum RewardType
{
    Jewel = 1,
    Skin_1 = 11,
    Skin_2 = 12,
    Skin_3 = 13,
    Skin_4 = 14,
    Skin_5 = 15,
    Skin_6 = 16,
    Skin_7 = 17,
    Skin_8 = 18,
    Skin_9 = 19,
    Pet_1 = 31,
    Pet_2 = 32,
    Pet_3 = 33,
    Pet_4 = 34,
    Pet_5 = 35,
    Skill_1 = 51,
    Skill_2 = 52,
    Skill_3 = 53,
    Skill_4 = 54,
    Skill_5 = 55,
}
