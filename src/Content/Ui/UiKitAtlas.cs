/*
 * Packs five white shapes side by side in one 640 x 128 strip and serves it as a resource.
 * Register has to run before Get, through which UiKit fetches its shapes; the first load builds
 * the strip and later ones reuse it. Build fills each cell through Paint, where only the alpha
 * differs between shapes, then names the rectangles.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// The shapes every panel is drawn from, painted once in white so an image's colour tints them: a nine-slice
/// rounded card, a nine-slice pill, a disc, a soft disc for glows and a plain square for bars and dimmers.
/// </summary>
public static class UiKitAtlas
{
    public const string ResourcePath = "SpriteAtlas/UiKit";
    public const string Card = "kit-card";
    public const string Pill = "kit-pill";
    public const string Disc = "kit-disc";
    public const string Glow = "kit-glow";
    public const string Square = "kit-square";

    private const int Cell = 128;
    private const float CardRadius = 36f;

    public static void Register(EngineContext context)
    {
        // Captured by the factory below, so repeated loads return one atlas; calling Register
        // again starts from null and builds another.
        SpriteAtlas? built = null;
        context.Resources.Register(ResourcePath, () => built ??= Build());
    }

    /// <summary>The kit's atlas of the current context.</summary>
    public static SpriteAtlas Get(EngineContext context) =>
        context.Resources.Load<SpriteAtlas>(ResourcePath) ?? throw new InvalidOperationException(ResourcePath + " is not registered");

    private static SpriteAtlas Build()
    {
        var width = Cell * 5;
        var pixels = new byte[width * Cell * 4];
        Paint(pixels, width, 0, (x, y) => RoundedRect(x, y, Cell, Cell, CardRadius));
        Paint(pixels, width, 1, (x, y) => RoundedRect(x, y, Cell, Cell, Cell * 0.5f));
        Paint(pixels, width, 2, (x, y) => Math.Clamp((Cell * 0.5f) - Vector2.Distance(new Vector2(x, y), new Vector2(Cell * 0.5f)), 0f, 1f));
        Paint(pixels, width, 3, (x, y) =>
        {
            var d = Vector2.Distance(new Vector2(x, y), new Vector2(Cell * 0.5f)) / (Cell * 0.5f);
            return MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 1.6f);
        });
        Paint(pixels, width, 4, static (_, _) => 1f);

        var atlas = new SpriteAtlas(ResourcePath, width, Cell, pixels);
        var cardBorder = new Vector4(CardRadius + 4f);
        atlas.Add(Card, 0, 0, Cell, Cell, cardBorder);
        // The pill cell holds a full circle; borders of 63 leave 2 of its 128 pixels to stretch,
        // so the round ends keep their shape.
        atlas.Add(Pill, Cell, 0, Cell, Cell, new Vector4((Cell * 0.5f) - 1f));
        atlas.Add(Disc, Cell * 2, 0, Cell, Cell);
        atlas.Add(Glow, Cell * 3, 0, Cell, Cell);
        // Taken 8 pixels inside its cell, so filtering at the edge of a stretched square still
        // reads full white and not the neighbouring glow.
        atlas.Add(Square, (Cell * 4) + 8, 8, Cell - 16, Cell - 16);
        return atlas;
    }

    private static void Paint(byte[] pixels, int width, int cell, Func<float, float, float> alpha)
    {
        for (var y = 0; y < Cell; y++)
        {
            for (var x = 0; x < Cell; x++)
            {
                var a = alpha(x + 0.5f, y + 0.5f);
                var i = ((y * width) + (cell * Cell) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(Math.Clamp(a, 0f, 1f) * 255f);
            }
        }
    }

    /// <summary>Coverage of a rounded rectangle filling the cell, one pixel of anti-aliasing.</summary>
    private static float RoundedRect(float x, float y, float w, float h, float r)
    {
        // Positive values reach into the corner's rounding. With r = 36, pixel (0.5, 0.5) gives
        // 35.5 both ways, a length of 50.2, a distance of 14.2 and no coverage; (0.5, 64.5) gives
        // a distance of -0.5 and full coverage.
        var qx = MathF.Abs(x - (w * 0.5f)) - ((w * 0.5f) - r);
        var qy = MathF.Abs(y - (h * 0.5f)) - ((h * 0.5f) - r);
        var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        var distance = outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
        return Math.Clamp(0.5f - distance, 0f, 1f);
    }
}
