namespace Hatchling.Game;

/// <summary>The kind of a red dot: a bottom-bar button (root), an item of its page, or a left-column button (root).</summary>
public enum TrackPointType
{
    /// <summary>No kind; given as the parent kind when registering a root.</summary>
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
