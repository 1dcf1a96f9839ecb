/*
 * Finds where a ray first enters a sphere, a capsule, an oriented box or a box with rounded edges.
 * The compound shapes reuse the simpler tests and keep the nearest hit: RayCapsule joins a tube
 * with two spheres, and RayRoundedBox joins three boxes with twelve capsules. Directions must have
 * unit length, because the equations leave out that factor and return the ray parameter as a
 * distance. The distance and normal outputs mean something only when the result is true.
 */
using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Ray against one shape: the first entry distance along a unit direction and the outward normal there.
/// A ray that starts inside the shape does not hit it.
/// </summary>
internal static class RayMath
{
    /// <summary>
    /// Steps back from the closest approach by half the chord. From (-5, 0, 0) along +X to a unit
    /// sphere at the origin, b is -5 and the discriminant 1, so the distance is 4.
    /// </summary>
    public static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var offset = origin - center;
        var c = offset.LengthSquared() - (radius * radius);
        if (c <= 0)
        {
            return false;
        }

        var b = Vector3.Dot(offset, direction);
        // The origin is outside by now, so a ray heading away from the centre cannot enter.
        if (b > 0)
        {
            return false;
        }

        // From the point of closest approach: stable far from the sphere, where b * b - c cancels.
        var across = offset - (direction * b);
        var discriminant = (radius * radius) - across.LengthSquared();
        if (discriminant < 0)
        {
            return false;
        }

        distance = -b - MathF.Sqrt(discriminant);
        normal = Vector3.Normalize(origin + (direction * distance) - center);
        return true;
    }

    public static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        var axis = b - a;
        var axisLengthSquared = axis.LengthSquared();
        // An axis this short has no usable direction, so the capsule is treated as one sphere.
        if (axisLengthSquared < 1e-12f)
        {
            return RaySphere(origin, direction, a, radius, out distance, out normal);
        }

        // Has to come before the part tests: a ray starting inside the tube could otherwise enter
        // an end sphere and count as a hit.
        if (Vector3.DistanceSquared(origin, ShapeMath.ClosestOnSegment(origin, a, b)) <= radius * radius)
        {
            return false;
        }

        var found = false;
        var fromA = origin - a;
        var axisDotDir = Vector3.Dot(axis, direction);
        var axisDotFromA = Vector3.Dot(axis, fromA);
        var qa = axisLengthSquared - (axisDotDir * axisDotDir);
        // The value nears zero when the ray runs parallel to the axis; it can then enter only
        // through an end sphere, and the division below would be unstable.
        if (qa > 1e-9f)
        {
            var qb = (axisLengthSquared * Vector3.Dot(direction, fromA)) - (axisDotFromA * axisDotDir);
            var qc = (axisLengthSquared * fromA.LengthSquared()) - (axisDotFromA * axisDotFromA) - (radius * radius * axisLengthSquared);
            var discriminant = (qb * qb) - (qa * qc);
            if (discriminant >= 0)
            {
                var t = (-qb - MathF.Sqrt(discriminant)) / qa;
                var along = axisDotFromA + (t * axisDotDir);
                // The along value runs from 0 at a to the squared axis length at b: on an axis of
                // length 2, the middle is 2 out of 4. Entries beyond either end lie on the endless
                // cylinder, not the capsule, and are left to the spheres.
                if (t >= 0 && along > 0 && along < axisLengthSquared)
                {
                    distance = t;
                    var hit = origin + (direction * t);
                    normal = Vector3.Normalize(hit - (a + (axis * (along / axisLengthSquared))));
                    found = true;
                }
            }
        }

        if (RaySphere(origin, direction, a, radius, out var ta, out var na) && ta < distance)
        {
            distance = ta;
            normal = na;
            found = true;
        }

        if (RaySphere(origin, direction, b, radius, out var tb, out var nb) && tb < distance)
        {
            distance = tb;
            normal = nb;
            found = true;
        }

        return found;
    }

    /// <summary>Ray against an oriented box given by the shape's centre and axes with the given half extents.</summary>
    public static bool RayBox(Vector3 origin, Vector3 direction, in WorldShape frame, Vector3 halfExtents, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        // In the box's own frame each pair of faces is a slab along one axis. The distance found
        // here is returned unchanged, so the frame must preserve lengths.
        var o = frame.ToLocal(origin);
        var d = frame.DirectionToLocal(direction);
        // The ray is in the box from its latest slab entry to its earliest slab exit; if entry
        // passes exit, it misses.
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        var inside = true;
        for (var i = 0; i < 3; i++)
        {
            var oi = Component(o, i);
            var di = Component(d, i);
            var hi = Component(halfExtents, i);
            if (MathF.Abs(oi) > hi)
            {
                inside = false;
            }

            // A ray parallel to a slab never crosses its faces, so it either misses outright or
            // the axis sets no limit.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (MathF.Abs(oi) > hi)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            // A ray travelling towards plus enters by the minus face, whose normal points to
            // minus; the swap below marks the opposite case.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            if (t1 > enter)
            {
                enter = t1;
                enterAxis = i;
                enterSign = sign;
            }

            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }

        // A negative entry means the box lies behind the origin.
        if (inside || enterAxis < 0 || enter < 0)
        {
            return false;
        }

        distance = enter;
        normal = frame.Axis(enterAxis) * enterSign;
        return true;
    }

    /// <summary>
    /// Ray against a box grown by a radius with rounded edges (the space a sphere of that radius sweeps around
    /// the box): the union of three boxes grown along one axis each and the twelve edge capsules.
    /// </summary>
    public static bool RayRoundedBox(Vector3 origin, Vector3 direction, in WorldShape box, float radius, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        var found = false;
        var h = box.HalfExtents;
        for (var i = 0; i < 3; i++)
        {
            // Growing one axis at a time keeps the edges free for the capsules: half extents (1,
            // 1, 1) with radius 0.5 give (1.5, 1, 1) first. Growing all three at once would square
            // off the corners.
            var grown = h + (Unit(i) * radius);
            if (RayBox(origin, direction, box, grown, out var t, out var n) && t < distance)
            {
                distance = t;
                normal = n;
                found = true;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            var j = (i + 1) % 3;
            var k = (i + 2) % 3;
            var along = Unit(i) * Component(h, i);
            for (var corner = 0; corner < 4; corner++)
            {
                // The two bits of corner choose the signs on the other two axes, giving the four
                // edges parallel to axis i. For i = 1, corner 1 is the edge at +Z and -X.
                var offset = (Unit(j) * (Component(h, j) * ((corner & 1) == 0 ? -1 : 1))) + (Unit(k) * (Component(h, k) * ((corner & 2) == 0 ? -1 : 1)));
                var a = box.ToWorld(offset - along);
                var b = box.ToWorld(offset + along);
                if (RayCapsule(origin, direction, a, b, radius, out var t, out var n) && t < distance)
                {
                    distance = t;
                    normal = n;
                    found = true;
                }
            }
        }

        return found;
    }

    private static Vector3 Unit(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
