namespace Hatchling.Game;

/// <summary>Root record of the section pool list (authoring).</summary>
public class SectionPoolDataParam
{
    public List<SectionPoolSingleDataParam> poolList = new();
}
