using System.Numerics;

namespace Hatchling.Content;

/// <summary>A disc.</summary>
internal sealed class Disc(Vector2 centre, float radius) : IPaintShape
{
    public Vector2 Min => centre - new Vector2(radius);

    public Vector2 Max => centre + new Vector2(radius);

    public float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;
}

/// <summary>An ellipse, optionally turned by degrees (clockwise on the y-down image).</summary>
internal sealed class Oval(Vector2 centre, Vector2 radii, float degrees = 0f) : IPaintShape
{
    private readonly Vector2 axis = new(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));

    public Vector2 Min => centre - new Vector2(MathF.Max(radii.X, radii.Y));

    public Vector2 Max => centre + new Vector2(MathF.Max(radii.X, radii.Y));

    public float Distance(Vector2 p)
    {
        var d = p - centre;
        var local = new Vector2((d.X * axis.X) + (d.Y * axis.Y), (-d.X * axis.Y) + (d.Y * axis.X));
        var k0 = (local / radii).Length();
        var k1 = (local / (radii * radii)).Length();
        return k1 < 1e-6f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
    }
}

/// <summary>A rectangle with rounded corners, optionally turned by degrees about its centre.</summary>
internal sealed class RoundBox(Vector2 centre, Vector2 half, float corner, float degrees = 0f) : IPaintShape
{
    private readonly Vector2 axis = new(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));

    public Vector2 Min => centre - new Vector2(half.Length());

    public Vector2 Max => centre + new Vector2(half.Length());

    /// <summary>A box from its top-left corner and size.</summary>
    public static RoundBox At(float x, float y, float width, float height, float corner, float degrees = 0f) =>
        new(new Vector2(x + (width * 0.5f), y + (height * 0.5f)), new Vector2(width * 0.5f, height * 0.5f), corner, degrees);

    public float Distance(Vector2 p)
    {
        var d = p - centre;
        var local = new Vector2(MathF.Abs((d.X * axis.X) + (d.Y * axis.Y)), MathF.Abs((-d.X * axis.Y) + (d.Y * axis.X)));
        var r = MathF.Min(corner, MathF.Min(half.X, half.Y));
        var q = local - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }
}

/// <summary>A line from a to b with round ends, of the given thickness.</summary>
internal sealed class Stroke(Vector2 a, Vector2 b, float thickness) : IPaintShape
{
    public Vector2 Min => Vector2.Min(a, b) - new Vector2(thickness);

    public Vector2 Max => Vector2.Max(a, b) + new Vector2(thickness);

    public float Distance(Vector2 p)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) - (thickness * 0.5f);
    }
}

/// <summary>A closed polygon (any winding, may be concave).</summary>
internal sealed class Poly : IPaintShape
{
    private readonly Vector2[] points;

    public Poly(params Vector2[] points)
    {
        this.points = points;
        Min = points[0];
        Max = points[0];
        foreach (var point in points)
        {
            Min = Vector2.Min(Min, point);
            Max = Vector2.Max(Max, point);
        }
    }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    /// <summary>A star of n points around a centre, the first point straight up.</summary>
    public static Poly Star(Vector2 centre, float outer, float inner, int n = 5, float degrees = 0f)
    {
        var points = new Vector2[n * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = ((i * MathF.PI / n) - (MathF.PI / 2f)) + (degrees * MathF.PI / 180f);
            var r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return new Poly(points);
    }

    /// <summary>Points given as x, y pairs.</summary>
    public static Poly Of(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[i * 2], xy[(i * 2) + 1]);
        }

        return new Poly(points);
    }

    public float Distance(Vector2 p)
    {
        var d = Vector2.DistanceSquared(p, points[0]);
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            var e = points[j] - points[i];
            var w = p - points[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-6f), 0f, 1f));
            d = MathF.Min(d, b.LengthSquared());
            if ((points[i].Y > p.Y) != (points[j].Y > p.Y) && p.X < ((e.X * (p.Y - points[i].Y)) / e.Y) + points[i].X)
            {
                inside = !inside;
            }
        }

        return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
    }
}

/// <summary>The part of one shape outside another (a crescent, a ring, a notch).</summary>
internal sealed class Cut(IPaintShape shape, IPaintShape hole) : IPaintShape
{
    public Vector2 Min => shape.Min;

    public Vector2 Max => shape.Max;

    public float Distance(Vector2 p) => MathF.Max(shape.Distance(p), -hole.Distance(p));
}

/// <summary>The part two shapes share (a highlight kept inside its body).</summary>
internal sealed class Within(IPaintShape shape, IPaintShape clip) : IPaintShape
{
    public Vector2 Min => Vector2.Max(shape.Min, clip.Min);

    public Vector2 Max => Vector2.Min(shape.Max, clip.Max);

    public float Distance(Vector2 p) => MathF.Max(shape.Distance(p), clip.Distance(p));
}

/// <summary>A hollow outline of a shape: the band of the given width centred on its edge.</summary>
internal sealed class Ring(IPaintShape shape, float width) : IPaintShape
{
    public Vector2 Min => shape.Min - new Vector2(width);

    public Vector2 Max => shape.Max + new Vector2(width);

    public float Distance(Vector2 p) => MathF.Abs(shape.Distance(p)) - (width * 0.5f);
}
