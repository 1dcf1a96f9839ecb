/*
 * Bounds a shape by two extreme corners; a box cast unions its start box with a translated copy to
 * cover the sweep.
 */
using System.Numerics;

namespace Hatchling.Engine;

/// <summary>An axis-aligned box in world space, used to prune before the exact shape tests.</summary>
internal struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>
    /// The ranges must meet on all three axes; inclusive comparisons count touching boxes, such as
    /// 0..1 and 1..2.
    /// </summary>
    public readonly bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public static Aabb Union(in Aabb a, in Aabb b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    /// <summary>
    /// Both sides move, so 0..1 with margin 0.5 becomes -0.5..1.5.
    /// </summary>
    public readonly Aabb Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public readonly Aabb Translated(Vector3 delta) => new(Min + delta, Max + delta);
}
