namespace Hatchling.Game;

/// <summary>The home screen's content pages; the value is also the index into the home panel's page list.</summary>
public enum HomePageType
{
    NonePage = -1,
    EggPage = 0,
    SkinPage = 1,
    PetPage = 2,
    SkillPage = 3,
}
