using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Builds the level of the current level number from its map file and the section library, and returns
/// everything to the pool between levels. Its node is the map root, at the world origin without rotation or scale.
/// </summary>
public sealed partial class Map : MonoSingletonBase<Map>
{
    public const int Up = 0;
    public const int Down = 1;
    public const int Left = 2;
    public const int Right = 3;
    public const string GuidePointPath = "Game/Map/GuidePoint";
    public const string GuidePointName = "GuidePoint";
    public static readonly Vector3 EndFlyOffset = new(0f, 10f, 10f);

    public Node? endFlyObj;
    public Area? startArea;
    public Area? endArea;
    public EndPoint? endPoint;
    public GuidePoint? guidePoint;
    public int maxLengthArea;
    public int maxWidthArea;
    public List<Section> sectionList = new();
    public LevelTheme levelTheme;
    public int testLv = 1;
    public bool isTestMode;
    public int maxAreaCount = 50;
    public List<Wall> walls = new();

    /// <summary>True while the current level had no data to build: it cannot be won then.</summary>
    public bool isLvDataMissing;

    /// <summary>The level being played: the test level in test mode, the player's own level otherwise.</summary>
    public int CurLv => isTestMode ? testLv : PlayerData.Instance.CurLv;

    /// <summary>Where the hero starts: the start area's local position.</summary>
    public Vector3 StartAreaLocalPos => startArea?.Node.LocalPosition ?? Vector3.Zero;

    public override void Init() => endPoint?.Init();

    public void CreateLvData()
    {
        // Each level is one period of the log: a fault repeated within it is written once, then counted.
        Context.Logger.FlushRepeats();
        var lv = CurLv;
        endPoint?.InitByLv(lv);
        MapWeaponMgr.Instance.InitByLv(lv);
        CreateMap(lv);
        if (lv == 1)
        {
            CreateGuidePoint();
        }
    }

    public void CreateMap(int lv)
    {
        if (isTestMode)
        {
            Log.Error("注意，这是测试模式中。");
        }

        var mapDataId = LevelData.Instance.GetMapDataId(lv);
        levelTheme = LevelData.Instance.GetLevelTheme(lv);
        MapMaterialMgr.Instance.SetTheme(levelTheme);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"开始加载第{lv}关，地图为{mapDataId}的数据"));
        var mapData = MapData.Instance.LoadMap(mapDataId);
        isLvDataMissing = mapData == null;
        if (mapData == null)
        {
            Log.Error("没有此关数据！");
            return;
        }

        LevelPreload.Prepare(mapData);
        CreateMap(mapData, false);
        if (endFlyObj != null)
        {
            endFlyObj.LocalPosition = (endArea?.Node.LocalPosition ?? Vector3.Zero) + EndFlyOffset;
        }

        GameMgr.Instance.CreateMapFinish();
    }

    public void CreateMap(MapDataParam mapData, bool isEditor)
    {
        // A new level: the renderer may free the GPU copies of the last one's meshes once this one is drawn.
        Context.Rendering.BeginGeneration();
        if (startArea != null)
        {
            startArea.Node.LocalPosition = mapData.startPos;
        }

        if (endArea != null)
        {
            endArea.Node.LocalPosition = mapData.endPos;
        }

        sectionList.Clear();
        foreach (var entry in mapData.sectionList)
        {
            var section = SectionData.Instance.GetSectionSingleData(entry.id);
            if (section == null)
            {
                Log.Error("缺失了" + entry.id + "的Section数据！");
                continue;
            }

            CreateSection(section, entry, isEditor);
        }

        CreateMapWall(mapData.wallList);
    }

    public Node? CreateSection(SectionSingleDataParam section, MapSectionDataParam? mapSection, bool isEditor)
    {
        var node = ResourcesManager.Instance.LoadSection(section.id);
        if (node == null)
        {
            return null;
        }

        node.SetParent(Node, worldPositionStays: false);
        var created = node.GetComponent<Section>();
        if (created == null)
        {
            Log.Error(node.Name + " has no Section");
            ResourcesManager.Instance.RecycleMapObj(node);
            return null;
        }

        created.Init(section, mapSection);
        created.CreateSectionByData();
        if (isEditor && sectionList.Count > 0)
        {
            created.SetSectionPos(sectionList[^1]);
        }

        sectionList.Add(created);
        return node;
    }

    /// <summary>Random maps are built by the authoring tools, never at run time.</summary>
    public void CreateRandomMap(int sectionLimit, List<string> sectionIds)
    {
    }

    public void CreateMapWall(List<WallDataParam> wallList)
    {
        foreach (var record in wallList)
        {
            var wall = CreateWall(record);
            if (wall != null)
            {
                walls.Add(wall);
            }
        }
    }

    public Wall? CreateWall(WallDataParam data)
    {
        var node = ResourcesManager.Instance.LoadWall(data.pName ?? ResourcesManager.WallTemplate);
        if (node == null)
        {
            return null;
        }

        node.SetParent(Node, worldPositionStays: false);
        var wall = node.GetComponent<Wall>();
        if (wall == null)
        {
            Log.Error(node.Name + " has no Wall");
            ResourcesManager.Instance.RecycleMapObj(node);
            return null;
        }

        wall.Init(data);
        return wall;
    }

    public void RecycleMap()
    {
        for (var i = sectionList.Count - 1; i >= 0; i--)
        {
            var section = sectionList[i];
            section.RecycleAllObj();
            ResourcesManager.Instance.RecycleMapObj(section.Node);
        }

        sectionList.Clear();
        startArea?.Recycle();
        endArea?.Recycle();
        RecycleAllMapWall();
        if (guidePoint != null && !guidePoint.IsDestroyed && guidePoint.Node.ActiveInHierarchy)
        {
            guidePoint.Node.Destroy();
            guidePoint = null;
        }
    }

    public void RecycleAllMapWall()
    {
        for (var i = walls.Count - 1; i >= 0; i--)
        {
            walls[i].Recycle();
            ResourcesManager.Instance.RecycleMapObj(walls[i].Node);
        }

        walls.Clear();
    }

    /// <summary>Authoring: the scene's map as a map record (start, end, every section, the active walls).</summary>
    public MapDataParam GetMapJsonData()
    {
        var map = new MapDataParam
        {
            startPos = startArea?.Node.LocalPosition ?? Vector3.Zero,
            endPos = endArea?.Node.LocalPosition ?? Vector3.Zero,
        };
        var sections = new List<Section>();
        Node.GetComponentsInChildren(sections, includeInactive: true);
        foreach (var section in sections)
        {
            section.RefreshSectionMapInfo();
            map.sectionList.Add(section.mapSectionData!);
        }

        var allWalls = new List<Wall>();
        Node.GetComponentsInChildren(allWalls);
        foreach (var wall in allWalls)
        {
            if (wall.wallData != null)
            {
                map.wallList.Add(wall.wallData);
            }
        }

        return map;
    }

    /// <summary>Authoring: destroys every section under the map root at once.</summary>
    public void ClearAllSectionObj()
    {
        var sections = new List<Section>();
        Node.GetComponentsInChildren(sections, includeInactive: true);
        foreach (var section in sections)
        {
            section.Node.Destroy();
        }

        sectionList.Clear();
    }

    private void CreateGuidePoint()
    {
        var node = ResourcesManager.Instance.Load(GuidePointPath, GuidePointName);
        if (node == null)
        {
            return;
        }

        node.SetParent(Node, worldPositionStays: true);
        guidePoint = node.GetComponent<GuidePoint>();
        guidePoint?.Init();
    }
}
