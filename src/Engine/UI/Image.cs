/*
 * Turns an image's rectangle, sprite and fill settings into textured quads. PopulateQuads chooses
 * one of three routes: nine slices, a partial fill, or one quad over the whole rectangle. Each
 * route works out positions and texture coordinates side by side and only appends, so the caller
 * decides when the list is emptied. No geometry is kept between calls; a changed property shows
 * the next time the quads are requested.
 */
using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// A sprite (or, without one, plain colour) drawn in the node's rectangle: simple, nine-sliced or
/// filled. <see cref="PopulateQuads"/> gives the geometry the drawer and the tests read.
/// </summary>
public class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Part drawn by a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // The clamp keeps fill geometry inside the rectangle and its texture coordinates within
        // 0..1.
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's pixel size (anchors collapse onto the lower-left anchor).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
        {
            return;
        }

        var rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = Sprite.Size;
    }

    /// <summary>Appends the quads that draw this image, in local units, to the list; a subclass may shape them (a mask with a hole).</summary>
    public virtual void PopulateQuads(List<UiQuad> quads)
    {
        var rect = RectTransform.Rect;
        // A sliced image without a sprite or border has nothing to slice and falls through to the
        // plain quad.
        if (Type == ImageType.Sliced && Sprite is { HasBorder: true } sprite)
        {
            AddSliced(quads, rect, sprite);
        }
        else if (Type == ImageType.Filled && fillAmount < 1f)
        {
            // A full fill also takes the plain route: one quad covers what a full radial sweep
            // would build from five wedges.
            AddFilled(quads, rect);
        }
        else
        {
            AddRect(quads, rect.Min, rect.Max, Vector2.Zero, Vector2.One);
        }
    }

    private void AddFilled(List<UiQuad> quads, UiRect rect)
    {
        if (fillAmount <= 0f)
        {
            return;
        }

        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                // Texture coordinates are cut by the same fraction, so the sprite is revealed, not
                // squashed: at 0.25 a 200-wide image draws 50 units showing its left quarter.
                AddRect(quads, rect.Min, new Vector2(rect.X + (rect.Width * fillAmount), rect.YMax), Vector2.Zero, new Vector2(fillAmount, 1f));
                break;
            case FillMethod.Vertical:
                AddRect(quads, rect.Min, new Vector2(rect.XMax, rect.Y + (rect.Height * fillAmount)), Vector2.Zero, new Vector2(1f, fillAmount));
                break;
            default:
                AddRadial(quads, rect, fillAmount);
                break;
        }
    }

    private static void AddRadial(List<UiQuad> quads, UiRect rect, float amount)
    {
        // Work in a [-1, 1] square where the rectangle's corners sit at 45-degree steps from the top.
        var end = amount * 360f;
        var from = 0f;
        while (from < end)
        {
            // Each wedge stops at the next corner angle (45, 135, 225, 315), because a straight
            // edge spanning a corner would cut it off. An amount of 0.5 ends at 180 and gives
            // 0-45, 45-135 and 135-180.
            var next = MathF.Min(end, (MathF.Floor((from + 45f) / 90f) * 90f) + 45f);
            var centre = new Vector2(0.5f);
            var a = (SquarePoint(from) + Vector2.One) * 0.5f;
            var b = (SquarePoint(next) + Vector2.One) * 0.5f;
            // Each wedge is a triangle, so the last corner is repeated to fill the quad.
            quads.Add(new UiQuad
            {
                P0 = rect.Min + (centre * rect.Size),
                P1 = rect.Min + (a * rect.Size),
                P2 = rect.Min + (b * rect.Size),
                P3 = rect.Min + (b * rect.Size),
                Uv0 = centre,
                Uv1 = a,
                Uv2 = b,
                Uv3 = b,
            });
            from = next;
        }
    }

    private static Vector2 SquarePoint(float degreesClockwiseFromTop)
    {
        var radians = degreesClockwiseFromTop * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        // Dividing by the larger component pushes the circle point out to the square's edge: 45
        // degrees gives (1, 1). The divisor is at least about 0.7, never zero.
        return direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
    }

    private static void AddSliced(List<UiQuad> quads, UiRect rect, Sprite sprite)
    {
        var border = sprite.Border;
        var left = border.X;
        var bottom = border.Y;
        var right = border.Z;
        var top = border.W;

        // A rectangle narrower than its borders squeezes them in proportion.
        var horizontal = left + right > rect.Width && left + right > 0 ? rect.Width / (left + right) : 1f;
        // With borders of 40 and 40 in a height of 60, the factor is 0.75: each shrinks to 30 and
        // the middle vanishes.
        var vertical = bottom + top > rect.Height && bottom + top > 0 ? rect.Height / (bottom + top) : 1f;
        Span<float> xs = stackalloc float[] { rect.X, rect.X + (left * horizontal), rect.XMax - (right * horizontal), rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + (bottom * vertical), rect.YMax - (top * vertical), rect.YMax };
        var width = Math.Max(1, sprite.Width);
        var height = Math.Max(1, sprite.Height);
        // These use the unsqueezed borders, so a squeezed corner shows its whole artwork, only
        // smaller.
        Span<float> us = stackalloc float[] { 0f, left / width, 1f - (right / width), 1f };
        Span<float> vs = stackalloc float[] { 0f, bottom / height, 1f - (top / height), 1f };
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Zero borders and a squeezed-out middle leave empty cells, which add no quad.
                if (xs[column + 1] - xs[column] <= 0f || ys[row + 1] - ys[row] <= 0f)
                {
                    continue;
                }

                AddRect(
                    quads,
                    new Vector2(xs[column], ys[row]),
                    new Vector2(xs[column + 1], ys[row + 1]),
                    new Vector2(us[column], vs[row]),
                    new Vector2(us[column + 1], vs[row + 1]));
            }
        }
    }

    /// <summary>
    /// Corners run top-left, bottom-left, bottom-right, top-right, with y and v both growing
    /// upwards.
    /// </summary>
    private static void AddRect(List<UiQuad> quads, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax) =>
        quads.Add(new UiQuad
        {
            P0 = new Vector2(min.X, max.Y),
            P1 = min,
            P2 = new Vector2(max.X, min.Y),
            P3 = max,
            Uv0 = new Vector2(uvMin.X, uvMax.Y),
            Uv1 = uvMin,
            Uv2 = new Vector2(uvMax.X, uvMin.Y),
            Uv3 = uvMax,
        });
}
