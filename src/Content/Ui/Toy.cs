using System.Numerics;

namespace Hatchling.Content;

/// <summary>The shared strokes of the interface's toy look: one ink outline, soft top-lit gradients, glossy shines.</summary>
internal static class Toy
{
    public const float Outline = 3f;
    public static readonly Vector4 Ink = Palette.Rgb(0x2B2440);
    public static readonly Vector4 Shine = Palette.WithAlpha(Palette.White, 0.5f);

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Lighter at the top, a little darker at the bottom.</summary>
    public static Brush Shade(Vector4 color, float top, float bottom) =>
        Brush.Vertical(top, Palette.Lighten(color, 0.3f), bottom, Palette.Darken(color, 0.12f));

    /// <summary>A glossy highlight oval kept inside its body.</summary>
    public static void Gloss(Painter p, IPaintShape body, Vector2 centre, Vector2 radii, float degrees = -20f, float alpha = 0.5f) =>
        p.Fill(new Within(new Oval(centre, radii, degrees), body), Palette.WithAlpha(Palette.White, alpha));

    /// <summary>A flame: a round foot and a tip that leans by <paramref name="lean"/>.</summary>
    public static IPaintShape[] Flame(float x, float bottom, float width, float height, float lean = 0f)
    {
        var r = width * 0.5f;
        var foot = new Disc(V(x, bottom - r), r);
        var tip = Poly.Of(x - (r * 0.98f), bottom - r, x + (r * 0.98f), bottom - r, x + lean, bottom - height);
        return [foot, tip];
    }

    /// <summary>An outlined flame, red outside and yellow inside.</summary>
    public static void Fire(Painter p, float x, float bottom, float width, float height, float lean = 0f)
    {
        var outer = Flame(x, bottom, width, height, lean);
        var inner = Flame(x + (lean * 0.1f), bottom - (width * 0.08f), width * 0.55f, height * 0.6f, lean * 0.5f);
        foreach (var part in outer)
        {
            p.Fill(part, Ink, Outline * 0.8f);
        }

        var fire = Brush.Vertical(bottom - height, Palette.Amber, bottom, Palette.Red);
        foreach (var part in outer)
        {
            p.Fill(part, fire);
        }

        foreach (var part in inner)
        {
            p.Fill(part, Brush.Vertical(bottom - (height * 0.6f), Palette.Yellow, bottom, Palette.Cream));
        }
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static void Sparkle(Painter p, Vector2 centre, float size, Vector4 color) =>
        p.Fill(new Poly(centre + V(0, -size), centre + V(size * 0.25f, -size * 0.25f), centre + V(size, 0), centre + V(size * 0.25f, size * 0.25f),
            centre + V(0, size), centre + V(-size * 0.25f, size * 0.25f), centre + V(-size, 0), centre + V(-size * 0.25f, -size * 0.25f)), color);

    /// <summary>A cut gem, point down, of the given width centred at c.</summary>
    public static void Gem(Painter p, Vector2 c, float w, Vector4 color)
    {
        var s = w / 72f;
        Vector2 P(float x, float y) => c + (V(x, y) * s);
        var body = new Poly(P(-36, -14), P(-18, -34), P(18, -34), P(36, -14), P(0, 40));
        p.Fill(body, Palette.Darken(color, 0.6f), Outline * s * 1.2f);
        p.Fill(body, Brush.Vertical(c.Y - (34 * s), Palette.Lighten(color, 0.35f), c.Y + (40 * s), Palette.Darken(color, 0.2f)));
        p.Fill(new Poly(P(-18, -34), P(18, -34), P(24, -14), P(-24, -14)), Palette.Lighten(color, 0.6f));
        p.Fill(new Poly(P(-36, -14), P(-24, -14), P(0, 40)), Palette.Lighten(color, 0.15f));
        p.Fill(new Poly(P(24, -14), P(36, -14), P(0, 40)), Palette.Darken(color, 0.25f));
        p.Fill(new Poly(P(-24, -14), P(24, -14), P(0, 40)), color);
        p.Fill(new Poly(P(-14, -30), P(-4, -30), P(-10, -18), P(-20, -18)), Palette.WithAlpha(Palette.White, 0.8f));
    }
}
