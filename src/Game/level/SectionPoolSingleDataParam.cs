namespace Hatchling.Game;

/// <summary>One pool of section ids (authoring).</summary>
public class SectionPoolSingleDataParam
{
    public string note = string.Empty;
    public List<string> sectionIdList = new();
}
