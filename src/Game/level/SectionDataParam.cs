namespace Hatchling.Game;

/// <summary>Root record of the section library.</summary>
public class SectionDataParam
{
    public List<SectionSingleDataParam> sectionList = new();
}
