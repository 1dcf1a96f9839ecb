namespace Hatchling.Engine;

/// <summary>
/// A hashed uniform grid over the ground plane (x, z), rebuilt from scratch when its colliders change.
/// Buckets hold linked lists of entries in one flat array, each entry with a copy of its collider's bounds so
/// a search rejects far entries without touching the collider; a rebuild allocates nothing once the array has
/// grown. Colliders that would cover too many cells go to a short list that every search visits.
/// </summary>
internal sealed class UniformGrid
{
    public const float CellSize = 2f;
    private const int BucketCount = 1 << 14;
    private const int MaxCellsPerCollider = 256;

    private readonly int[] heads = new int[BucketCount];
    private readonly List<Collider> large = new();
    private Entry[] entries = new Entry[1024];
    private int count;

    public List<Collider> Large => large;

    // Clamped so that far-off or broken coordinates cannot make a cell loop run past int.MaxValue.
    public static int Cell(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate / CellSize, -1e8f, 1e8f));

    public void Rebuild(List<Collider> colliders)
    {
        Array.Fill(heads, -1);
        large.Clear();
        count = 0;
        foreach (var collider in colliders)
        {
            Insert(collider);
        }
    }

    public int Head(int cellX, int cellZ) => heads[Bucket(cellX, cellZ)];

    public ref readonly Entry At(int entry) => ref entries[entry];

    private void Insert(Collider collider)
    {
        ref readonly var bounds = ref collider.Shape.Bounds;
        var x0 = Cell(bounds.Min.X);
        var x1 = Cell(bounds.Max.X);
        var z0 = Cell(bounds.Min.Z);
        var z1 = Cell(bounds.Max.Z);
        if ((((long)x1 - x0 + 1) * ((long)z1 - z0 + 1)) > MaxCellsPerCollider)
        {
            large.Add(collider);
            return;
        }

        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (count == entries.Length)
                {
                    Array.Resize(ref entries, count * 2);
                }

                var bucket = Bucket(x, z);
                entries[count] = new Entry(collider, bounds, heads[bucket]);
                heads[bucket] = count;
                count++;
            }
        }
    }

    private static int Bucket(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & (BucketCount - 1);

    internal readonly struct Entry
    {
        public readonly Collider Collider;
        public readonly Aabb Bounds;
        public readonly int Next;

        public Entry(Collider collider, Aabb bounds, int next)
        {
            Collider = collider;
            Bounds = bounds;
            Next = next;
        }
    }
}
