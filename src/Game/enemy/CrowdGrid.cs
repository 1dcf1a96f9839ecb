using System.Numerics;

namespace Hatchling.Game;

/// <summary>
/// The walking enemies' ground positions hashed into square cells at each check, so that every enemy finds its
/// near neighbours in constant time and the walk's separation costs linear time in the crowd. Grows with the
/// crowd and allocates nothing once grown.
/// </summary>
public sealed class CrowdGrid
{
    private const int BucketCount = 1 << 12;
    private readonly int[] heads = new int[BucketCount];
    private Entry[] entries = new Entry[256];
    private int count;

    /// <param name="radius">How near another enemy must be to push this one's walk aside; the cells are this wide.</param>
    public CrowdGrid(float radius) => Radius = radius;

    public float Radius { get; }

    public int Count => count;

    public void Clear()
    {
        Array.Fill(heads, -1);
        count = 0;
    }

    /// <summary>Adds a ground position (x, z); returns its index for <see cref="Separation"/>.</summary>
    public int Add(Vector3 position)
    {
        if (count == entries.Length)
        {
            Array.Resize(ref entries, count * 2);
        }

        var point = new Vector2(position.X, position.Z);
        var cellX = Cell(point.X);
        var cellZ = Cell(point.Y);
        var bucket = Bucket(cellX, cellZ);
        entries[count] = new Entry(point, cellX, cellZ, heads[bucket]);
        heads[bucket] = count;
        return count++;
    }

    /// <summary>
    /// The way out of the crowd for entry <paramref name="index"/>: the sum of the directions away from each neighbour
    /// nearer than the radius, each weighted from 1 (touching) down to 0 (at the radius). Zero when nobody is near.
    /// </summary>
    public Vector3 Separation(int index)
    {
        ref readonly var self = ref entries[index];
        var sum = Vector2.Zero;
        var radiusSqr = Radius * Radius;
        for (var x = self.CellX - 1; x <= self.CellX + 1; x++)
        {
            for (var z = self.CellZ - 1; z <= self.CellZ + 1; z++)
            {
                for (var i = heads[Bucket(x, z)]; i >= 0; i = entries[i].Next)
                {
                    ref readonly var other = ref entries[i];

                    // Other cells may share the bucket; each neighbour counts once, from its own cell.
                    if (i == index || other.CellX != x || other.CellZ != z)
                    {
                        continue;
                    }

                    var away = self.Point - other.Point;
                    var distanceSqr = away.LengthSquared();
                    if (distanceSqr >= radiusSqr)
                    {
                        continue;
                    }

                    var distance = MathF.Sqrt(distanceSqr);

                    // Two enemies on one spot part along a fixed diagonal of their order rather than not at all.
                    var direction = distance > 1e-5f ? away / distance : (i < index ? Vector2.One : -Vector2.One) * 0.7071f;
                    sum += direction * (1f - (distance / Radius));
                }
            }
        }

        return new Vector3(sum.X, 0f, sum.Y);
    }

    private int Cell(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate / Radius, -1e8f, 1e8f));

    private static int Bucket(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & (BucketCount - 1);

    private readonly struct Entry
    {
        public readonly Vector2 Point;
        public readonly int CellX;
        public readonly int CellZ;
        public readonly int Next;

        public Entry(Vector2 point, int cellX, int cellZ, int next)
        {
            Point = point;
            CellX = cellX;
            CellZ = cellZ;
            Next = next;
        }
    }
}
