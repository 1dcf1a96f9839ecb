/*
 * Queues two painting jobs per weapon and draws them later, when UiAtlas.Build runs the jobs in
 * parallel. Add only records closures; each one calls Draw, which moves the painter's origin,
 * picks the weapon's method by number and puts the origin back. The weapon methods share the
 * frame's coordinates, with y growing downwards, and lay details over a figure painted first. They
 * keep no state of their own beyond the painter they are given, which is what lets jobs run side
 * by side.
 */
using System.Numerics;
using static Hatchling.Content.Toy;

namespace Hatchling.Content;

/// <summary>
/// The ten weapons seen from the side, muzzle to the right, drawn in a 100 x 60 frame: each table row's small
/// icon ("icon-weapon-N", 160 px) and big picture ("icon-weapon-N-big", 400 x 260) share one drawing.
/// </summary>
internal static class WeaponIcons
{
    private const int Count = 10;

    public static void Add(List<SpriteJob> jobs)
    {
        for (var id = 1; id <= Count; id++)
        {
            // A copy per turn is needed because the closures run after the loop has ended.
            // Capturing id itself would show them all its final value, 11, and every icon would
            // fall to the default case and come out as the steelball gun.
            var kind = id;
            // The offset of 20 centres the 60-high frame in a square 100 units wide: (100 - 60) /
            // 2.
            jobs.Add(SpriteJob.Icon("icon-weapon-" + id, 160, p => Draw(p, kind, V(0, 20))));
            // At scale 4 the picture measures 100 x 65 units, so the 60-high frame is 5 short and
            // moves down by half of that, 2.5.
            jobs.Add(new SpriteJob("icon-weapon-" + id + "-big", 400, 260, 4f, p => Draw(p, kind, V(0, 2.5f))));
        }
    }

    public static void Draw(Painter p, int kind, Vector2 origin)
    {
        p.Origin = origin;
        switch (kind)
        {
            case 1:
                // The rear pistol comes first, so the front one, painted next and shifted up and
                // left, covers part of it.
                Pistol(p, V(18, 14), Palette.Rgb(0x2F6FD6));
                Pistol(p, V(2, 4), Palette.Blue);
                break;
            case 2: Shotgun(p); break;
            case 3: Bow(p); break;
            case 4: Boomerang(p); break;
            case 5: Flamethrower(p); break;
            case 6: Electric(p); break;
            case 7: Rocket(p); break;
            case 8: FireBomb(p); break;
            case 9: Laser(p); break;
            // Takes 10 and any number without a case, so a weapon added by raising Count alone
            // would get this picture.
            default: Steelball(p); break;
        }

        p.Origin = Vector2.Zero;
    }

    /// <summary>
    /// Pass the part's own upper and lower edge, so the whole gradient falls on it: the shotgun's
    /// barrel starts at 20, is 9 high and uses Metal(20, 29).
    /// </summary>
    private static Brush Metal(float top, float bottom) => Brush.Vertical(top, Palette.Lighten(Palette.Steel, 0.4f), bottom, Palette.Darken(Palette.Steel, 0.2f));

    private static Brush Dark(float top, float bottom) => Shade(Palette.Gunmetal, top, bottom);

    private static void Pistol(Painter p, Vector2 o, Vector4 color)
    {
        // Moves a point by the pistol's offset. Boxes and gradients add the same offset by hand,
        // since they too are given in frame coordinates: at o.Y = 14 the slide covers 24 to 40 and
        // is shaded over just that range.
        Vector2 P(float x, float y) => o + V(x, y);
        var slide = RoundBox.At(o.X + 16, o.Y + 10, 50, 16, 4);
        var barrel = RoundBox.At(o.X + 62, o.Y + 12, 14, 12, 3);
        var grip = new Poly(P(20, 24), P(38, 24), P(34, 50), P(16, 50));
        var guard = new Ring(new Disc(P(43, 29), 6), 3.5f);
        p.Figure(Ink, Outline, (grip, Dark(o.Y + 24, o.Y + 50)), (guard, Palette.Gunmetal), (barrel, Palette.Orange), (slide, Shade(color, o.Y + 10, o.Y + 26)));
        p.Fill(RoundBox.At(o.X + 22, o.Y + 13, 34, 3, 1.5f), Palette.WithAlpha(Palette.White, 0.5f));
        p.Fill(RoundBox.At(o.X + 58, o.Y + 6, 4, 5, 1), Palette.Yellow, 1.5f);
    }

