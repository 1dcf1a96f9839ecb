namespace Hatchling.Engine;

/// <summary>
/// A hashed uniform grid over the ground plane (x, z), rebuilt from scratch when its colliders change.
/// Buckets hold linked lists of entries in flat arrays, so a rebuild allocates nothing once the arrays
/// have grown. Colliders that would cover too many cells go to a short list that every search visits.
/// </summary>
internal sealed class UniformGrid
{
    public const float CellSize = 2f;
    private const int BucketCount = 1 << 14;
    private const int MaxCellsPerCollider = 256;

    private readonly int[] heads = new int[BucketCount];
    private readonly List<Collider> large = new();
    private int[] next = new int[1024];
    private Collider[] entries = new Collider[1024];
    private int count;

    public List<Collider> Large => large;

    public static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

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

    public int Next(int entry) => next[entry];

    public Collider At(int entry) => entries[entry];

    private void Insert(Collider collider)
    {
        ref readonly var bounds = ref collider.Shape.Bounds;
        var x0 = Cell(bounds.Min.X);
        var x1 = Cell(bounds.Max.X);
        var z0 = Cell(bounds.Min.Z);
        var z1 = Cell(bounds.Max.Z);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider)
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
                    Array.Resize(ref next, count * 2);
                }

                var bucket = Bucket(x, z);
                entries[count] = collider;
                next[count] = heads[bucket];
                heads[bucket] = count;
                count++;
            }
        }
    }

    private static int Bucket(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & (BucketCount - 1);
}
