using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Closest points and signed gaps between the shapes. A gap is the surface distance between two shapes,
/// negative when they overlap (then its size is the depth); its normal points from the first shape to the second.
/// </summary>
internal static class ShapeMath
{
    private const float GoldenRatio = 0.618034f;
    private const int GoldenIterations = 24;

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f)
        {
            return a;
        }

        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>Closest points of segments p1..q1 and p2..q2.</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a < 1e-12f && e < 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a < 1e-12f)
        {
            s = 0;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = (a * e) - (b * b);
                s = denom > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    /// <summary>Signed distance from a point to a box (negative inside), with the box's nearest surface point and outward normal.</summary>
    public static float BoxSignedDistance(in WorldShape box, Vector3 point, out Vector3 closest, out Vector3 normal)
    {
        var local = box.ToLocal(point);
        var h = box.HalfExtents;
        var clamped = Vector3.Clamp(local, -h, h);
        var outside = local - clamped;
        var outsideLength = outside.Length();
        if (outsideLength > 1e-7f)
        {
            closest = box.ToWorld(clamped);
            normal = box.DirectionToWorld(outside / outsideLength);
            return outsideLength;
        }

        // Inside: leave through the nearest face.
        var depthX = h.X - MathF.Abs(local.X);
        var depthY = h.Y - MathF.Abs(local.Y);
        var depthZ = h.Z - MathF.Abs(local.Z);
        Vector3 localNormal;
        float depth;
        if (depthX <= depthY && depthX <= depthZ)
        {
            depth = depthX;
            localNormal = new Vector3(local.X >= 0 ? 1 : -1, 0, 0);
        }
        else if (depthY <= depthZ)
        {
            depth = depthY;
            localNormal = new Vector3(0, local.Y >= 0 ? 1 : -1, 0);
        }
        else
        {
            depth = depthZ;
            localNormal = new Vector3(0, 0, local.Z >= 0 ? 1 : -1);
        }

        normal = box.DirectionToWorld(localNormal);
        closest = point + (normal * depth);
        return -depth;
    }

    /// <summary>
    /// The point of segment a..b deepest in (or nearest to) the box. The signed distance along a segment is convex,
    /// so a golden-section search finds it.
    /// </summary>
    public static float SegmentBoxSignedDistance(in WorldShape box, Vector3 a, Vector3 b, out Vector3 segmentPoint, out Vector3 normal)
    {
        if ((b - a).LengthSquared() < 1e-12f)
        {
            segmentPoint = a;
            return BoxSignedDistance(box, a, out _, out normal);
        }

        float low = 0;
        float high = 1;
        var x1 = high - (GoldenRatio * (high - low));
        var x2 = low + (GoldenRatio * (high - low));
        var f1 = BoxSignedDistance(box, Vector3.Lerp(a, b, x1), out _, out _);
        var f2 = BoxSignedDistance(box, Vector3.Lerp(a, b, x2), out _, out _);
        for (var i = 0; i < GoldenIterations; i++)
        {
            if (f1 <= f2)
            {
                high = x2;
                x2 = x1;
                f2 = f1;
                x1 = high - (GoldenRatio * (high - low));
                f1 = BoxSignedDistance(box, Vector3.Lerp(a, b, x1), out _, out _);
            }
            else
            {
                low = x1;
                x1 = x2;
                f1 = f2;
                x2 = low + (GoldenRatio * (high - low));
                f2 = BoxSignedDistance(box, Vector3.Lerp(a, b, x2), out _, out _);
            }
        }

        // The ends are candidates too (the search only narrows towards them).
        var best = (low + high) * 0.5f;
        var bestValue = BoxSignedDistance(box, Vector3.Lerp(a, b, best), out _, out _);
        var atA = BoxSignedDistance(box, a, out _, out _);
        if (atA < bestValue)
        {
            best = 0;
            bestValue = atA;
        }

        var atB = BoxSignedDistance(box, b, out _, out _);
        if (atB < bestValue)
        {
            best = 1;
        }

        segmentPoint = Vector3.Lerp(a, b, best);
        return BoxSignedDistance(box, segmentPoint, out _, out normal);
    }

    /// <summary>Signed surface gap between two shapes; the normal points from a to b.</summary>
    public static float Gap(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        if (a.IsRound && b.IsRound)
        {
            ClosestBetweenSegments(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB, out var ca, out var cb);
            var delta = cb - ca;
            var length = delta.Length();
            normal = length > 1e-7f ? delta / length : Vector3.UnitX;
            return length - a.Radius - b.Radius;
        }

        if (!a.IsRound && b.IsRound)
        {
            return SegmentBoxSignedDistance(a, b.SegmentA, b.SegmentB, out _, out normal) - b.Radius;
        }

        if (a.IsRound)
        {
            var gap = SegmentBoxSignedDistance(b, a.SegmentA, a.SegmentB, out _, out var boxNormal) - a.Radius;
            normal = -boxNormal;
            return gap;
        }

        return BoxBoxGap(a, b, out normal);
    }

    /// <summary>
    /// Separating-axis test of two boxes: the largest separation over the 15 axes. Negative means overlap, and its
    /// size is the smallest push that separates them. When apart it is a lower bound of the distance, enough to tell apart.
    /// </summary>
    public static float BoxBoxGap(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        var d = b.Center - a.Center;
        var best = float.NegativeInfinity;
        normal = Vector3.UnitX;
        for (var i = 0; i < 3; i++)
        {
            TestAxis(a, b, a.Axis(i), d, 0, ref best, ref normal);
            TestAxis(a, b, b.Axis(i), d, 0, ref best, ref normal);
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                var lengthSquared = axis.LengthSquared();
                if (lengthSquared > 1e-6f)
                {
                    // A small bias keeps face normals when an edge axis is barely better.
                    TestAxis(a, b, axis / MathF.Sqrt(lengthSquared), d, 1e-4f, ref best, ref normal);
                }
            }
        }

        return best;
    }

    public static float ProjectedRadius(in WorldShape box, Vector3 axis) =>
        (box.HalfExtents.X * MathF.Abs(Vector3.Dot(axis, box.AxisX))) +
        (box.HalfExtents.Y * MathF.Abs(Vector3.Dot(axis, box.AxisY))) +
        (box.HalfExtents.Z * MathF.Abs(Vector3.Dot(axis, box.AxisZ)));

    private static void TestAxis(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 d, float bias, ref float best, ref Vector3 normal)
    {
        var distance = Vector3.Dot(axis, d);
        var separation = MathF.Abs(distance) - ProjectedRadius(a, axis) - ProjectedRadius(b, axis);
        if (separation > best + bias)
        {
            best = separation;
            normal = distance >= 0 ? axis : -axis;
        }
    }
}
