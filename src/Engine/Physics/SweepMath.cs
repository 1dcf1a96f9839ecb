/*
 * Finds how far a sphere or box can travel before touching a target, by the cheapest method for
 * each pair. A swept sphere becomes a ray from its centre against a target grown by its radius,
 * and a box against a sphere becomes the same ray reversed. Box against box intersects time
 * intervals over separating axes, and box against capsule steps forward by the gap. Each path
 * first settles a starting overlap through StartOverlap or detects it along the way. Nothing is
 * kept between calls.
 */
using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// A shape moved along a unit direction against one target shape: the travel to first contact, the target's
/// surface normal there (facing the moving shape) and the contact point. A shape that already overlaps the
/// target at the start hits at distance 0 with the normal opposite to the direction and the point at its centre.
/// </summary>
internal static class SweepMath
{
    /// <summary>
    /// Steps by the gap approach contact without landing exactly on zero, so a gap this small
    /// counts as touching.
    /// </summary>
    private const float ContactTolerance = 1e-4f;
    private const int AdvancementIterations = 64;

    public static bool SweepSphere(Vector3 origin, float radius, Vector3 direction, in WorldShape target, out float distance, out Vector3 normal, out Vector3 point)
    {
        bool hit;
        if (target.IsRound)
        {
            var nearest = ShapeMath.ClosestOnSegment(origin, target.SegmentA, target.SegmentB);
            // Growing the target by the moving radius lets the centre travel as a point: radii 0.5
            // and 1 touch at centre distance 1.5.
            var reach = radius + target.Radius;
            if (Vector3.DistanceSquared(origin, nearest) <= reach * reach)
            {
                return StartOverlap(origin, direction, out distance, out normal, out point);
            }

            hit = RayMath.RayCapsule(origin, direction, target.SegmentA, target.SegmentB, reach, out distance, out normal);
        }
        else
        {
            if (ShapeMath.BoxSignedDistance(target, origin, out _, out _) <= radius)
            {
                return StartOverlap(origin, direction, out distance, out normal, out point);
            }

            hit = RayMath.RayRoundedBox(origin, direction, target, radius, out distance, out normal);
        }

        // The ray ends at the sphere's centre, so stepping back one radius along the normal
        // reaches the touching surface.
        point = hit ? origin + (direction * distance) - (normal * radius) : default;
        return hit;
    }

    /// <summary>
    /// Only the capsule path reads maxDistance; against a box or sphere the returned distance may
    /// exceed it, so callers compare it themselves.
    /// </summary>
    public static bool SweepBox(in WorldShape caster, Vector3 direction, float maxDistance, in WorldShape target, out float distance, out Vector3 normal, out Vector3 point)
    {
        if (target.Kind == ShapeKind.Box)
        {
            return SweepBoxBox(caster, direction, target, out distance, out normal, out point);
        }

        if (target.Kind == ShapeKind.Sphere)
        {
            // Moving the box towards the sphere is the sphere's centre moving back towards a rounded box.
            var center = target.Center;
            if (ShapeMath.BoxSignedDistance(caster, center, out _, out _) <= target.Radius)
            {
                return StartOverlap(caster.Center, direction, out distance, out normal, out point);
            }

            if (!RayMath.RayRoundedBox(center, -direction, caster, target.Radius, out distance, out var boxNormal))
            {
                normal = default;
                point = default;
                return false;
            }

            // The ray's normal points out of the moving box towards the sphere; flipped, it is the
            // target's normal facing the box.
            normal = -boxNormal;
            point = center - (boxNormal * target.Radius);
            return true;
        }

        return AdvanceBoxToCapsule(caster, direction, maxDistance, target, out distance, out normal, out point);
    }

    private static bool StartOverlap(Vector3 center, Vector3 direction, out float distance, out Vector3 normal, out Vector3 point)
    {
        distance = 0;
        normal = -direction;
        point = center;
        return true;
    }

