using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// A level scene for the authoring tools, without the game around it: the real level templates in the
/// object pool and a map root with its start and end areas. It builds a layout's ground, items and walls
/// (enemies move, so they are left out) and runs the map's own path check on it.
/// </summary>
public sealed class LayoutScene
{
    private readonly EngineContext context;

    /// <summary>Sets the scene up on the context, which becomes the current one.</summary>
    public LayoutScene(EngineContext context)
    {
        this.context = context;
        context.MakeCurrent();
        GameLayers.Setup(context);
        LevelTemplates.Register(context);
        var objPool = context.Pools.Get(ResourcesManager.ObjPoolName) ?? context.Pools.Create(ResourcesManager.ObjPoolName);
        foreach (var (name, _) in LevelTemplates.ObjPoolTemplates)
        {
            objPool.AddTemplate(name);
        }

        _ = context.Pools.Get(ResourcesManager.WeaponPoolName) ?? context.Pools.Create(ResourcesManager.WeaponPoolName);
        ResourcesManager.Instance.Init();
        var root = new Node(context, "Map");
        Map = root.AddComponent<Map>();
        Map.startArea = LevelSceneObjects.BuildStartArea(root);
        Map.endArea = LevelSceneObjects.BuildEndArea(root);
    }

    public Map Map { get; }

    /// <summary>Builds the layout, checks that the end can be reached from the start, and clears the scene again.</summary>
    public bool CheckPath(MapDataParam map, Func<string, SectionSingleDataParam?> findSection)
    {
        Build(map, findSection);
        var through = Map.CheckMapThrough();
        Map.RecycleMap();
        return through;
    }

    /// <summary>The walls the map's wall tool puts round the layout's ground, merged along z, as records.</summary>
    public List<WallDataParam> Walls(MapDataParam map, Func<string, SectionSingleDataParam?> findSection)
    {
        var ground = new MapDataParam { startPos = map.startPos, endPos = map.endPos, sectionList = map.sectionList };
        Build(ground, findSection);
        Map.AddWall();
        var records = Map.walls.Select(static w => w.wallData!).Select(static w => new WallDataParam
        {
            pName = w.pName,
            localPos = w.localPos,
            localRotate = w.localRotate,
            colliderSize = w.colliderSize,
        }).ToList();
        Map.RecycleMap();
        return records;
    }

    /// <summary>Builds the layout's ground, items and walls; sections the lookup lacks are left out.</summary>
    public void Build(MapDataParam map, Func<string, SectionSingleDataParam?> findSection)
    {
        Map.RecycleMap();
        Map.startArea!.Node.LocalPosition = map.startPos;
        Map.endArea!.Node.LocalPosition = map.endPos;
        foreach (var entry in map.sectionList)
        {
            var section = findSection(entry.id);
            if (section != null)
            {
                var still = new SectionSingleDataParam { id = section.id, note = section.note, areaList = section.areaList, itemList = section.itemList };
                Map.CreateSection(still, entry, false);
            }
        }

        Map.CreateMapWall(map.wallList);
    }
}
