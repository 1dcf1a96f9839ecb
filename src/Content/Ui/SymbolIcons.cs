/*
 * Queues the painting of the panels' small symbols and holds the code that paints them. Add pairs
 * a sprite name and a pixel size with a paint action; the methods below draw in design units from
 * 0 to 100, y downwards, and leave the scaling to the job. Shapes are laid down from back to
 * front, so the order of the fills matters. RoundFace serves as the base of the pause button as
 * well as a sprite of its own.
 */
using System.Numerics;
using static Hatchling.Content.Toy;

namespace Hatchling.Content;

/// <summary>The small symbols of the panels on a 100-unit grid: stars, heart, video, close, pause, lock, check and the rest.</summary>
internal static class SymbolIcons
{
    public static void Add(List<SpriteJob> jobs)
    {
        // The pixel size changes only the sharpness, not the drawing: 160 pixels means 1.6 per
        // unit, and the 48 pixel dot has 0.48. The static lambdas capture nothing, so each job
        // carries its whole input.
        jobs.Add(SpriteJob.Icon(UiSprites.ButtonRound, 160, static p => RoundFace(p, Palette.Rgb(0xFFC82E))));
        jobs.Add(SpriteJob.Icon(UiSprites.StarLit, 128, static p => Star(p, Palette.Rgb(0xFFD43B), Palette.Rgb(0xFF9A1F), Palette.Rgb(0x9A4A10))));
        jobs.Add(SpriteJob.Icon(UiSprites.StarDark, 128, static p => Star(p, Palette.Rgb(0x6B7190), Palette.Rgb(0x474C66), Palette.Rgb(0x2A2D40))));
        jobs.Add(SpriteJob.Icon(UiSprites.Heart, 112, static p => Heart(p)));
        jobs.Add(SpriteJob.Icon(UiSprites.Video, 112, static p => Video(p)));
        jobs.Add(SpriteJob.Icon(UiSprites.Close, 96, static p => Close(p)));
        jobs.Add(SpriteJob.Icon(UiSprites.Pause, 128, static p => Pause(p)));
        jobs.Add(SpriteJob.Icon(UiSprites.Lock, 96, static p => Lock(p)));
        jobs.Add(SpriteJob.Icon(UiSprites.Check, 96, static p => Check(p)));
        jobs.Add(SpriteJob.Icon(UiSprites.RedDot, 48, static p => RedDot(p)));
        jobs.Add(SpriteJob.Icon(UiSprites.Home, 112, static p => Home(p)));
        jobs.Add(SpriteJob.Icon(UiSprites.Restart, 112, static p => Restart(p)));
        jobs.Add(SpriteJob.Icon(UiSprites.Arrow, 112, static p => Arrow(p)));
        jobs.Add(SpriteJob.Icon(UiSprites.EnemyHead, 112, static p => EnemyHead(p, Palette.Rgb(0x9D5CF0), crown: false)));
        // The white fades to zero alpha exactly at the disc's radius of 50, so the glow has no
        // visible rim and ends at the edge of the sprite.
        jobs.Add(SpriteJob.Icon(UiSprites.Glow, 256, static p => p.Fill(new Disc(V(50, 50), 50), Brush.Radial(V(50, 50), 50, Palette.White, Palette.WithAlpha(Palette.White, 0f)))));
        jobs.Add(SpriteJob.Icon(UiSprites.Hand, 128, static p => Hand(p)));
    }

    public static void RoundFace(Painter p, Vector4 color)
    {
        // Two discs of equal radius, the darker one 5 units lower: the crescent that shows below
        // the face looks like the button's thickness.
        var lip = new Disc(V(50, 53), 45);
        var face = new Disc(V(50, 48), 45);
        p.Figure(Palette.Darken(color, 0.6f), 2.5f, (lip, Palette.Darken(color, 0.35f)), (face, Shade(color, 3, 93)));
        Gloss(p, face, V(42, 26), V(26, 12), -15f, 0.4f);
    }

    public static void Star(Painter p, Vector4 light, Vector4 dark, Vector4 line)
    {
        var star = Poly.Star(V(50, 55), 48, 23);
        p.Fill(star, line, 4f);
        p.Fill(star, Brush.Vertical(8, light, 95, dark));
        // A smaller star of nearly the same proportions (16 / 33 against 23 / 48), pale and part
        // transparent, makes the middle look raised.
        p.Fill(Poly.Star(V(50, 55), 33, 16), Palette.WithAlpha(Palette.Lighten(light, 0.4f), 0.6f));
        Gloss(p, star, V(40, 34), V(12, 7), -30f, 0.6f);
    }

