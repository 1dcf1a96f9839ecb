using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Authoring tools of the map, never on the game's path: a random walk of areas between the start and the
/// end row, a path check over walkable ground, and walls wherever no ground follows an area.
/// </summary>
public sealed partial class Map
{
    public const float LayoutGroundY = -0.5f;
    public const float RayHeight = 10f;
    public const float RayLength = 20f;

    /// <summary>A hit closer than this below the ray's origin stands too high to walk over.</summary>
    public const float WalkableDrop = 5f;

    public const int BaseDirWeight = 25;
    public const int TowardsEndWeight = 10;

    public readonly Vector3[] neighborsAreaPos = [new(0, 0, Area.length), new(0, 0, -Area.length), new(-Area.width, 0, 0), new(Area.width, 0, 0)];
    public readonly int[] notNextIndex = [Down, Up, Right, Left];
    public readonly int[] eachDirAreaCount = new int[4];
    public readonly int[] eachDirWeight = new int[4];
    public readonly int[] areaRotateAngle = [0, 90, 180, 270];
    public readonly List<Node> allArea = new();
    public readonly List<Vector3> allAreaPos = new();
    public Vector3 nextPos;
    public readonly Vector3[] neighborStep = [new(0, 0, 1), new(0, 0, -1), new(-1, 0, 0), new(1, 0, 0)];
    public readonly Stack<Vector3> stepStack = new();
    public readonly Stack<Vector3> visitedStack = new();

    /// <summary>Positions already searched; a set, since a map has thousands of them.</summary>
    public readonly HashSet<Vector3> hasVisitedList = new();
    public readonly Vector3[] wallNeighborsPos = [new(0, 0, Area.length), new(0, 0, -Area.length), new(-Area.width, 0, 0), new(Area.width, 0, 0)];

    /// <summary>Lays a winding path of areas, copies of the named templates, from the start row towards the end row.</summary>
    public void CreateRandomArea(IReadOnlyList<string>? templates)
    {
        if (templates == null || templates.Count == 0)
        {
            Log.Error("要生成的物体为空!");
            return;
        }

        AdjustStartEndPos();
        ClearMap();
        var random = Context.Random;
        var arrival = Up;
        nextPos = CeilXZ(startArea!.Node.Position) + neighborsAreaPos[Up];
        while (allArea.Count <= maxAreaCount)
        {
            var name = templates[random.Range(0, templates.Count)];
            var area = Context.Templates.Instantiate(name, Node);
            if (area != null)
            {
                area.Name = name;
                area.LocalPosition = new Vector3(nextPos.X, LayoutGroundY, nextPos.Z);
                area.LocalEulerAngles = new Vector3(0f, areaRotateAngle[random.Range(0, areaRotateAngle.Length)], 0f);
                allArea.Add(area);
            }
            else
            {
                Log.Error("CreateRandomArea: no template " + name);
                return;
            }

            allAreaPos.Add(nextPos);
            eachDirAreaCount[arrival]++;
            var direction = GetNextRandomAreaIndex(arrival);
            if (direction < 0)
            {
                return;
            }

            nextPos += neighborsAreaPos[direction];
            if (nextPos == CeilXZ(endArea!.Node.LocalPosition))
            {
                return;
            }

            arrival = direction;
        }
    }

    /// <summary>Puts the start on whole units and the end on the start's 12-unit grid, both on the layout's ground height.</summary>
    public void AdjustStartEndPos()
    {
        if (startArea == null || endArea == null)
        {
            return;
        }

        var start = CeilXZ(startArea.Node.LocalPosition);
        startArea.Node.LocalPosition = start with { Y = LayoutGroundY };
        var end = CeilXZ(endArea.Node.LocalPosition);
        var x = end.X - ((end.X - start.X) % Area.width);
        var z = end.Z - ((end.Z - start.Z) % Area.length);
        endArea.Node.LocalPosition = new Vector3(x, LayoutGroundY, z);
    }

