using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Queries. Each writes into the caller's buffer and returns how many it wrote (at most the buffer's length);
/// the rest of the buffer is left as it was. Order: overlaps by the distance from the query centre to the
/// collider's surface (0 when the centre is inside), casts by travel distance; ties by collider creation order
/// (<see cref="Collider.Id"/>). A full buffer keeps the first results of that order. Triggers are found like
/// solid colliders; disabled colliders and inactive nodes are not.
/// </summary>
public sealed partial class PhysicsWorld
{
    private Found[] found = new Found[64];
    private RaycastHit[] foundHits = new RaycastHit[64];
    private int foundCount;

    /// <summary>The colliders on the mask's layers whose shapes overlap (or touch) the sphere.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = PhysicsLayers.AllLayers)
    {
        EnsureSynced();
        radius = MathF.Max(radius, 0f);
        var query = WorldShape.Round(ShapeKind.Sphere, center, center, radius);
        GatherAll(query.Bounds, layerMask);
        foundCount = 0;
        foreach (var collider in candidates)
        {
            var gap = ShapeMath.Gap(query, collider.Shape, out _);
            if (gap <= 0)
            {
                Add(MathF.Max(0f, gap + radius), new RaycastHit { Collider = collider });
            }
        }

        SortFound();
        var count = Math.Min(foundCount, results.Length);
        for (var i = 0; i < count; i++)
        {
            results[i] = foundHits[found[i].Slot].Collider!;
        }

        return count;
    }

    /// <summary>The nearest collider that the ray enters within the distance. A ray starting inside a shape passes it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = PhysicsLayers.AllLayers)
    {
        CollectRay(origin, direction, maxDistance, layerMask);
        return First(out hit);
    }

    /// <summary>Every collider the ray enters within the distance, nearest first.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, RaycastHit[] results, int layerMask = PhysicsLayers.AllLayers)
    {
        CollectRay(origin, direction, maxDistance, layerMask);
        return CopySorted(results);
    }

    /// <summary>The first collider a sphere moved along the direction touches within the distance.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = PhysicsLayers.AllLayers)
    {
        CollectSphere(origin, radius, direction, maxDistance, layerMask);
        return First(out hit);
    }

    /// <summary>Every collider a sphere moved along the direction touches within the distance, nearest first.</summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, RaycastHit[] results, int layerMask = PhysicsLayers.AllLayers)
    {
        CollectSphere(origin, radius, direction, maxDistance, layerMask);
        return CopySorted(results);
    }

    /// <summary>The first collider an oriented box moved along the direction touches within the distance.</summary>
    public bool BoxCast(Vector3 center, Vector3 halfExtents, Quaternion orientation, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = PhysicsLayers.AllLayers)
    {
        CollectBox(center, halfExtents, orientation, direction, maxDistance, layerMask);
        return First(out hit);
    }

    /// <summary>Every collider an oriented box moved along the direction touches within the distance, nearest first.</summary>
    public int BoxCastAll(Vector3 center, Vector3 halfExtents, Quaternion orientation, Vector3 direction, float maxDistance, RaycastHit[] results, int layerMask = PhysicsLayers.AllLayers)
    {
        CollectBox(center, halfExtents, orientation, direction, maxDistance, layerMask);
        return CopySorted(results);
    }

    private void CollectRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        foundCount = 0;
        if (!PrepareCast(ref direction, maxDistance))
        {
            return;
        }

