using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// The physics of one context: the registered bodies and colliders, the fixed step and the queries.
/// Static colliders and moving ones live in two uniform grids over the ground plane. The solver is our own
/// rather than Jitter2's: the game needs characters pushed out of boxes and each other, not stacking or
/// rotation, and Jitter2's step allocates every step while its casts report only the first hit.
/// Queries see the placements of the last sync: the step syncs before and after it runs, and the first query
/// of each frame or fixed step (and the first after a collider was enabled, disabled or resized) syncs again.
/// A node moved (or given another layer) by the game after that is seen from the next sync on, or at once after
/// <see cref="SyncTransforms"/>.
/// </summary>
public sealed partial class PhysicsWorld
{
    private const int BruteForceCellLimit = 4096;

    private readonly EngineContext context;
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> staticColliders = new();
    private readonly List<Collider> dynamicColliders = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly UniformGrid staticGrid = new();
    private readonly UniformGrid dynamicGrid = new();
    private readonly List<Collider> candidates = new();
    private int nextColliderId;
    private int stamp;
    private bool membershipChanged = true;
    private bool changed = true;
    private bool dynamicGridStale = true;
    private long syncedFrame = -1;
    private double syncedFixedTime = -1;

    public PhysicsWorld(EngineContext context)
    {
        this.context = context;
    }

    public PhysicsLayers Layers { get; } = new();

    /// <summary>Acceleration of every body that uses gravity, world units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Makes the next query see every node placement and collider change made so far.</summary>
    public void SyncTransforms() => Sync();

    internal void MarkChanged() => changed = true;

    internal void Register(Collider collider)
    {
        if (collider.Id < 0)
        {
            collider.Id = nextColliderId++;
        }

        collider.WorldIndex = colliders.Count;
        collider.CachedVersion = -1;
        colliders.Add(collider);
        membershipChanged = true;
    }

    internal void Unregister(Collider collider)
    {
        RemoveAt(colliders, collider.WorldIndex);
        collider.WorldIndex = -1;
        collider.DynamicIndex = -1;
        collider.AttachedRigidbody?.Colliders.Remove(collider);
        collider.AttachedRigidbody = null;
        membershipChanged = true;
    }

    internal void Register(Rigidbody body)
    {
        body.WorldIndex = bodies.Count;
        body.Registered = true;
        bodies.Add(body);
        membershipChanged = true;
    }

    internal void Unregister(Rigidbody body)
    {
        var index = body.WorldIndex;
        var last = bodies.Count - 1;
        bodies[index] = bodies[last];
        bodies[index].WorldIndex = index;
        bodies.RemoveAt(last);
        body.WorldIndex = -1;
        body.Registered = false;
        membershipChanged = true;
    }

    private static void RemoveAt(List<Collider> list, int index)
    {
        var last = list.Count - 1;
        list[index] = list[last];
        list[index].WorldIndex = index;
        list.RemoveAt(last);
    }

    private void EnsureSynced()
    {
        var time = context.Time;
        if (changed || membershipChanged || syncedFrame != time.FrameCount || syncedFixedTime != time.FixedTime)
        {
            Sync();
        }
    }

    private void Sync()
    {
        var staticMoved = membershipChanged;
        var dynamicMoved = membershipChanged;
        if (membershipChanged)
        {
            ResolveMembership();
        }

        foreach (var collider in staticColliders)
        {
            staticMoved |= collider.Refresh();
        }

        foreach (var collider in dynamicColliders)
        {
            dynamicMoved |= collider.Refresh();
        }

        if (staticMoved)
        {
            staticGrid.Rebuild(staticColliders);
        }

        dynamicGridStale |= dynamicMoved;
        membershipChanged = false;
        changed = false;
        syncedFrame = context.Time.FrameCount;
        syncedFixedTime = context.Time.FixedTime;
    }

    /// <summary>The moving colliders' grid is rebuilt only when something searches it.</summary>
    private void EnsureDynamicGrid()
    {
        if (dynamicGridStale)
        {
            dynamicGrid.Rebuild(dynamicColliders);
            dynamicGridStale = false;
        }
    }

    /// <summary>Attaches every collider to the nearest registered body above it and splits static from moving.</summary>
    private void ResolveMembership()
    {
        foreach (var body in bodies)
        {
            body.Colliders.Clear();
        }

        staticColliders.Clear();
        dynamicColliders.Clear();
        foreach (var collider in colliders)
        {
            var body = FindBody(collider.Node);
            collider.AttachedRigidbody = body;
            if (body != null)
            {
                body.Colliders.Add(collider);
                collider.DynamicIndex = dynamicColliders.Count;
                dynamicColliders.Add(collider);
            }
            else
            {
                collider.DynamicIndex = -1;
                staticColliders.Add(collider);
            }
        }
    }