    private static void Shotgun(Painter p)
    {
        var stock = Poly.Of(2, 26, 30, 22, 32, 36, 6, 44);
        var body = RoundBox.At(28, 20, 26, 18, 4);
        var barrel = RoundBox.At(50, 20, 46, 9, 3);
        var barrel2 = RoundBox.At(50, 28, 46, 7, 3);
        var pump = RoundBox.At(58, 34, 20, 8, 3);
        var grip = Poly.Of(34, 36, 44, 36, 40, 50, 30, 50);
        // One brush for stock and pump, spanning 20 to 46 so that both parts, at 22 to 44 and 34
        // to 42, take their tone from the same gradient.
        var wood = Shade(Palette.Brown, 20, 46);
        p.Figure(Ink, Outline, (stock, wood), (grip, Shade(Palette.DarkBrown, 36, 50)), (barrel, Metal(20, 29)), (barrel2, Metal(28, 35)), (pump, wood), (body, Dark(20, 38)));
        p.Fill(RoundBox.At(54, 22, 38, 2, 1), Palette.WithAlpha(Palette.White, 0.6f));
        p.Fill(new Disc(V(41, 29), 3), Palette.Amber);
    }

    private static void Bow(Painter p)
    {
        // The box removes everything left of x = 34, the oval's centre line, and leaves the
        // right-hand arc; the string below runs along that same x and joins its ends.
        var limb = new Cut(new Ring(new Oval(V(34, 30), V(22, 28)), 7), RoundBox.At(0, 0, 34, 60, 0));
        var grip = RoundBox.At(51, 22, 10, 16, 3);
        p.Figure(Ink, Outline, (limb, Shade(Palette.DarkGreen, 2, 58)), (grip, Shade(Palette.Brown, 22, 38)));
        p.Fill(new Stroke(V(34, 3), V(34, 57), 1.8f), Palette.White);
        var shaft = new Stroke(V(26, 30), V(84, 30), 3.5f);
        var head = Poly.Of(82, 23, 97, 30, 82, 37);
        var fin = Poly.Of(22, 30, 30, 22, 36, 22, 32, 30, 36, 38, 30, 38);
        p.Figure(Ink, 2f, (shaft, Palette.Sand), (head, Metal(23, 37)), (fin, Palette.Red));
    }

    private static void Boomerang(Painter p)
    {
        var red = Shade(Palette.Red, 4, 56);
        var left = new Stroke(V(16, 48), V(50, 10), 15);
        var right = new Stroke(V(50, 10), V(86, 46), 15);
        p.Figure(Ink, Outline, (left, red), (right, red));
        // The tip discs have a radius of 10 but the arms are only 7.5 to each side of their line,
        // so Within keeps the yellow from spilling past the red.
        p.Fill(new Within(new Disc(V(16, 48), 10), left), Palette.Yellow);
        p.Fill(new Within(new Disc(V(86, 46), 10), right), Palette.Yellow);
        p.Fill(new Stroke(V(24, 40), V(48, 14), 3), Palette.WithAlpha(Palette.White, 0.5f));
        p.Fill(new Disc(V(50, 13), 4), Palette.Yellow);
    }

    private static void Flamethrower(Painter p)
    {
        var tank = RoundBox.At(6, 6, 38, 16, 8);
        var body = RoundBox.At(10, 20, 44, 16, 4);
        var nozzle = RoundBox.At(52, 24, 20, 8, 2);
        var tip = RoundBox.At(68, 21, 8, 14, 2);
        var grip = Poly.Of(18, 34, 30, 34, 26, 52, 14, 52);
        p.Figure(Ink, Outline, (tank, Shade(Palette.Orange, 6, 22)), (grip, Dark(34, 52)), (body, Shade(Palette.Red, 20, 36)), (nozzle, Dark(24, 32)), (tip, Metal(21, 35)));
        p.Fill(RoundBox.At(12, 9, 26, 3, 1.5f), Palette.WithAlpha(Palette.White, 0.5f));
        Fire(p, 88, 38, 16, 30, 10);
    }

    private static void Electric(Painter p)
    {
        var body = RoundBox.At(10, 16, 46, 20, 8);
        var barrel = RoundBox.At(52, 21, 22, 10, 3);
        var grip = Poly.Of(18, 32, 32, 32, 28, 52, 14, 52);
        var orb = new Disc(V(78, 26), 8);
        p.Figure(Ink, Outline, (grip, Dark(32, 52)), (barrel, Metal(21, 31)), (body, Shade(Palette.Sky, 16, 36)), (orb, Brush.Radial(V(76, 24), 9, Palette.White, Palette.Sky)));
        // The rings start at x = 54, 60 and 66 and end by 69, inside the barrel's 52 to 74; at 18
        // to 34 they stand 3 units proud of it above and below.
        for (var i = 0; i < 3; i++)
        {
            p.Fill(RoundBox.At(54 + (i * 6), 18, 3, 16, 1.5f), Palette.Amber);
        }

        var bolt = Poly.Of(88, 6, 80, 24, 88, 24, 82, 44, 98, 18, 90, 18, 96, 6);
        p.Outlined(bolt, Palette.Yellow, Ink, 2f);
        p.Fill(RoundBox.At(16, 19, 28, 3, 1.5f), Palette.WithAlpha(Palette.White, 0.6f));
    }

