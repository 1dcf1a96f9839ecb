using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// A 12 x 12 ground area of a section (or the level's start and end areas). An area template holds 6 x 6
/// ground cells named "row-column" in its local units; a missing cell is an obstacle, and the authoring
/// tools below name the cells, mark the open sides and put obstacle colliders where cells are missing.
/// </summary>
public class Area : Obj
{
    public const int width = 12;
    public const int length = 12;
    public const int CellsPerSide = 6;
    public const string ObsColliderName = "ObsCollider";

    private static readonly Vector3 ObsSize = new(1f, 10f, 1f);
    private static readonly Vector3 ObsCenter = new(0f, 3f, 0f);

    public ThroughDirection throughDirection = ThroughDirection.Up | ThroughDirection.Down | ThroughDirection.Left | ThroughDirection.Right;

    public override ObjBaseDataParam GetNewData() => new AreaDataParam();

    public bool IsContainDirection(ThroughDirection td) => (throughDirection & td) == td;

    public void AddDirection(ThroughDirection td) => throughDirection |= td;

    public void RemoveDirection(ThroughDirection td) => throughDirection &= ~td;

    public static string CellName(int row, int column) => string.Create(CultureInfo.InvariantCulture, $"{row}-{column}");

    /// <summary>Where the cell of a row and column (both from 1) lies: rows along +z, columns along +x.</summary>
    public static Vector3 CellPos(int row, int column) => new(-2.5f + (column - 1), 0f, -2.5f + (row - 1));

    /// <summary>Names and places the 36 cells in child order, row by row, and adds the obstacle holder.</summary>
    public void NormalArea()
    {
        Log.Info("命名所有子物体并排布好36个。");
        var cells = new List<Node>();
        foreach (var child in Node.Children)
        {
            if (child.Name != ObsColliderName)
            {
                cells.Add(child);
            }
        }

        if (cells.Count != CellsPerSide * CellsPerSide)
        {
            Log.Error("不足36块方格！数量：" + cells.Count.ToString(CultureInfo.InvariantCulture));
            return;
        }

        for (var i = 0; i < cells.Count; i++)
        {
            var row = (i / CellsPerSide) + 1;
            var column = (i % CellsPerSide) + 1;
            cells[i].Name = CellName(row, column);
            cells[i].LocalPosition = CellPos(row, column);
        }

        if (Node.Find(ObsColliderName) == null)
        {
            _ = new Node(Context, ObsColliderName, Node);
        }
    }

    /// <summary>A side is open when at least one of its six edge cells exists.</summary>
    public void CheckThrough()
    {
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"检测{Name}地图块的通过情况。"));
        SetThrough(ThroughDirection.Up, static i => (CellsPerSide, i));
        SetThrough(ThroughDirection.Down, static i => (1, i));
        SetThrough(ThroughDirection.Left, static i => (i, 1));
        SetThrough(ThroughDirection.Right, static i => (i, CellsPerSide));
    }

    public bool CheckHasObsCollider()
    {
        var holder = Node.Find(ObsColliderName);
        if (holder == null)
        {
            Log.Error("ObsCollider 找不到！");
            return false;
        }

        return holder.ChildCount > 0;
    }

    /// <summary>Replaces the obstacle colliders: one tall unit box on every missing cell.</summary>
    public void AddObsCollider()
    {
        var layer = Context.Physics.Layers.NameToLayer(GameLayer.EmptyWall);
        var holder = Node.Find(ObsColliderName) ?? new Node(Context, ObsColliderName, Node);
        holder.Layer = Math.Max(layer, 0);
        holder.LocalPosition = Vector3.Zero;
        holder.LocalEulerAngles = Vector3.Zero;
        holder.LocalScale = Vector3.One;
        if (Node.GetComponent<BoxCollider>() == null)
        {
            Node.AddComponent<BoxCollider>().Size = new Vector3(CellsPerSide, 1f, CellsPerSide);
        }

        foreach (var child in holder.Children.ToArray())
        {
            child.SetActive(false);
            child.SetParent(null, worldPositionStays: false);
            child.Destroy();
        }

        for (var row = 1; row <= CellsPerSide; row++)
        {
            for (var column = 1; column <= CellsPerSide; column++)
            {
                if (Node.Find(CellName(row, column)) != null)
                {
                    continue;
                }

                var obs = new Node(Context, CellName(row, column) + "-Obs", holder) { LocalPosition = CellPos(row, column), Layer = holder.Layer };
                var box = obs.AddComponent<BoxCollider>();
                box.Size = ObsSize;
                box.Center = ObsCenter;
            }
        }
    }

    /// <summary>The world box around every drawn mesh under the area, grown from an empty box at the origin.</summary>
    public (Vector3 Min, Vector3 Max) GetCenterPos()
    {
        var min = Vector3.Zero;
        var max = Vector3.Zero;
        var renderers = new List<MeshRenderer>();
        Node.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh == null)
            {
                continue;
            }

            var lo = renderer.Mesh.BoundsMin;
            var hi = renderer.Mesh.BoundsMax;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? lo.X : hi.X, (corner & 2) == 0 ? lo.Y : hi.Y, (corner & 4) == 0 ? lo.Z : hi.Z);
                var world = renderer.Node.TransformPoint(local);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
        }

        return (min, max);
    }

    private void SetThrough(ThroughDirection side, Func<int, (int Row, int Column)> edgeCell)
    {
        for (var i = 1; i <= CellsPerSide; i++)
        {
            var (row, column) = edgeCell(i);
            if (Node.Find(CellName(row, column)) != null)
            {
                AddDirection(side);
                return;
            }
        }

        RemoveDirection(side);
    }
}