    private static Rigidbody? FindBody(Node node)
    {
        for (var current = node; current != null; current = current.Parent)
        {
            var body = current.GetComponent<Rigidbody>();
            if (body is { Registered: true })
            {
                return body;
            }
        }

        return null;
    }

    /// <summary>Fills <see cref="candidates"/> with the colliders of the grid whose bounds meet the box, once each.</summary>
    private void Gather(UniformGrid grid, List<Collider> all, in Aabb bounds, int layerMask, bool solidOnly)
    {
        var x0 = UniformGrid.Cell(bounds.Min.X);
        var x1 = UniformGrid.Cell(bounds.Max.X);
        var z0 = UniformGrid.Cell(bounds.Min.Z);
        var z1 = UniformGrid.Cell(bounds.Max.Z);
        if ((((long)x1 - x0 + 1) * ((long)z1 - z0 + 1)) > BruteForceCellLimit)
        {
            foreach (var collider in all)
            {
                Consider(collider, bounds, layerMask, solidOnly);
            }

            return;
        }

        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                for (var index = grid.Head(x, z); index >= 0;)
                {
                    ref readonly var entry = ref grid.At(index);
                    if (entry.Bounds.Overlaps(bounds))
                    {
                        Consider(entry.Collider, bounds, layerMask, solidOnly);
                    }

                    index = entry.Next;
                }
            }
        }

        foreach (var collider in grid.Large)
        {
            Consider(collider, bounds, layerMask, solidOnly);
        }
    }

    /// <summary>
    /// Fills <see cref="candidates"/> with the colliders near a segment on the ground plane, column by column
    /// of the grid, so a long diagonal cast visits a band of cells rather than its whole bounding rectangle.
    /// </summary>
    private void GatherAlong(UniformGrid grid, List<Collider> all, Vector3 from, Vector3 to, float reach, in Aabb swept, int layerMask)
    {
        var minX = MathF.Min(from.X, to.X) - reach;
        var maxX = MathF.Max(from.X, to.X) + reach;
        var x0 = UniformGrid.Cell(minX);
        var x1 = UniformGrid.Cell(maxX);
        var dx = to.X - from.X;
        var dz = to.Z - from.Z;
        if ((long)x1 - x0 + 1 > BruteForceCellLimit || !(MathF.Abs(dz) / UniformGrid.CellSize <= BruteForceCellLimit))
        {
            foreach (var collider in all)
            {
                Consider(collider, swept, layerMask, false);
            }

            return;
        }

        for (var x = x0; x <= x1; x++)
        {
            var left = MathF.Max(x * UniformGrid.CellSize, minX) - reach;
            var right = MathF.Min((x + 1) * UniformGrid.CellSize, maxX) + reach;
            float t0 = 0;
            float t1 = 1;
            if (MathF.Abs(dx) > 1e-6f)
            {
                t0 = (left - from.X) / dx;
                t1 = (right - from.X) / dx;
                if (t0 > t1)
                {
                    (t0, t1) = (t1, t0);
                }

                t0 = MathF.Max(t0, 0);
                t1 = MathF.Min(t1, 1);
                if (t0 > t1)
                {
                    continue;
                }
            }

            var za = from.Z + (dz * t0);
            var zb = from.Z + (dz * t1);
            var z0 = UniformGrid.Cell(MathF.Min(za, zb) - reach);
            var z1 = UniformGrid.Cell(MathF.Max(za, zb) + reach);
            for (var z = z0; z <= z1; z++)
            {
                for (var index = grid.Head(x, z); index >= 0;)
                {
                    ref readonly var entry = ref grid.At(index);
                    if (entry.Bounds.Overlaps(swept))
                    {
                        Consider(entry.Collider, swept, layerMask, false);
                    }

                    index = entry.Next;
                }
            }
        }

        foreach (var collider in grid.Large)
        {
            Consider(collider, swept, layerMask, false);
        }
    }

    private void Consider(Collider collider, in Aabb bounds, int layerMask, bool solidOnly)
    {
        if (collider.Stamp == stamp)
        {
            return;
        }

        collider.Stamp = stamp;
        if ((solidOnly && !collider.IsSolid) || !collider.Shape.Bounds.Overlaps(bounds) || !PhysicsLayers.InMask(collider.Layer, layerMask))
        {
            return;
        }

        candidates.Add(collider);
    }

    private void BeginGather()
    {
        candidates.Clear();
        stamp++;
    }
}
