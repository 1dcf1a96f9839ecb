using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Autopilot;

/// <summary>
/// Where the hero can stand in the built level, in half-unit cells: the ground squares of the map's areas minus
/// every cell where the hero's body would overlap a static solid collider (obstacles, walls). It carries a
/// path-length field to the current goal (Dijkstra over eight neighbours, never cutting a blocked corner) and
/// each cell's clearance (distance to the nearest cell the hero cannot stand on). Built once per level; the
/// queries allocate nothing.
/// </summary>
public sealed class NavGrid
{
    public const float CellSize = 0.5f;
    public const float Unreachable = float.PositiveInfinity;
    private const float Diagonal = 1.41421356f;

    // The probe floats above the floor so the ground's own collider never counts as an obstacle.
    private const float ProbeHeight = 0.9f;
    private const int GoalSearchCells = 4;

    private readonly Collider[] overlaps = new Collider[64];
    private bool[] free = [];
    private float[] distance = [];
    private float[] clearance = [];
    private int[] heap = [];
    private int[] heapIndex = [];
    private int heapCount;
    private Vector2 origin;

    public int Width { get; private set; }

    public int Depth { get; private set; }

    /// <summary>True once a goal reached at least one free cell.</summary>
    public bool HasGoal { get; private set; }

    /// <summary>
    /// Rebuilds the cells over squares of ground (centre, half side) for a body of the radius whose feet are at
    /// the height; what blocks is a solid collider on the mask that does not move with a dynamic body.
    /// </summary>
    public void Build(PhysicsWorld physics, IReadOnlyList<Vector3> groundCentres, float groundHalf, float standHeight, float bodyRadius, int blockMask)
    {
        HasGoal = false;
        if (groundCentres.Count == 0)
        {
            Width = Depth = 0;
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var centre in groundCentres)
        {
            min = Vector2.Min(min, new Vector2(centre.X - groundHalf, centre.Z - groundHalf));
            max = Vector2.Max(max, new Vector2(centre.X + groundHalf, centre.Z + groundHalf));
        }

        origin = min;
        Width = (int)MathF.Ceiling((max.X - min.X) / CellSize);
        Depth = (int)MathF.Ceiling((max.Y - min.Y) / CellSize);
        var count = Width * Depth;
        if (free.Length < count)
        {
            free = new bool[count];
            distance = new float[count];
            clearance = new float[count];
            heap = new int[count];
            heapIndex = new int[count];
        }

        Array.Clear(free, 0, count);
        foreach (var centre in groundCentres)
        {
            MarkGround(centre, groundHalf);
        }

        for (var i = 0; i < count; i++)
        {
            if (free[i] && IsBlocked(physics, CellCentre(i, standHeight + ProbeHeight), bodyRadius, blockMask))
            {
                free[i] = false;
            }
        }

        ComputeClearance(count);
        Array.Fill(distance, Unreachable, 0, count);
    }