    private static void Rocket(Painter p)
    {
        var tube = RoundBox.At(6, 16, 72, 20, 6);
        var back = RoundBox.At(2, 14, 10, 24, 3);
        var head = Poly.Of(76, 18, 88, 18, 98, 26, 88, 34, 76, 34);
        var grip = Poly.Of(30, 34, 40, 34, 37, 50, 27, 50);
        var sight = RoundBox.At(38, 8, 12, 9, 2);
        var olive = Palette.Rgb(0x6E9A3A);
        p.Figure(Ink, Outline, (grip, Dark(34, 50)), (sight, Dark(8, 17)), (head, Shade(Palette.Red, 18, 34)), (tube, Shade(olive, 16, 36)), (back, Dark(14, 38)));
        p.Fill(RoundBox.At(14, 22, 8, 8, 1), Palette.Yellow);
        p.Fill(RoundBox.At(62, 22, 8, 8, 1), Palette.Yellow);
        p.Fill(RoundBox.At(12, 18, 56, 3, 1.5f), Palette.WithAlpha(Palette.White, 0.4f));
    }

    private static void FireBomb(Painter p)
    {
        var bottle = new Disc(V(46, 40), 17);
        var neck = RoundBox.At(41, 12, 10, 16, 3);
        var glass = Brush.Radial(V(40, 34), 22, Palette.Lighten(Palette.Green, 0.4f), Palette.DarkGreen);
        p.Figure(Ink, Outline, (neck, glass), (bottle, glass));
        // The box is wider than the bottle and reaches below it, so clipping leaves a fill with a
        // flat surface at y = 42 and the bottle's round bottom.
        p.Fill(new Within(RoundBox.At(28, 42, 36, 16, 0), bottle), Palette.WithAlpha(Palette.Amber, 0.85f));
        var rag = Poly.Of(40, 14, 52, 14, 56, 6, 48, 8, 42, 4);
        p.Outlined(rag, Palette.Cream, Ink, 2f);
        Gloss(p, bottle, V(39, 33), V(4, 8), 20f, 0.6f);
        Fire(p, 52, 8, 12, 22, 6);
    }

    private static void Laser(Painter p)
    {
        // The beam goes down before the gun, so the body, which reaches x = 72, hides its start at
        // 70.
        p.Fill(RoundBox.At(70, 24, 30, 6, 3), Palette.WithAlpha(Palette.Pink, 0.5f), 2.5f);
        p.Fill(RoundBox.At(70, 25, 30, 4, 2), Palette.White);
        var body = Poly.Of(10, 20, 60, 16, 72, 22, 72, 32, 60, 36, 10, 34);
        var grip = Poly.Of(18, 32, 32, 32, 28, 52, 14, 52);
        var fin = Poly.Of(22, 20, 40, 18, 30, 8);
        p.Figure(Ink, Outline, (grip, Dark(32, 52)), (fin, Palette.Pink), (body, Shade(Palette.OffWhite, 16, 36)));
        p.Fill(RoundBox.At(44, 24, 18, 6, 3), Palette.Pink);
        p.Fill(new Disc(V(70, 27), 3.5f), Palette.White, 1.5f);
    }

    private static void Steelball(Painter p)
    {
        var body = RoundBox.At(8, 22, 52, 16, 5);
        var barrel = RoundBox.At(56, 24, 18, 11, 4);
        var hopper = new Disc(V(30, 16), 12);
        var grip = Poly.Of(16, 36, 28, 36, 25, 52, 13, 52);
        p.Figure(Ink, Outline, (grip, Dark(36, 52)), (hopper, Shade(Palette.Orange, 4, 28)), (body, Dark(22, 38)), (barrel, Metal(24, 35)));
        // Each gradient spans its ball's height, centre 14 plus or minus 4 here, and clipping to
        // the hopper keeps the balls inside its rim.
        p.Fill(new Within(new Disc(V(26, 14), 4), hopper), Metal(10, 18));
        p.Fill(new Within(new Disc(V(34, 16), 4), hopper), Metal(12, 20));
        Ball(p, V(82, 29), 5.5f);
        Ball(p, V(94, 22), 4.5f);
        Ball(p, V(93, 38), 4f);
    }

    private static void Ball(Painter p, Vector2 c, float r)
    {
        // The highlight sits up and left of the centre, and all its measures scale with r, so
        // balls of different sizes are lit alike. For r = 5.5 it is shifted by about 1.9 each way
        // and fades over 7.7.
        p.Outlined(new Disc(c, r), Brush.Radial(c - V(r * 0.35f, r * 0.35f), r * 1.4f, Palette.White, Palette.Darken(Palette.Steel, 0.3f)), Ink, 1.5f);
    }
}
