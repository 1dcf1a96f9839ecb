using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Desktop;

/// <summary>
/// Turns a video frame's painting into quads in the video image's local units: rectangles as one quad, circles as
/// a fan of triangles (quads with two equal corners). Circle radii count in the shorter side of the rectangle.
/// </summary>
internal sealed class VideoQuads : IVideoCanvas
{
    private const int CircleSegments = 24;

    private UiRect target;

    /// <summary>Corners (counter-clockwise) and colour of each shape, in painting order.</summary>
    public List<(Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3, Vector4 Color)> Quads { get; } = new();

    public void Begin(UiRect rect)
    {
        target = rect;
        Quads.Clear();
    }

    public void Clear(Vector4 color) => FillRect(Vector2.Zero, Vector2.One, color);

    public void FillRect(Vector2 min, Vector2 max, Vector4 color)
    {
        var a = Place(min);
        var b = Place(max);
        Quads.Add((a, new Vector2(b.X, a.Y), b, new Vector2(a.X, b.Y), color));
    }

    public void FillCircle(Vector2 center, float radius, Vector4 color)
    {
        var c = Place(center);
        var r = radius * MathF.Min(target.Width, target.Height);
        var previous = c + new Vector2(r, 0f);
        for (var i = 1; i <= CircleSegments; i++)
        {
            var angle = i * MathF.Tau / CircleSegments;
            var next = c + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
            Quads.Add((c, previous, next, next, color));
            previous = next;
        }
    }

    private Vector2 Place(Vector2 uv) => target.Min + (target.Size * uv);
}