    /// <summary>Destroys the previous layout and starts the counts again from the start area.</summary>
    public void ClearMap()
    {
        for (var i = allArea.Count - 1; i >= 0; i--)
        {
            DestroyAtOnce(allArea[i]);
        }

        allArea.Clear();
        allAreaPos.Clear();
        allAreaPos.Add(CeilXZ(startArea?.Node.LocalPosition ?? Vector3.Zero));
        Array.Fill(eachDirAreaCount, 0);
        Array.Fill(eachDirWeight, BaseDirWeight);
    }

    /// <summary>Draws the next direction by the weights, or -1 when none is open.</summary>
    public int GetNextRandomAreaIndex(int preDirIndex)
    {
        ResetDirWeight(preDirIndex);
        var sum = 0;
        foreach (var weight in eachDirWeight)
        {
            sum += weight;
        }

        if (sum == 0)
        {
            return -1;
        }

        var r = Context.Random.Range(1, sum);
        var total = 0;
        for (var i = 0; i < eachDirWeight.Length; i++)
        {
            if (eachDirWeight[i] <= 0)
            {
                continue;
            }

            total += eachDirWeight[i];
            if (total > r)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Weights of the next step: towards the end favoured, never straight back, inside the rows and the limits, never onto used ground.</summary>
    public void ResetDirWeight(int preDirIndex)
    {
        Array.Fill(eachDirWeight, BaseDirWeight);
        var start = startArea?.Node.LocalPosition ?? Vector3.Zero;
        var end = endArea?.Node.LocalPosition ?? Vector3.Zero;
        var d = end - start;
        eachDirWeight[d.X < 0 ? Left : Right] += TowardsEndWeight;
        eachDirWeight[d.Z < 0 ? Down : Up] += TowardsEndWeight;
        var awayFromEnd = (preDirIndex == Right && d.X < 0) || (preDirIndex == Left && d.X > 0) ||
            (preDirIndex == Down && d.Z > 0) || (preDirIndex == Up && d.Z < 0);
        if (awayFromEnd)
        {
            eachDirWeight[preDirIndex] -= TowardsEndWeight;
        }

        eachDirWeight[notNextIndex[preDirIndex]] = 0;
        if (start.Z >= nextPos.Z - Area.length)
        {
            eachDirWeight[Down] = 0;
        }

        if (end.Z <= nextPos.Z + Area.length)
        {
            eachDirWeight[Up] = 0;
        }

        for (var dir = Up; dir <= Right; dir++)
        {
            var limit = dir is Up or Down ? maxLengthArea : maxWidthArea;
            if (eachDirAreaCount[dir] >= limit || allAreaPos.Contains(nextPos + neighborsAreaPos[dir]))
            {
                eachDirWeight[dir] = 0;
            }
        }
    }

    /// <summary>Puts the end area after the last active section and checks the path to it.</summary>
    public bool CheckSectionMapThrough()
    {
        var sections = new List<Section>();
        Node.GetComponentsInChildren(sections);
        foreach (var section in sections)
        {
            section.RefreshSectionMapInfo();
        }

        if (sections.Count > 0 && endArea != null)
        {
            endArea.Node.Position = sections[^1].GetEndWorldPos() + new Vector3(0f, LayoutGroundY, Area.length / 2f);
        }

        return CheckMapThrough();
    }

    /// <summary>Whether the end area can be reached from the start area over walkable ground, in unit steps.</summary>
    public bool CheckMapThrough()
    {
        stepStack.Clear();
        visitedStack.Clear();
        hasVisitedList.Clear();
        if (startArea == null || endArea == null)
        {
            return false;
        }

        return DFS(startArea.Node.Position, endArea.Node.Position);
    }

    public bool DFS(Vector3 step, Vector3 end)
    {
        stepStack.Push(step);
        while (stepStack.Count > 0)
        {
            var pos = stepStack.Pop();
            if (!hasVisitedList.Add(pos))
            {
                continue;
            }

            if (pos == end)
            {
                return true;
            }

            foreach (var offset in neighborStep)
            {
                var next = pos + offset;
                if (IsPosEffect(next))
                {
                    if (next == end)
                    {
                        return true;
                    }

                    stepStack.Push(next);
                }
            }
        }

        return false;
    }

    /// <summary>Walkable: not searched yet, ground below, and nothing standing more than 5 units high.</summary>
    public bool IsPosEffect(Vector3 pos)
    {
        if (hasVisitedList.Contains(pos))
        {
            return false;
        }

        var origin = pos + new Vector3(0f, RayHeight, 0f);
        return Context.Physics.Raycast(origin, -Vector3.UnitY, RayLength, out var hit) && origin.Y - hit.Point.Y > WalkableDrop;
    }

    /// <summary>Builds a wall beside every area side without ground, merges walls that continue each other along z, captures them.</summary>
    public void AddWall()
    {
        ClearAllWall();
        var areas = new List<Area>();
        Node.GetComponentsInChildren(areas);
        var ground = Context.Physics.Layers.GetMask(GameLayer.Ground);
        foreach (var area in areas)
        {
            foreach (var offset in wallNeighborsPos)
            {
                var p = area.Node.Position + offset;
                if (Context.Physics.Raycast(p + new Vector3(0f, RayHeight, 0f), -Vector3.UnitY, RayLength, out _, ground))
                {
                    continue;
                }

                var wall = CreateWall(new WallDataParam { pName = ResourcesManager.WallTemplate, localPos = new Vector3(p.X, 0f, p.Z) });
                if (wall != null)
                {
                    walls.Add(wall);
                }
            }
        }

        MergeWalls();
    }

    /// <summary>Empties <see cref="walls"/> and destroys every wall under the map root at once.</summary>
    public void ClearAllWall()
    {
        walls.Clear();
        var all = new List<Wall>();
        Node.GetComponentsInChildren(all, includeInactive: true);
        foreach (var wall in all)
        {
            DestroyAtOnce(wall.Node);
        }
    }

    private void MergeWalls()
    {
        var merged = new HashSet<Wall>();
        for (var i = walls.Count - 1; i >= 0; i--)
        {
            var wall = walls[i];
            if (merged.Contains(wall) || wall.boxCollider == null)
            {
                continue;
            }

            for (var j = walls.Count - 1; j >= 0; j--)
            {
                var other = walls[j];
                if (other == wall || merged.Contains(other) || other.boxCollider == null || !Continues(wall, other))
                {
                    continue;
                }

                var size = wall.boxCollider.Size;
                var otherDepth = other.boxCollider.Size.Z;
                wall.Node.Position -= new Vector3(0f, 0f, otherDepth / 2f);
                wall.boxCollider.Center = Vector3.Zero;
                wall.boxCollider.Size = size with { Z = size.Z + otherDepth };
                merged.Add(other);
                DestroyAtOnce(other.Node);
                j = walls.Count;
            }
        }

        for (var i = walls.Count - 1; i >= 0; i--)
        {
            if (merged.Contains(walls[i]))
            {
                walls.RemoveAt(i);
            }
            else
            {
                walls[i].RefreshDataInfo(walls[i].Name);
            }
        }
    }

    /// <summary>The other wall stands in the same column and its upper end meets this wall's lower end.</summary>
    private static bool Continues(Wall wall, Wall other)
    {
        var at = wall.Node.Position;
        var otherAt = other.Node.Position;
        var lower = (int)(at.Z - (wall.boxCollider!.Size.Z / 2f));
        var otherUpper = (int)(otherAt.Z + (other.boxCollider!.Size.Z / 2f));
        return at.X == otherAt.X && otherUpper == lower;
    }

    private static Vector3 CeilXZ(Vector3 v) => new(MathF.Ceiling(v.X), v.Y, MathF.Ceiling(v.Z));

    /// <summary>Authoring destroys "at once": out of the hierarchy and the physics now, the node itself at the frame's end.</summary>
    private static void DestroyAtOnce(Node node)
    {
        node.SetActive(false);
        node.SetParent(null, worldPositionStays: false);
        node.Destroy();
    }
}
