/*
 * Gathers the painting jobs of each sprite group into a new list per call; UiAtlas.Build sorts it
 * by height and name, so the order here doesn't steer the packing.
 */
namespace Hatchling.Content;

/// <summary>Every sprite of the interface atlas, as painting jobs.</summary>
internal static class UiSpriteCatalogue
{
    public static List<SpriteJob> Jobs()
    {
        var jobs = new List<SpriteJob>();
        InterfaceSprites.Add(jobs);
        SymbolIcons.Add(jobs);
        ItemIcons.Add(jobs);
        WeaponIcons.Add(jobs);
        CreatureIcons.Add(jobs);
        SkillIcons.Add(jobs);
        TitleSprites.Add(jobs);
        GeneSprites.Add(jobs);
        GuideSprites.Add(jobs);
        return jobs;
    }
}
