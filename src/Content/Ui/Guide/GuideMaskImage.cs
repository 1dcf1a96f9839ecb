using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The guide mask's drawing: a flat dark veil over its whole rectangle with a hole whose centre and size its
/// material holds (written by the guidance controllers in the canvas's units), round or rectangular. Without
/// the hole's values it is a plain veil. The round hole's edge is cut into short arcs.
/// </summary>
internal sealed class GuideMaskImage : Image
{
    private const int ArcSteps = 64;

    public bool round;
    private Canvas? canvas;

    public override void PopulateQuads(List<UiQuad> quads)
    {
        var rect = RectTransform.Rect;
        if (Material is not { } mask || !mask.TryGetVector(GuidanceController.CenterProperty, out var centre)
            || (canvas ??= Node.GetComponentInParent<Canvas>()) is not { } root)
        {
            base.PopulateQuads(quads);
            return;
        }

        // The controllers speak in the canvas's units; this veil may sit anywhere below the canvas.
        var screen = root.RectTransform.LocalPointToScreenPoint(new Vector2(centre.X, centre.Y));
        if (!RectTransform.ScreenPointToLocalPoint(screen, out var middle))
        {
            base.PopulateQuads(quads);
            return;
        }

        middle = Vector2.Clamp(middle, rect.Min, rect.Max);
        if (round)
        {
            AddRoundHole(quads, rect, middle, MathF.Max(0f, mask.GetFloat(CircleGuidanceController.SliderProperty)));
        }
        else
        {
            var half = Vector2.Max(Vector2.Zero, new Vector2(mask.GetFloat(RectGuidanceController.SliderXProperty), mask.GetFloat(RectGuidanceController.SliderYProperty)));
            AddRectHole(quads, rect, middle, half);
        }
    }

    /// <summary>Four bands around the hole: below, above, and left and right between them.</summary>
    private static void AddRectHole(List<UiQuad> quads, UiRect rect, Vector2 middle, Vector2 half)
    {
        var low = Vector2.Clamp(middle - half, rect.Min, rect.Max);
        var high = Vector2.Clamp(middle + half, rect.Min, rect.Max);
        Band(quads, rect.Min, new Vector2(rect.XMax, low.Y));
        Band(quads, new Vector2(rect.X, high.Y), rect.Max);
        Band(quads, new Vector2(rect.X, low.Y), new Vector2(low.X, high.Y));
        Band(quads, new Vector2(high.X, low.Y), new Vector2(rect.XMax, high.Y));
    }

    /// <summary>
    /// For each edge of the rectangle, the fan between the edge and the circle, cut into arcs at most a step long:
    /// each piece runs from the circle (or the edge, where the circle reaches past it) out to the edge along two rays.
    /// </summary>
    private static void AddRoundHole(List<UiQuad> quads, UiRect rect, Vector2 middle, float radius)
    {
        Span<Vector2> corners = stackalloc Vector2[] { rect.Min, new Vector2(rect.XMax, rect.Y), rect.Max, new Vector2(rect.X, rect.YMax) };
        const float step = 2f * MathF.PI / ArcSteps;
        for (var edge = 0; edge < 4; edge++)
        {
            var a = corners[edge];
            var b = corners[(edge + 1) % 4];
            var from = Angle(a - middle);
            var to = Angle(b - middle);
            if (to <= from)
            {
                to += 2f * MathF.PI;
            }

            var pieces = Math.Max(1, (int)MathF.Ceiling((to - from) / step));
            for (var i = 0; i < pieces; i++)
            {
                var t0 = from + ((to - from) * i / pieces);
                var t1 = from + ((to - from) * (i + 1) / pieces);
                var outer0 = OnEdge(middle, t0, a, b);
                var outer1 = OnEdge(middle, t1, a, b);
                var inner0 = middle + (Direction(t0) * MathF.Min(radius, Vector2.Distance(middle, outer0)));
                var inner1 = middle + (Direction(t1) * MathF.Min(radius, Vector2.Distance(middle, outer1)));
                quads.Add(new UiQuad { P0 = inner0, P1 = outer0, P2 = outer1, P3 = inner1, Uv0 = Vector2.One * 0.5f, Uv1 = Vector2.One * 0.5f, Uv2 = Vector2.One * 0.5f, Uv3 = Vector2.One * 0.5f });
            }
        }
    }

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X);

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    /// <summary>Where the ray from the middle at that angle meets the edge from a to b.</summary>
    private static Vector2 OnEdge(Vector2 middle, float angle, Vector2 a, Vector2 b)
    {
        var direction = Direction(angle);
        var edge = b - a;
        var denominator = (direction.X * edge.Y) - (direction.Y * edge.X);
        if (MathF.Abs(denominator) < 1e-6f)
        {
            return a;
        }

        var offset = a - middle;
        var along = ((offset.X * edge.Y) - (offset.Y * edge.X)) / denominator;
        return middle + (direction * MathF.Max(0f, along));
    }

    private static void Band(List<UiQuad> quads, Vector2 min, Vector2 max)
    {
        if (max.X <= min.X || max.Y <= min.Y)
        {
            return;
        }

        quads.Add(new UiQuad
        {
            P0 = new Vector2(min.X, max.Y),
            P1 = min,
            P2 = new Vector2(max.X, min.Y),
            P3 = max,
            Uv0 = new Vector2(0f, 1f),
            Uv1 = Vector2.Zero,
            Uv2 = new Vector2(1f, 0f),
            Uv3 = Vector2.One,
        });
    }
}
