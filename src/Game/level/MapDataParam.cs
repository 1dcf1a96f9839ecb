using System.Numerics;

namespace Hatchling.Game;

/// <summary>Root record of a map file.</summary>
public class MapDataParam
{
    public Vector3 startPos;
    public Vector3 endPos;
    public string? note;
    public List<WallDataParam> wallList = new();
    public List<MapSectionDataParam> sectionList = new();
}
