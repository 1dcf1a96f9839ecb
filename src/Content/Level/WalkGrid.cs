using System.Numerics;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The walkable ground of a map at half-unit steps: a step is free when it lies on a ground area and clear
/// of every blocking box by the hero's radius. A flood fill from the start tells what the hero can reach.
/// </summary>
public sealed class WalkGrid
{
    public const float Step = 0.5f;
    public static readonly (int X, int Z)[] Neighbours = [(0, 1), (0, -1), (-1, 0), (1, 0)];
    private const float Cell = Area.width;

    private readonly float minX;
    private readonly float minZ;
    private readonly int width;
    private readonly int depth;
    private readonly bool[] free;
    private readonly HashSet<(int X, int Z)> cells;

    public WalkGrid(HashSet<(int X, int Z)> cells)
    {
        this.cells = cells;
        minX = (cells.Min(static c => c.X) * Cell) - (Cell / 2f);
        minZ = (cells.Min(static c => c.Z) * Cell) - (Cell / 2f);
        width = (int)MathF.Round(((cells.Max(static c => c.X) * Cell) + (Cell / 2f) - minX) / Step);
        depth = (int)MathF.Round(((cells.Max(static c => c.Z) * Cell) + (Cell / 2f) - minZ) / Step);
        free = new bool[width * depth];
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                free[(z * width) + x] = cells.Contains(CellOf(Center(x, z)));
            }
        }
    }

    /// <summary>The 12-unit grid cell of a position.</summary>
    public static (int X, int Z) CellOf(Vector3 position) => ((int)MathF.Round(position.X / Cell), (int)MathF.Round(position.Z / Cell));

    public bool OnGround(Vector3 position) => cells.Contains(CellOf(position));

    /// <summary>Marks the steps within the margin of the box as blocked.</summary>
    public void Block(GroundBox box, float margin)
    {
        var reach = box.Reach + margin;
        var (x0, z0) = StepOf(box.Center - new Vector3(reach, 0f, reach));
        var (x1, z1) = StepOf(box.Center + new Vector3(reach, 0f, reach));
        for (var z = Math.Max(0, z0); z <= Math.Min(depth - 1, z1); z++)
        {
            for (var x = Math.Max(0, x0); x <= Math.Min(width - 1, x1); x++)
            {
                if (box.Distance(Center(x, z)) < margin)
                {
                    free[(z * width) + x] = false;
                }
            }
        }
    }

    /// <summary>True when every step within the margin of the box is still free (nothing blocks there yet).</summary>
    public bool IsClear(GroundBox box, float margin)
    {
        var reach = box.Reach + margin;
        var (x0, z0) = StepOf(box.Center - new Vector3(reach, 0f, reach));
        var (x1, z1) = StepOf(box.Center + new Vector3(reach, 0f, reach));
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var outside = x < 0 || z < 0 || x >= width || z >= depth;
                if (box.Distance(Center(x, z)) < margin && (outside || !free[(z * width) + x]))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The blocked steps as they stand, to undo a trial <see cref="Block"/> with <see cref="Restore"/>.</summary>
    public bool[] Snapshot() => (bool[])free.Clone();

    public void Restore(bool[] snapshot) => snapshot.CopyTo(free, 0);

    /// <summary>The steps reached from the point, or null when the point itself is blocked.</summary>
    public bool[]? Flood(Vector3 from)
    {
        var start = IndexOf(from);
        if (start < 0 || !free[start])
        {
            return null;
        }

        var reached = new bool[free.Length];
        var open = new Stack<int>();
        open.Push(start);
        reached[start] = true;
        while (open.Count > 0)
        {
            var index = open.Pop();
            var x = index % width;
            var z = index / width;
            foreach (var (dx, dz) in Neighbours)
            {
                var nx = x + dx;
                var nz = z + dz;
                var next = (nz * width) + nx;
                if (nx >= 0 && nz >= 0 && nx < width && nz < depth && free[next] && !reached[next])
                {
                    reached[next] = true;
                    open.Push(next);
                }
            }
        }

        return reached;
    }

    /// <summary>True when a reached step lies within the radius of the point.</summary>
    public bool Reaches(bool[] reached, Vector3 point, float radius)
    {
        var (x0, z0) = StepOf(point - new Vector3(radius, 0f, radius));
        var (x1, z1) = StepOf(point + new Vector3(radius, 0f, radius));
        var flat = new Vector2(point.X, point.Z);
        for (var z = Math.Max(0, z0); z <= Math.Min(depth - 1, z1); z++)
        {
            for (var x = Math.Max(0, x0); x <= Math.Min(width - 1, x1); x++)
            {
                var c = Center(x, z);
                if (reached[(z * width) + x] && Vector2.Distance(flat, new Vector2(c.X, c.Z)) <= radius)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private Vector3 Center(int x, int z) => new(minX + ((x + 0.5f) * Step), 0f, minZ + ((z + 0.5f) * Step));

    private (int X, int Z) StepOf(Vector3 p) => ((int)MathF.Floor((p.X - minX) / Step), (int)MathF.Floor((p.Z - minZ) / Step));

    private int IndexOf(Vector3 p)
    {
        var (x, z) = StepOf(p);
        return x >= 0 && z >= 0 && x < width && z < depth ? (z * width) + x : -1;
    }
}