        var end = origin + (direction * maxDistance);
        var swept = new Aabb(Vector3.Min(origin, end), Vector3.Max(origin, end));
        GatherAllAlong(origin, end, 0f, swept, layerMask);
        foreach (var collider in candidates)
        {
            ref readonly var shape = ref collider.Shape;
            float distance;
            Vector3 normal;
            var hit = shape.IsRound
                ? RayMath.RayCapsule(origin, direction, shape.SegmentA, shape.SegmentB, shape.Radius, out distance, out normal)
                : RayMath.RayBox(origin, direction, shape, shape.HalfExtents, out distance, out normal);
            if (hit && distance <= maxDistance)
            {
                Add(distance, new RaycastHit { Point = origin + (direction * distance), Normal = normal, Distance = distance, Collider = collider });
            }
        }
    }

    private void CollectSphere(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask)
    {
        foundCount = 0;
        if (!PrepareCast(ref direction, maxDistance))
        {
            return;
        }

        radius = MathF.Max(radius, 0f);
        var end = origin + (direction * maxDistance);
        var r = new Vector3(radius);
        var swept = new Aabb(Vector3.Min(origin, end) - r, Vector3.Max(origin, end) + r);
        GatherAllAlong(origin, end, radius, swept, layerMask);
        foreach (var collider in candidates)
        {
            if (SweepMath.SweepSphere(origin, radius, direction, collider.Shape, out var distance, out var normal, out var point) && distance <= maxDistance)
            {
                Add(distance, new RaycastHit { Point = point, Normal = normal, Distance = distance, Collider = collider });
            }
        }
    }

    private void CollectBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, Vector3 direction, float maxDistance, int layerMask)
    {
        foundCount = 0;
        if (!PrepareCast(ref direction, maxDistance))
        {
            return;
        }

        var caster = WorldShape.Box(center, Quaternion.Normalize(orientation), Vector3.Abs(halfExtents));
        var end = center + (direction * maxDistance);
        var swept = Aabb.Union(caster.Bounds, caster.Bounds.Translated(end - center));
        var reach = MathF.Max(caster.Bounds.Max.X - center.X, caster.Bounds.Max.Z - center.Z);
        GatherAllAlong(center, end, reach, swept, layerMask);
        foreach (var collider in candidates)
        {
            if (SweepMath.SweepBox(caster, direction, maxDistance, collider.Shape, out var distance, out var normal, out var point) && distance <= maxDistance)
            {
                Add(distance, new RaycastHit { Point = point, Normal = normal, Distance = distance, Collider = collider });
            }
        }
    }

    /// <summary>Normalises the direction; false when there is nothing to cast (no direction, no distance).</summary>
    private bool PrepareCast(ref Vector3 direction, float maxDistance)
    {
        var length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance >= 0) || float.IsInfinity(maxDistance))
        {
            candidates.Clear();
            return false;
        }

        direction /= length;
        EnsureSynced();
        return true;
    }

    private void GatherAll(in Aabb bounds, int layerMask)
    {
        BeginGather();
        EnsureDynamicGrid();
        Gather(staticGrid, staticColliders, bounds, layerMask, solidOnly: false);
        Gather(dynamicGrid, dynamicColliders, bounds, layerMask, solidOnly: false);
    }

    private void GatherAllAlong(Vector3 from, Vector3 to, float reach, in Aabb swept, int layerMask)
    {
        BeginGather();
        EnsureDynamicGrid();
        GatherAlong(staticGrid, staticColliders, from, to, reach, swept, layerMask);
        GatherAlong(dynamicGrid, dynamicColliders, from, to, reach, swept, layerMask);
    }

    private void Add(float distance, RaycastHit hit)
    {
        if (foundCount == found.Length)
        {
            Array.Resize(ref found, foundCount * 2);
            Array.Resize(ref foundHits, foundCount * 2);
        }

        foundHits[foundCount] = hit;
        found[foundCount] = new Found(distance, hit.Collider!.Id, foundCount);
        foundCount++;
    }

    private bool First(out RaycastHit hit)
    {
        hit = default;
        if (foundCount == 0)
        {
            return false;
        }

        var best = 0;
        for (var i = 1; i < foundCount; i++)
        {
            if (found[i].ComesBefore(found[best]))
            {
                best = i;
            }
        }

        hit = foundHits[found[best].Slot];
        return true;
    }

    private int CopySorted(RaycastHit[] results)
    {
        SortFound();
        var count = Math.Min(foundCount, results.Length);
        for (var i = 0; i < count; i++)
        {
            results[i] = foundHits[found[i].Slot];
        }

        return count;
    }

    /// <summary>Shell sort by (distance, id): in place, no allocation, fast enough for a few hundred results.</summary>
    private void SortFound()
    {
        for (var gap = foundCount / 2; gap > 0; gap /= 2)
        {
            for (var i = gap; i < foundCount; i++)
            {
                var item = found[i];
                var j = i;
                while (j >= gap && item.ComesBefore(found[j - gap]))
                {
                    found[j] = found[j - gap];
                    j -= gap;
                }

                found[j] = item;
            }
        }
    }

    /// <summary>The sort key of a result: distance, then creation order; the slot points at its hit.</summary>
    private readonly struct Found
    {
        public readonly float Distance;
        public readonly int Id;
        public readonly int Slot;

        public Found(float distance, int id, int slot)
        {
            Distance = distance;
            Id = id;
            Slot = slot;
        }

        public bool ComesBefore(in Found other) => Distance < other.Distance || (Distance == other.Distance && Id < other.Id);
    }
}