    /// <summary>Separating axes in motion: the box hits when it overlaps on every axis at once.</summary>
    private static bool SweepBoxBox(in WorldShape caster, Vector3 direction, in WorldShape target, out float distance, out Vector3 normal, out Vector3 point)
    {
        // The boxes touch while every axis overlaps: first is the latest entry so far, last the
        // earliest exit.
        var first = float.NegativeInfinity;
        var last = float.PositiveInfinity;
        var firstNormal = -direction;
        distance = 0;
        normal = default;
        point = default;
        for (var i = 0; i < 15; i++)
        {
            Vector3 axis;
            if (i < 3)
            {
                axis = caster.Axis(i);
            }
            else if (i < 6)
            {
                axis = target.Axis(i - 3);
            }
            else
            {
                // Indices 6 to 14 cover the nine edge pairs: 11 gives 5, so caster axis 1 with
                // target axis 2. Parallel edges have no usable cross product and are skipped.
                axis = Vector3.Cross(caster.Axis((i - 6) / 3), target.Axis((i - 6) % 3));
                var lengthSquared = axis.LengthSquared();
                if (lengthSquared < 1e-6f)
                {
                    continue;
                }

                axis /= MathF.Sqrt(lengthSquared);
            }

            var reach = ShapeMath.ProjectedRadius(caster, axis) + ShapeMath.ProjectedRadius(target, axis);
            var separation = Vector3.Dot(caster.Center - target.Center, axis);
            var speed = Vector3.Dot(direction, axis);
            // With no motion along the axis the separation stays fixed: apart now means apart
            // throughout, while overlap sets no limit. This also avoids dividing by almost zero.
            if (MathF.Abs(speed) < 1e-9f)
            {
                if (MathF.Abs(separation) > reach)
                {
                    return false;
                }

                continue;
            }

            // Solves for when the separation equals minus or plus reach. Reach 2, separation -5
            // and speed 1 give entry 3 and exit 7; a negative speed yields them reversed, hence
            // the swap.
            var enter = (-reach - separation) / speed;
            var exit = (reach - separation) / speed;
            if (enter > exit)
            {
                (enter, exit) = (exit, enter);
            }

            // The margin on edge axes keeps a face normal when an edge enters at practically the
            // same moment.
            if (enter > first + (i >= 6 ? 1e-5f : 0f))
            {
                first = enter;
                // The sign of the separation tells which side the caster starts on, so the normal
                // faces it.
                firstNormal = separation >= 0 ? axis : -axis;
            }

            last = MathF.Min(last, exit);
            // A miss: one axis parts before another meets, or the overlap ended behind the start.
            if (first > last || last < 0)
            {
                return false;
            }
        }

        // Every entry lies at or before the start and no exit does, so the boxes already overlap.
        if (first <= 0)
        {
            return StartOverlap(caster.Center, direction, out distance, out normal, out point);
        }

        distance = first;
        normal = firstNormal;
        var moved = caster.Center + (direction * first);
        // The contact point is the target's surface point nearest to the caster's centre at
        // contact.
        ShapeMath.BoxSignedDistance(target, moved, out point, out _);
        return true;
    }

    /// <summary>
    /// Conservative advancement: the box may travel the current gap without passing the capsule, so it steps by
    /// the gap until they touch or the gap stops shrinking (they pass each other).
    /// </summary>
    private static bool AdvanceBoxToCapsule(in WorldShape caster, Vector3 direction, float maxDistance, in WorldShape target, out float distance, out Vector3 normal, out Vector3 point)
    {
        // WorldShape is a struct, so this copy moves while the caster stays at its starting place.
        var moving = caster;
        var travelled = 0f;
        var previousGap = float.PositiveInfinity;
        for (var i = 0; i < AdvancementIterations; i++)
        {
            var gap = ShapeMath.SegmentBoxSignedDistance(moving, target.SegmentA, target.SegmentB, out var segmentPoint, out var boxNormal) - target.Radius;
            if (gap <= ContactTolerance)
            {
                if (i == 0)
                {
                    return StartOverlap(caster.Center, direction, out distance, out normal, out point);
                }

                distance = travelled;
                normal = -boxNormal;
                point = segmentPoint - (boxNormal * target.Radius);
                return true;
            }

            // Distance between convex shapes in straight motion is convex, so a gap that stops
            // shrinking will not shrink again. Touching needs at least the current gap of travel,
            // so exceeding maxDistance also ends the search.
            if (gap >= previousGap || travelled + gap > maxDistance)
            {
                break;
            }

            previousGap = gap;
            travelled += gap;
            moving.Translate(direction * gap);
        }

        // Running out of iterations arrives here as well and counts as a miss.
        distance = 0;
        normal = default;
        point = default;
        return false;
    }
}
