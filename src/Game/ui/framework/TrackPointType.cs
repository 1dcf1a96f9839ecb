namespace Hatchling.Game;

/// <summary>The kind of a red dot: the bottom bar's and left column's roots and the page items under them.</summary>
public enum TrackPointType
{
    None = 0,
    BottomEgg = 1,
    EggItem = 2,
    BottomSkin = 3,
    SkinItem = 4,
    BottomSkill = 5,
    SkillItem = 6,
    BottomPet = 7,
    PetItem = 8,
    LeftSignIn = 9,
    LeftTask = 10,
}
