using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// Leaves a ribbon behind its node: while <see cref="Emitting"/>, a point is added each time the node has
/// moved <see cref="MinVertexDistance"/> from the last one; points fade from the start width and colour to
/// the end ones over <see cref="Time"/> seconds and are dropped then. The history survives deactivation
/// (a pooled bullet clears it when it is placed again). <see cref="Points"/> runs from oldest to newest.
/// </summary>
public sealed class TrailRenderer : Component
{
    private TrailPoint[] points = new TrailPoint[64];
    private int count;
    private double clock;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.5f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Vector4 StartColor { get; set; } = Vector4.One;

    public Vector4 EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    public float MinVertexDistance { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    /// <summary>Capacity of the point history (set while building; the oldest points give way).</summary>
    public int MaxPoints
    {
        get => points.Length;
        set
        {
            points = new TrailPoint[Math.Max(2, value)];
            count = 0;
        }
    }

    public int PointCount => count;

    /// <summary>The trail's points from oldest to newest, for drawing; valid until the next step.</summary>
    public ReadOnlySpan<TrailPoint> Points => points.AsSpan(0, count);

    /// <summary>Forgets the whole history.</summary>
    public void Clear() => count = 0;

    protected override void OnEnable() => Context.Effects.Add(this);

    protected override void OnDisable() => Context.Effects.Remove(this);

    internal int EffectsIndex { get; set; } = -1;

    internal void Simulate(float delta)
    {
        clock += delta;
        DropExpired();
        if (Emitting)
        {
            var position = Node.Position;
            if (count == 0 || Vector3.DistanceSquared(points[count - 1].Position, position) >= MinVertexDistance * MinVertexDistance)
            {
                Append(position);
            }
        }

        var life = MathF.Max(Time, 1e-3f);
        for (var i = 0; i < count; i++)
        {
            var age = (float)(clock - points[i].BornAt) / life;
            points[i].Width = StartWidth + ((EndWidth - StartWidth) * age);
            points[i].Color = Vector4.Lerp(StartColor, EndColor, age);
        }
    }

    private void DropExpired()
    {
        var expired = 0;
        while (expired < count && clock - points[expired].BornAt >= Time)
        {
            expired++;
        }

        if (expired > 0)
        {
            Array.Copy(points, expired, points, 0, count - expired);
            count -= expired;
        }
    }

    private void Append(Vector3 position)
    {
        if (count == points.Length)
        {
            Array.Copy(points, 1, points, 0, count - 1);
            count--;
        }

        points[count++] = new TrailPoint { Position = position, BornAt = clock, Width = StartWidth, Color = StartColor };
    }
}
