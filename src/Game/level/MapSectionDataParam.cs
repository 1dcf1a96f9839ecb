namespace Hatchling.Game;

/// <summary>A section's entry in a map: the library id and the section node's place under the map root.</summary>
public class MapSectionDataParam : ObjBaseDataParam
{
    public string id = string.Empty;
}
