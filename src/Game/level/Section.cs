/*
 * Turns a library record into live nodes under the section's node, and an edited scene back into
 * such a record. For a build, Init comes first, since CreateSectionByData reads the record stored
 * there and spawns the objects through SpawnObj. The authoring methods go the other way and gather
 * children through CaptureChild. Both directions work on sectionSingleData, which in a map build
 * is the library's own instance, so later builds of that section see changes made to it.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// A stretch of level built from a library record: its ground areas, items and enemies. Areas and
/// items stay in <see cref="allObjList"/> and go back to the pool with the section; enemies belong to the enemy manager.
/// </summary>
public sealed class Section : Component
{
    /// <summary>
    /// Starting values for the search: the first area's z replaces both, provided areas lie between
    /// -10000 and 10000.
    /// </summary>
    public const float LowestZStart = 10000f;
    public const float HighestZStart = -10000f;
    public const float AreaHalfLength = Area.length / 2f;

    public SectionSingleDataParam? sectionSingleData;
    public MapSectionDataParam? mapSectionData;
    public Node? mTransform;
    public List<Obj> allObjList = new();

    public void Init(SectionSingleDataParam section) => Init(section, null);

    public void Init(SectionSingleDataParam section, MapSectionDataParam? mapSection)
    {
        sectionSingleData = section;
        mapSectionData = mapSection;
        mTransform = Node;
        Node.LocalPosition = mapSection?.localPos ?? Vector3.Zero;
        Node.LocalEulerAngles = mapSection?.localRotate ?? Vector3.Zero;
        // The records hold no scale, so it is set here rather than left as the node came from the
        // pool.
        Node.LocalScale = Vector3.One;
    }

    public void CreateSectionByData()
    {
        // Forgets the objects without recycling them, so RecycleAllObj must have run before a
        // section is built again.
        allObjList.Clear();
        if (sectionSingleData == null)
        {
            return;
        }

        CreateArea(sectionSingleData.areaList);
        CreateItem(sectionSingleData.itemList);
        CreateEnemy(sectionSingleData.enemyList);
    }

    public void CreateArea(List<AreaDataParam> list)
    {
        var lowest = LowestZStart;
        var highest = HighestZStart;
        foreach (var record in list)
        {
            var area = SpawnObj<Area>(ResourcesManager.Instance.LoadArea(record.pName ?? string.Empty));
            if (area == null)
            {
                continue;
            }

            area.Init(record);
            // Read after Init, which moves the node to the record's place. Areas that fail to
            // spawn do not count toward the extent.
            var z = area.Node.LocalPosition.Z;
            lowest = Math.Min(lowest, z);
            highest = Math.Max(highest, z);
            allObjList.Add(area);
        }

        SetStartEnd(lowest, highest);
    }

    public void CreateItem(List<ItemDataParam> list)
    {
        foreach (var record in list)
        {
            var item = SpawnObj<Item>(ResourcesManager.Instance.LoadItem(record.pName ?? string.Empty));
            if (item == null)
            {
                continue;
            }

            item.Init(record);
            allObjList.Add(item);
        }
    }

    public void CreateEnemy(List<EnemyDataParam> list)
    {
        var mapRoot = Map.Instance.Node;
        foreach (var record in list)
        {
            var enemy = SpawnObj<Enemy>(ResourcesManager.Instance.LoadEnemy(record.pName ?? string.Empty));
            if (enemy == null)
            {
                continue;
            }

            enemy.Init(record);
            // The sum is the enemy's place under the map root: a section at z 24 and an enemy at
            // local z 3 give 27. The enemy is not entered in allObjList, so RecycleAllObj leaves
            // it alone.
            enemy.BrakeGroup(mapRoot, Node.LocalPosition + enemy.Node.LocalPosition);
        }
    }

    public void RecycleAllObj()
    {
        for (var i = allObjList.Count - 1; i >= 0; i--)
        {
            var obj = allObjList[i];
            // Recycle runs before the node is handed back, as the pool may give that node out
            // again. The section's own node is returned afterwards by the caller.
            obj.Recycle();
            ResourcesManager.Instance.RecycleMapObj(obj.Node);
        }

        allObjList.Clear();
    }

    /// <summary>Chains this section to the previous one (authoring builds only).</summary>
    public void SetSectionPos(Section preSection) => Node.Position += preSection.GetEndWorldPos() - GetStartWorldPos();

    /// <summary>Plain sums: the section's rotation and scale do not turn the offsets.</summary>
    public Vector3 GetStartWorldPos() => Node.Position + (sectionSingleData?.startLocalPos ?? Vector3.Zero);

    /// <summary>
    /// SetSectionPos lays this section's start on the previous one's end: with that end at z 30 and
    /// this start at z -6, the node moves by 36. Without a record, the node's position serves as
    /// both ends.
    /// </summary>
    public Vector3 GetEndWorldPos() => Node.Position + (sectionSingleData?.endLocalPos ?? Vector3.Zero);

    /// <summary>Authoring: captures the section's direct children into its library record.</summary>
    public void RefreshSectionObjInfo(string id, string note)
    {
        sectionSingleData ??= new SectionSingleDataParam();
        sectionSingleData.id = id;
        sectionSingleData.note = note;
        sectionSingleData.areaList.Clear();
        sectionSingleData.itemList.Clear();
        sectionSingleData.enemyList.Clear();
        for (var i = 0; i < Node.ChildCount; i++)
        {
            CaptureChild(Node.GetChild(i));
        }

        if (mapSectionData != null)
        {
            // The map entry refers to the record by id, so it has to follow a rename or
            // Map.CreateMap would not find the section.
            mapSectionData.id = id;
        }
    }

    /// <summary>Authoring: captures the section's place in the map.</summary>
    public void RefreshSectionMapInfo()
    {
        mapSectionData ??= new MapSectionDataParam();
        mapSectionData.id = sectionSingleData?.id ?? string.Empty;
        mapSectionData.localPos = Node.LocalPosition;
        mapSectionData.localRotate = Node.LocalEulerAngles;
    }

    /// <summary>Authoring: hangs the nodes under the section and appends their captures to its lists.</summary>
    public void CreateSectionByObjs(IReadOnlyList<Node>? nodes)
    {
        if (nodes == null || nodes.Count == 0)
        {
            return;
        }

        sectionSingleData ??= new SectionSingleDataParam();
        foreach (var node in nodes)
        {
            // Parenting comes first because the capture stores local positions. Keeping the world
            // position leaves the node where it stood in the scene.
            node.SetParent(Node, worldPositionStays: true);
            CaptureChild(node);
        }

        ResetStartEndFromAreas(activeOnly: false);
    }

    /// <summary>Authoring: converts a layout made on a 6-unit grid to the 12-unit grid.</summary>
    public void ResizeSectionArea()
    {
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (child.ActiveSelf && child.GetComponent<Area>() != null)
            {
                var p = child.LocalPosition;
                // A node at x 6, z 18 moves to x 12, z 36. Only nodes move: the area records keep
                // their old positions until the next capture, and a second run doubles the layout
                // again.
                child.LocalPosition = new Vector3(p.X * 2f, p.Y, p.Z / 6f * 12f);
            }
        }

        ResetStartEndFromAreas(activeOnly: true);
    }

    /// <summary>
    /// Needs sectionSingleData, which both callers create beforehand. The first matching component
    /// decides the list, in the order area, item, enemy; a child with none of them is skipped.
    /// </summary>
    private void CaptureChild(Node child)
    {
        var records = sectionSingleData!;
        if (child.GetComponent<Area>() is { } area)
        {
            area.RefreshDataInfo(child.Name);
            records.areaList.Add(area.GetData<AreaDataParam>()!);
        }
        else if (child.GetComponent<Item>() is { } item)
        {
            item.RefreshDataInfo(child.Name);
            records.itemList.Add(item.GetData<ItemDataParam>()!);
        }
        else if (child.GetComponent<Enemy>() is { } enemy)
        {
            enemy.RefreshDataInfo(child.Name);
            records.enemyList.Add(enemy.GetData<EnemyDataParam>()!);
        }
    }

    /// <summary>
    /// CreateSectionByObjs counts inactive areas too, while ResizeSectionArea leaves them out
    /// because it moves only active ones.
    /// </summary>
    private void ResetStartEndFromAreas(bool activeOnly)
    {
        var lowest = LowestZStart;
        var highest = HighestZStart;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if ((!activeOnly || child.ActiveSelf) && child.GetComponent<Area>() != null)
            {
                lowest = Math.Min(lowest, child.LocalPosition.Z);
                highest = Math.Max(highest, child.LocalPosition.Z);
            }
        }

        SetStartEnd(lowest, highest);
    }

    private void SetStartEnd(float lowest, float highest)
    {
        if (sectionSingleData == null)
        {
            return;
        }

        // An area's position is taken as its middle, so half a length is added at each end: areas
        // at z 0, 12 and 24 give a start of 0 - AreaHalfLength and an end of 24 + AreaHalfLength.
        sectionSingleData.startLocalPos = new Vector3(0f, 0f, lowest - AreaHalfLength);
        sectionSingleData.endLocalPos = new Vector3(0f, 0f, highest + AreaHalfLength);
    }

    /// <summary>Hangs a spawned copy under the section; a copy without the expected component goes straight back.</summary>
    private T? SpawnObj<T>(Node? node)
        where T : Obj
    {
        if (node == null)
        {
            return null;
        }

        node.SetParent(Node, worldPositionStays: false);
        var obj = node.GetComponent<T>();
        if (obj == null)
        {
            Log.Error(node.Name + " has no " + typeof(T).Name);
            ResourcesManager.Instance.RecycleMapObj(node);
        }

        return obj;
    }
}