    public static void Heart(Painter p)
    {
        var red = Palette.Rgb(0xFF4A5E);
        // One brush for all three parts, so the gradient runs on across the joints and the heart
        // looks like a single piece.
        var brush = Brush.Vertical(12, Palette.Lighten(red, 0.3f), 88, Palette.Darken(red, 0.2f));
        var left = new Disc(V(31, 36), 22);
        var right = new Disc(V(69, 36), 22);
        // The triangle's upper corners lie just inside the discs: at y = 45 the left disc reaches
        // x = 10.9 and the corner is at 11.5, so no step shows in the outline.
        var point = Poly.Of(11.5f, 45, 88.5f, 45, 50, 90);
        p.Figure(Palette.Rgb(0x7A1020), 4f, (left, brush), (right, brush), (point, brush));
        Gloss(p, left, V(27, 30), V(9, 6), -35f, 0.7f);
    }

    private static void Video(Painter p)
    {
        var color = Palette.Rgb(0xFF4F7B);
        var box = RoundBox.At(6, 24, 66, 54, 13);
        // The lens starts at x = 70 while the box ends at 6 + 66 = 72; the small overlap keeps the
        // two joined.
        var lens = Poly.Of(70, 43, 94, 28, 94, 74, 70, 59);
        p.Figure(Ink, 4f, (box, Shade(color, 24, 78)), (lens, Shade(Palette.Darken(color, 0.15f), 28, 74)));
        p.Fill(Poly.Of(30, 37, 30, 65, 52, 51), Palette.White);
        Gloss(p, box, V(28, 30), V(18, 5), 0f, 0.4f);
    }

    private static void Close(Painter p)
    {
        var disc = new Disc(V(50, 50), 44);
        p.Outlined(disc, Shade(Palette.Rgb(0xF0533F), 6, 94), Palette.Rgb(0x6E1A14), 4f);
        p.Fill(new Stroke(V(34, 34), V(66, 66), 13), Palette.White);
        p.Fill(new Stroke(V(66, 34), V(34, 66), 13), Palette.White);
    }

    private static void Pause(Painter p)
    {
        RoundFace(p, Palette.Rgb(0x3F93F5));
        // The bars are centred on the face at (50, 48), not on the grid: they span y 28 to 68, and
        // x 33 to 45 and 55 to 67.
        p.Fill(RoundBox.At(33, 28, 12, 40, 4), Palette.White);
        p.Fill(RoundBox.At(55, 28, 12, 40, 4), Palette.White);
    }

    private static void Lock(Painter p)
    {
        // Cutting away everything from y = 40 down leaves the upper half of the ring as the arch;
        // the two legs continue it from there.
        var shackle = new Cut(new Ring(new Disc(V(50, 40), 20), 11), RoundBox.At(0, 40, 100, 60, 0));
        var legs = new Stroke(V(30, 40), V(30, 50), 11);
        var legs2 = new Stroke(V(70, 40), V(70, 50), 11);
        var body = RoundBox.At(16, 44, 68, 50, 12);
        var steel = Shade(Palette.Steel, 16, 50);
        // The body comes last so that it covers the ends of the legs, which reach y = 50 while the
        // body begins at 44.
        p.Figure(Ink, 4f, (shackle, steel), (legs, steel), (legs2, steel), (body, Shade(Palette.Gold, 44, 94)));
        p.Fill(new Disc(V(50, 64), 7), Ink);
        p.Fill(RoundBox.At(47, 64, 6, 16, 2), Ink);
        Gloss(p, body, V(34, 52), V(12, 4), 0f, 0.5f);
    }

    private static void Check(Painter p)
    {
        var disc = new Disc(V(50, 50), 44);
        p.Outlined(disc, Shade(Palette.Rgb(0x4FCB52), 6, 94), Palette.Rgb(0x1C5E22), 4f);
        // Both strokes meet at (44, 68), so moving the tick's corner means changing both.
        p.Fill(new Stroke(V(28, 52), V(44, 68), 13), Palette.White);
        p.Fill(new Stroke(V(44, 68), V(73, 35), 13), Palette.White);
    }

    private static void RedDot(Painter p)
    {
        var dot = new Disc(V(50, 50), 40);
        // The white line is 8 units thick because the sprite is small: at 0.48 pixels per unit
        // that is just under 4 pixels.
        p.Outlined(dot, Shade(Palette.Rgb(0xFF3B3B), 10, 90), Palette.White, 8f);
        Gloss(p, dot, V(40, 32), V(16, 9), -25f, 0.55f);
    }

    private static void Home(Painter p)
    {
        var roof = Poly.Of(8, 50, 50, 12, 92, 50);
        // The walls begin at y = 44, above the roof's lower edge at 50, so no gap opens between
        // them. The door's foot, 60 + 30, meets the walls' foot at 90.
        var body = RoundBox.At(20, 44, 60, 46, 6);
        p.Figure(Ink, 4f, (roof, Shade(Palette.Rgb(0xFF6B4A), 12, 50)), (body, Shade(Palette.OffWhite, 44, 90)));
        p.Fill(RoundBox.At(41, 60, 18, 30, 4), Palette.Rgb(0x8A5A34));
    }