    /// <summary>Sets the goal to the nearest of the points: afterwards <see cref="DistanceAt"/> is the path length to it.</summary>
    public void SetGoal(ReadOnlySpan<Vector3> goals)
    {
        var count = Width * Depth;
        Array.Fill(distance, Unreachable, 0, count);
        Array.Fill(heapIndex, -1, 0, count);
        heapCount = 0;
        foreach (var goal in goals)
        {
            if (NearestFreeCell(goal, GoalSearchCells, out var cell))
            {
                var centre = CellCentre(cell, goal.Y);
                Relax(cell, Vector2.Distance(new Vector2(goal.X, goal.Z), new Vector2(centre.X, centre.Z)));
            }
        }

        HasGoal = heapCount > 0;
        while (heapCount > 0)
        {
            var cell = PopMin();
            var x = cell % Width;
            var z = cell / Width;
            var here = distance[cell];
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if ((dx != 0 || dz != 0) && IsFreeCell(x + dx, z + dz)
                        && (dx == 0 || dz == 0 || (IsFreeCell(x + dx, z) && IsFreeCell(x, z + dz))))
                    {
                        Relax(cell + dx + (dz * Width), here + ((dx == 0 || dz == 0 ? 1f : Diagonal) * CellSize));
                    }
                }
            }
        }
    }

    public bool IsFree(Vector3 point) => TryCell(point, out var cell) && free[cell];

    /// <summary>Path length from the point to the goal; unreachable off the free cells.</summary>
    public float DistanceAt(Vector3 point) => TryCell(point, out var cell) && free[cell] ? distance[cell] : Unreachable;

    /// <summary>The shortest path length from any free cell within the radius (for a body pushed into an obstacle's margin).</summary>
    public float NearestDistance(Vector3 point, float radius)
    {
        var best = DistanceAt(point);
        var reach = (int)MathF.Ceiling(radius / CellSize);
        var cx = (int)MathF.Floor((point.X - origin.X) / CellSize);
        var cz = (int)MathF.Floor((point.Z - origin.Y) / CellSize);
        for (var z = cz - reach; z <= cz + reach; z++)
        {
            for (var x = cx - reach; x <= cx + reach; x++)
            {
                if (IsFreeCell(x, z))
                {
                    best = MathF.Min(best, distance[x + (z * Width)] + (Vector2.Distance(new Vector2(x - cx, z - cz), Vector2.Zero) * CellSize));
                }
            }
        }

        return best;
    }

    /// <summary>Distance from the point to the nearest cell the hero cannot stand on; 0 off the free cells.</summary>
    public float ClearanceAt(Vector3 point) => TryCell(point, out var cell) ? clearance[cell] : 0f;

    /// <summary>True when every point of the segment from <paramref name="skip"/> units on lies on free cells.</summary>
    public bool IsSegmentFree(Vector3 from, Vector3 to, float skip)
    {
        var delta = new Vector2(to.X - from.X, to.Z - from.Z);
        var length = delta.Length();
        if (length < 1e-5f)
        {
            return IsFree(to);
        }

        var step = CellSize * 0.5f;
        for (var t = MathF.Min(skip, length); t < length; t += step)
        {
            if (!IsFree(from + (new Vector3(delta.X, 0f, delta.Y) * (t / length))))
            {
                return false;
            }
        }

        return IsFree(to);
    }

    /// <summary>How far from the point the way along the unit direction stays free, up to the length (samples from <paramref name="skip"/> on).</summary>
    public float FreeLength(Vector3 from, Vector3 direction, float maxLength, float skip)
    {
        var step = CellSize * 0.5f;
        for (var t = MathF.Min(skip, maxLength); t <= maxLength; t += step)
        {
            if (!IsFree(from + (direction * t)))
            {
                return MathF.Max(0f, t - step);
            }
        }

        return maxLength;
    }

    private void MarkGround(Vector3 centre, float half)
    {
        var x0 = Math.Max(0, (int)MathF.Floor((centre.X - half - origin.X) / CellSize));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling((centre.X + half - origin.X) / CellSize) - 1);
        var z0 = Math.Max(0, (int)MathF.Floor((centre.Z - half - origin.Y) / CellSize));
        var z1 = Math.Min(Depth - 1, (int)MathF.Ceiling((centre.Z + half - origin.Y) / CellSize) - 1);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                free[x + (z * Width)] = true;
            }
        }
    }

    private bool IsBlocked(PhysicsWorld physics, Vector3 probe, float radius, int mask)
    {
        var found = physics.OverlapSphere(probe, radius, overlaps, mask);
        for (var i = 0; i < found; i++)
        {
            var collider = overlaps[i];
            if (!collider.IsTrigger && (collider.AttachedRigidbody == null || collider.AttachedRigidbody.IsKinematic))
            {
                return true;
            }
        }

        return false;
    }

    // Two chamfer passes: each cell takes the smallest of its neighbours' values plus the step to them.
    private void ComputeClearance(int count)
    {
        for (var i = 0; i < count; i++)
        {
            clearance[i] = free[i] ? float.MaxValue : 0f;
        }

        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = x + (z * Width);
                if (free[i])
                {
                    clearance[i] = MathF.Min(clearance[i], MathF.Min(
                        MathF.Min(ClearanceOf(x - 1, z) + 1f, ClearanceOf(x, z - 1) + 1f),
                        MathF.Min(ClearanceOf(x - 1, z - 1) + Diagonal, ClearanceOf(x + 1, z - 1) + Diagonal)));
                }
            }
        }

        for (var z = Depth - 1; z >= 0; z--)
        {
            for (var x = Width - 1; x >= 0; x--)
            {
                var i = x + (z * Width);
                if (free[i])
                {
                    clearance[i] = MathF.Min(clearance[i], MathF.Min(
                        MathF.Min(ClearanceOf(x + 1, z) + 1f, ClearanceOf(x, z + 1) + 1f),
                        MathF.Min(ClearanceOf(x + 1, z + 1) + Diagonal, ClearanceOf(x - 1, z + 1) + Diagonal)));
                }
            }
        }

        for (var i = 0; i < count; i++)
        {
            clearance[i] *= CellSize;
        }
    }

    // Outside the grid counts as blocked.
    private float ClearanceOf(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth ? clearance[x + (z * Width)] : 0f;

    private bool IsFreeCell(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && free[x + (z * Width)];

    private bool TryCell(Vector3 point, out int cell)
    {
        var x = (int)MathF.Floor((point.X - origin.X) / CellSize);
        var z = (int)MathF.Floor((point.Z - origin.Y) / CellSize);
        cell = x + (z * Width);
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    private Vector3 CellCentre(int cell, float height) =>
        new(origin.X + (((cell % Width) + 0.5f) * CellSize), height, origin.Y + (((cell / Width) + 0.5f) * CellSize));

    private bool NearestFreeCell(Vector3 point, int searchCells, out int cell)
    {
        var cx = (int)MathF.Floor((point.X - origin.X) / CellSize);
        var cz = (int)MathF.Floor((point.Z - origin.Y) / CellSize);
        cell = -1;
        var best = int.MaxValue;
        for (var z = cz - searchCells; z <= cz + searchCells; z++)
        {
            for (var x = cx - searchCells; x <= cx + searchCells; x++)
            {
                var d = ((x - cx) * (x - cx)) + ((z - cz) * (z - cz));
                if (d < best && IsFreeCell(x, z))
                {
                    best = d;
                    cell = x + (z * Width);
                }
            }
        }

        return cell >= 0;
    }

    private void Relax(int cell, float value)
    {
        if (value >= distance[cell])
        {
            return;
        }

        distance[cell] = value;
        if (heapIndex[cell] < 0)
        {
            heap[heapCount] = cell;
            heapIndex[cell] = heapCount;
            heapCount++;
        }

        SiftUp(heapIndex[cell]);
    }

    private int PopMin()
    {
        var top = heap[0];
        heapCount--;
        heapIndex[top] = -1;
        if (heapCount > 0)
        {
            heap[0] = heap[heapCount];
            heapIndex[heap[0]] = 0;
            SiftDown(0);
        }

        return top;
    }

    private void SiftUp(int i)
    {
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (distance[heap[parent]] <= distance[heap[i]])
            {
                return;
            }

            Swap(i, parent);
            i = parent;
        }
    }

    private void SiftDown(int i)
    {
        while (true)
        {
            var left = (2 * i) + 1;
            if (left >= heapCount)
            {
                return;
            }

            var smallest = left + 1 < heapCount && distance[heap[left + 1]] < distance[heap[left]] ? left + 1 : left;
            if (distance[heap[i]] <= distance[heap[smallest]])
            {
                return;
            }

            Swap(i, smallest);
            i = smallest;
        }
    }

    private void Swap(int a, int b)
    {
        (heap[a], heap[b]) = (heap[b], heap[a]);
        heapIndex[heap[a]] = a;
        heapIndex[heap[b]] = b;
    }
}
