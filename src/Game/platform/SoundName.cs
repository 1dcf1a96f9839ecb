/*
 * Gives callers a typed value for each sound effect; since the audio id comes from the member's
 * name, renaming a member changes the id it asks for, while the explicit numbers survive
 * reordering.
 */
namespace Hatchling.Game;

/// <summary>The game's sound effects; the audio item id is the value's name.</summary>
public enum SoundName
{
    Coin_Drop = 0,
    Coin_Pick = 1,
    Game_Win = 2,
    Game_Fail = 3,
    StarLevel = 4,
    Uzi_Fire = 5,
    FeiBiao_Fire = 6,
    Ransaoping_Fire = 7,
    Ransaoping_Hit = 8,
    BowWeapon_Fire = 9,
    FlamethrowerWeapon_Fire = 10,
    ElectricWeapon_Fire = 11,
    Shotgun_Fire = 12,
    RocketWeapon_Fire = 13,
    RocketWeapon_Hit = 14,
    LaserWeapon_Fire = 15,
    SteelballWeapon_Fire = 16,
    Skill_fb = 17,
    Skill_bdfb = 18,
    Skill_jffb = 19,
    Skill_ysfb = 20,
    Skill_hyfb = 21,
    Skill_cwfb = 22,
    ButtonClick = 23,
    Unlock_New = 24,
}