    private static void Restart(Painter p)
    {
        // The wedge cut from the centre towards the upper right opens the ring, and the arrowhead
        // is placed at that gap.
        var arc = new Cut(new Ring(new Disc(V(50, 54), 28), 14), Poly.Of(50, 54, 100, 0, 100, 40));
        var head = Poly.Of(60, 10, 88, 32, 56, 44);
        p.Figure(Ink, 4f, (arc, Palette.White), (head, Palette.White));
    }

    private static void Arrow(Painter p)
    {
        // The points go round the outline from the shaft's upper left corner. Shaft (38 to 62) and
        // head (16 to 84) are both symmetric about y = 50, and the tip points right.
        var arrow = Poly.Of(12, 38, 50, 38, 50, 16, 90, 50, 50, 84, 50, 62, 12, 62);
        p.Outlined(arrow, Shade(Palette.White, 16, 84), Ink, 4f);
    }

    /// <summary>
    /// Paints the horned head in any colour, with a crown on request. The face is mirrored about x
    /// = 50, so a point at x on the left has its partner at 100 - x; keep the pairs in step when
    /// editing. The horns precede the head, which covers their roots.
    /// </summary>
    public static void EnemyHead(Painter p, Vector4 color, bool crown)
    {
        var dark = Palette.Darken(color, 0.4f);
        var hornL = Poly.Of(22, 36, 30, 26, 12, 6);
        var hornR = Poly.Of(78, 36, 70, 26, 88, 6);
        var head = new Oval(V(50, 56), V(40, 36));
        p.Figure(Ink, Outline, (hornL, Shade(Palette.Cream, 6, 36)), (hornR, Shade(Palette.Cream, 6, 36)), (head, Shade(color, 20, 92)));
        if (crown)
        {
            // The band's base at y = 26 lies below the top of the head at 56 - 36 = 20, so the
            // crown sits on the head instead of floating above it.
            var band = Poly.Of(30, 26, 34, 6, 42, 18, 50, 2, 58, 18, 66, 6, 70, 26);
            p.Outlined(band, Shade(Palette.Gold, 2, 26), Ink, Outline);
        }

        p.Fill(Poly.Of(24, 44, 46, 52, 44, 60, 26, 56), Palette.White);
        p.Fill(Poly.Of(76, 44, 54, 52, 56, 60, 74, 56), Palette.White);
        p.Fill(new Disc(V(37, 54), 4.5f), Ink);
        p.Fill(new Disc(V(63, 54), 4.5f), Ink);
        // The brows come after the eyes and cover their upper edge; sloping down towards the
        // middle, they give the angry look.
        p.Fill(new Stroke(V(22, 42), V(44, 50), 5), dark);
        p.Fill(new Stroke(V(78, 42), V(56, 50), 5), dark);
        var mouth = RoundBox.At(30, 68, 40, 14, 7);
        p.Fill(mouth, Palette.Rgb(0x3A1030));
        // Clipping to the mouth matters at the sides: the left tooth starts at x = 34, where the
        // mouth's corner of radius 7 is still curving, and would otherwise stick out.
        p.Fill(new Within(Poly.Of(34, 68, 40, 68, 37, 76), mouth), Palette.White);
        p.Fill(new Within(Poly.Of(60, 68, 66, 68, 63, 76), mouth), Palette.White);
        Gloss(p, head, V(36, 32), V(14, 6), -20f, 0.35f);
    }

    private static void Hand(Painter p)
    {
        var skin = Palette.Rgb(0xFFE0BD);
        // Finger, fist and thumb share this brush over y 8 to 80, so the skin tone does not jump
        // where they overlap.
        var brush = Shade(skin, 8, 80);
        var finger = new Stroke(V(46, 16), V(46, 52), 18);
        var fist = RoundBox.At(30, 42, 44, 36, 12);
        var thumb = new Stroke(V(33, 62), V(22, 48), 14);
        var cuff = RoundBox.At(33, 76, 38, 18, 5);
        p.Figure(Ink, 4f, (finger, brush), (fist, brush), (thumb, brush), (cuff, Shade(Palette.Rgb(0x3F93F5), 76, 94)));
        // Two short creases on the fist suggest the folded fingers; they need the fist to be
        // painted first.
        p.Fill(new Stroke(V(54, 52), V(70, 52), 2.5f), Palette.Darken(skin, 0.35f));
        p.Fill(new Stroke(V(54, 63), V(70, 63), 2.5f), Palette.Darken(skin, 0.35f));
        Gloss(p, finger, V(42, 24), V(3, 7), 0f, 0.6f);
    }
}
