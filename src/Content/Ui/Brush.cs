using System.Numerics;

namespace Hatchling.Content;

/// <summary>What a painted shape is filled with: one colour, a linear gradient between two points, or a radial one.</summary>
internal readonly struct Brush
{
    private readonly Vector4 from;
    private readonly Vector4 to;
    private readonly Vector2 start;
    private readonly Vector2 axis;
    private readonly float radius;

    private Brush(Vector4 from, Vector4 to, Vector2 start, Vector2 axis, float radius)
    {
        this.from = from;
        this.to = to;
        this.start = start;
        this.axis = axis;
        this.radius = radius;
    }

    public static implicit operator Brush(Vector4 color) => new(color, color, Vector2.Zero, Vector2.Zero, 0f);

    /// <summary>From one colour at a to another at b, constant beyond them.</summary>
    public static Brush Linear(Vector2 a, Vector4 colorA, Vector2 b, Vector4 colorB)
    {
        var ab = b - a;
        return new Brush(colorA, colorB, a, ab / MathF.Max(ab.LengthSquared(), 1e-6f), 0f);
    }

    /// <summary>Top to bottom between two heights.</summary>
    public static Brush Vertical(float top, Vector4 colorTop, float bottom, Vector4 colorBottom) =>
        Linear(new Vector2(0f, top), colorTop, new Vector2(0f, bottom), colorBottom);

    /// <summary>From one colour at the centre to another at the radius.</summary>
    public static Brush Radial(Vector2 centre, float radius, Vector4 inner, Vector4 outer) => new(inner, outer, centre, Vector2.Zero, radius);

    public Vector4 At(Vector2 p)
    {
        float t;
        if (radius > 0f)
        {
            t = Vector2.Distance(p, start) / radius;
        }
        else if (axis != Vector2.Zero)
        {
            t = Vector2.Dot(p - start, axis);
        }
        else
        {
            return from;
        }

        return Vector4.Lerp(from, to, Math.Clamp(t, 0f, 1f));
    }
}
