using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Loads map files ("Data/JSON/LV/" + map data id); every load parses the file again.</summary>
public sealed class MapData : SingletonBase<MapData>
{
    public const string MapPath = "Data/JSON/LV/";

    public MapDataParam? mapData;

    /// <summary>The map of that id, or null (and mapData unchanged) when there is none.</summary>
    public MapDataParam? LoadMap(string lvId)
    {
        var path = MapPath + lvId;
        var text = EngineContext.Current.Resources.LoadText(path);
        if (text == null)
        {
            return null;
        }

        var map = LevelJson.Parse<MapDataParam>(text, path);
        if (map == null)
        {
            return null;
        }

        map.wallList = LevelJson.Clean(map.wallList);
        map.sectionList = LevelJson.Clean(map.sectionList);
        mapData = map;
        return map;
    }

    public string GetJsonData(MapDataParam data) => LevelJson.Write(data);
}
