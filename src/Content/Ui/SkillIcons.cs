/*
 * Queues the painting of the six skill badges and holds the code that paints them. Add only
 * creates jobs; Draw runs when a job's paint action is called, lays down the round badge, picks
 * the emblem for the given kind and finishes with the shine. Coordinates are design units with y
 * growing downwards, so a caller can place a badge inside a larger picture by setting the
 * painter's Origin, as the skill title plate does.
 */
using System.Numerics;
using static Hatchling.Content.Toy;

namespace Hatchling.Content;

/// <summary>
/// The six skills as round badges on a 100-unit grid ("icon-skill-N"): 1 shockwave, 2 frost, 3 wind,
/// 4 falling stones, 5 fire and 6 a stronger fire with a gold rim.
/// </summary>
internal static class SkillIcons
{
    public static void Add(List<SpriteJob> jobs)
    {
        for (var id = 1; id <= 6; id++)
        {
            // A for loop has one variable shared by all the lambdas made in it. Without this copy,
            // a job painted after the loop would see id = 7 and every badge would come out as the
            // default case.
            var kind = id;
            jobs.Add(SpriteJob.Icon("icon-skill-" + id, 192, p => Draw(p, kind)));
        }
    }

    public static void Draw(Painter p, int kind)
    {
        // Any kind outside 1 to 5 gets the colours and the triple flame of badge 6, so an unknown
        // number does not throw.
        var (color, rim) = kind switch
        {
            1 => (Palette.Rgb(0x3F7BF5), Palette.Rgb(0xBFD8FF)),
            2 => (Palette.Rgb(0x36B8E8), Palette.Ice),
            3 => (Palette.Rgb(0x26B59A), Palette.Mint),
            4 => (Palette.Rgb(0xB8793A), Palette.Sand),
            5 => (Palette.Rgb(0xE8473F), Palette.Amber),
            _ => (Palette.Rgb(0x8A2BD0), Palette.Gold),
        };
        var badge = new Disc(V(50, 50), 44);
        // The same disc is filled three times with less and less spread: 3 + 4 = 7 units of ink, 4
        // of rim, then none. What stays visible is a 3 unit ink line around a 4 unit rim.
        p.Fill(badge, Ink, Outline + 4f);
        p.Fill(badge, rim, 4f);
        p.Fill(badge, Brush.Radial(V(44, 38), 56, Palette.Lighten(color, 0.35f), Palette.Darken(color, 0.3f)));
        switch (kind)
        {
            case 1: Shockwave(p); break;
            case 2: Snowflake(p); break;
            case 3: Wind(p); break;
            case 4: Stones(p); break;
            case 5: Fire(p, 50, 82, 40, 62, 4); break;
            default:
                // The side flames lean outwards by 6 and come first, so the taller middle flame
                // overlaps them.
                Fire(p, 30, 80, 24, 42, -6);
                Fire(p, 70, 80, 24, 42, 6);
                Fire(p, 50, 84, 40, 70, 0);
                break;
        }

        Gloss(p, badge, V(40, 22), V(22, 8), -10f, 0.3f);
    }

    private static void Shockwave(Painter p)
    {
        // Flat ovals around one centre read as rings on the ground; their alpha rises from 0.55 to
        // 0.8 to 1 towards the middle.
        var c = V(50, 54);
        p.Fill(new Ring(new Oval(c, V(36, 14)), 5), Palette.WithAlpha(Palette.White, 0.55f));
        p.Fill(new Ring(new Oval(c, V(24, 9)), 5), Palette.WithAlpha(Palette.White, 0.8f));
        p.Fill(new Oval(c, V(10, 4)), Palette.White);
        p.Outlined(Poly.Of(50, 16, 60, 36, 54, 36, 56, 50, 44, 30, 50, 30, 46, 16), Palette.Yellow, Ink, 2f);
    }

    private static void Snowflake(Painter p)
    {
        var c = V(50, 50);
        for (var i = 0; i < 3; i++)
        {
            // Steps of 60 degrees: three strokes through the centre give six arms, each 30 units
            // long.
            var a = i * MathF.PI / 3f;
            var d = V(MathF.Cos(a), MathF.Sin(a)) * 30f;
            p.Fill(new Stroke(c - d, c + d, 7), Palette.White, 2f);
        }

        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            var d = V(MathF.Cos(a), MathF.Sin(a));
            // n is d turned by a quarter, which sets the two barbs of an arm apart. For i = 0 they
            // start at (70, 50) and end at (78, 58) and (78, 42).
            var n = V(-d.Y, d.X);
            var at = c + (d * 20f);
            p.Fill(new Stroke(at, at + (d * 8f) + (n * 8f), 5), Palette.White);
            p.Fill(new Stroke(at, at + (d * 8f) - (n * 8f), 5), Palette.White);
        }

        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI / 3f;
            var d = V(MathF.Cos(a), MathF.Sin(a)) * 30f;
            p.Fill(new Stroke(c - d, c + d, 7), Palette.White);
        }

        p.Fill(new Disc(c, 7), Palette.Ice);
    }

    private static void Wind(Painter p)
    {
        var white = Palette.White;
        // Cuts the lower right quarter out of the ring. The stroke at y = 76 then carries on from
        // the ring's lowest point, 50 + 26, and turns it into a curling gust.
        p.Fill(new Cut(new Ring(new Disc(V(50, 50), 26), 8), Poly.Of(50, 50, 100, 50, 100, 100, 50, 100)), white);
        // The small curl is the reverse: the upper left quarter is cut, and its stroke leaves to
        // the left at y = 50 - 13 = 37.
        p.Fill(new Cut(new Ring(new Disc(V(50, 50), 13), 7), Poly.Of(50, 50, 0, 50, 0, 0, 50, 0)), white);
        p.Fill(new Stroke(V(50, 76), V(82, 76), 8), white);
        p.Fill(new Stroke(V(50, 37), V(30, 37), 7), white);
        p.Fill(new Stroke(V(18, 62), V(34, 62), 5), Palette.WithAlpha(white, 0.7f));
    }

    private static void Stones(Painter p)
    {
        var rock = Palette.Rgb(0x9A8C7A);
        p.Fill(new Stroke(V(30, 14), V(22, 30), 4), Palette.WithAlpha(Palette.White, 0.6f));
        p.Fill(new Stroke(V(70, 12), V(62, 28), 4), Palette.WithAlpha(Palette.White, 0.6f));
        // The two numbers given to Shade are the stone's own top and bottom, so each stone runs
        // through the full gradient. They need changing along with the points.
        p.Outlined(Poly.Of(32, 28, 46, 24, 52, 36, 44, 48, 30, 44), Shade(rock, 24, 48), Ink, 2.5f);
        p.Outlined(Poly.Of(62, 26, 76, 30, 78, 44, 64, 46, 58, 36), Shade(rock, 26, 46), Ink, 2.5f);
        p.Outlined(Poly.Of(34, 56, 56, 50, 72, 60, 70, 80, 46, 84, 30, 74), Shade(rock, 50, 84), Ink, 2.5f);
        p.Fill(Poly.Of(40, 58, 54, 55, 50, 62), Palette.WithAlpha(Palette.White, 0.5f));
    }
}
