/*
 * Queues the paint jobs for the interface's stretchable sprites. Add only appends to the caller's
 * list; the shapes are drawn when a job's paint callback is later run with a Painter. The factory
 * methods Card, Button, Tab and QualityCard each turn a name and a colour into a job, so one
 * change there restyles a whole family. Coordinates are pixels with y growing downwards, and later
 * fills cover earlier ones. The closing Vector4 of a job gives the margins kept unstretched, which
 * must stay large enough for the rounded corners.
 */
using System.Numerics;
using static Hatchling.Content.Toy;

namespace Hatchling.Content;

/// <summary>The stretchable pieces of the panels, painted in pixels: cards, buttons, bars, the ribbon, plain white.</summary>
internal static class InterfaceSprites
{
    public static void Add(List<SpriteJob> jobs)
    {
        jobs.Add(Card(UiSprites.CardWhite, Palette.OffWhite));
        jobs.Add(Card(UiSprites.CardBlue, Palette.Rgb(0x4C8DF0)));
        jobs.Add(Card(UiSprites.CardYellow, Palette.Rgb(0xFFC93C)));
        jobs.Add(Card(UiSprites.CardGreen, Palette.Rgb(0x56C45E)));
        jobs.Add(Card(UiSprites.CardPurple, Palette.Rgb(0x9B68E8)));
        jobs.Add(new SpriteJob(UiSprites.CardDark, 128, 128, 1f, static p => DarkCard(p), new Vector4(40f)));
        jobs.Add(Button(UiSprites.ButtonGreen, Palette.Rgb(0x4FCB52)));
        jobs.Add(Button(UiSprites.ButtonYellow, Palette.Rgb(0xFFC82E)));
        jobs.Add(Button(UiSprites.ButtonBlue, Palette.Rgb(0x3F93F5)));
        jobs.Add(Button(UiSprites.ButtonRed, Palette.Rgb(0xF0533F)));
        jobs.Add(Button(UiSprites.ButtonGrey, Palette.Rgb(0xA4A9B6)));
        // The ends are rounded at radius 19 from an inset of 1, so margins of 20 hold them whole.
        // That leaves 24 pixels to stretch across and only 2 down.
        jobs.Add(new SpriteJob(UiSprites.BarTrack, 64, 40, 1f, static p => BarTrack(p), new Vector4(20f, 19f, 20f, 19f)));
        jobs.Add(new SpriteJob(UiSprites.BarFill, 64, 32, 1f, static p => BarFill(p), new Vector4(16f, 15f, 16f, 15f)));
        jobs.Add(new SpriteJob(UiSprites.Ribbon, 480, 128, 1f, static p => Ribbon(p, 480f, 128f, Palette.Rgb(0xF04848)), new Vector4(100f, 34f, 100f, 34f)));
        // The box overhangs the 16 x 16 canvas by 2 on each side, so the border pixels are fully
        // white instead of softened by the shape's edge.
        jobs.Add(new SpriteJob(UiSprites.White, 16, 16, 1f, static p => p.Fill(RoundBox.At(-2, -2, 20, 20, 0), Palette.White)));
        jobs.Add(Tab(UiSprites.BottomButton, 200, 176, Palette.Rgb(0x4B7BE5)));
        jobs.Add(Tab(UiSprites.BottomButtonSelected, 216, 190, Palette.Rgb(0xFFB82E)));
        jobs.Add(QualityCard(UiSprites.CardNormal, Palette.Rgb(0x5CCB6A)));
        jobs.Add(QualityCard(UiSprites.CardRare, Palette.Rgb(0xA66BF0)));
        jobs.Add(QualityCard(UiSprites.CardLegendary, Palette.Rgb(0xFFB534)));
        jobs.Add(QualityCard(UiSprites.CardHatching, Palette.Rgb(0x4CA6FF)));
        jobs.Add(QualityCard(UiSprites.EggSlot, Palette.Rgb(0x9AA0AE)));
    }

    /// <summary>The ribbon drawn in design units over a w x h area.</summary>
    public static void Ribbon(Painter p, float w, float h, Vector4 color)
    {
        // Sizes follow from w and h. For 480 x 128, tail is 38.4: the side tails run from y 38.4
        // to 122, and the band from y 6 to about 99.4, so the tails hang below it.
        var dark = Palette.Darken(color, 0.35f);
        var tail = h * 0.3f;
        // The last point pulls the outer edge inwards to cut the swallowtail notch: at 480 wide it
        // sits at x 24, between corners at x 0.
        var left = Poly.Of(0, tail, w * 0.16f, tail, w * 0.16f, h - 6, 0, h - 6, w * 0.05f, (tail + h) * 0.5f);
        var right = Poly.Of(w, tail, w * 0.84f, tail, w * 0.84f, h - 6, w, h - 6, w * 0.95f, (tail + h) * 0.5f);
        var band = RoundBox.At(w * 0.08f, 6, w * 0.84f, h - (tail * 0.9f), 10);
        // The tails come before the band so that it overlaps their inner ends.
        p.Figure(Ink, Outline, (left, dark), (right, dark), (band, Shade(color, 6, h - tail)));
        // The fold: a darker triangle from the band's lower edge down to the tail's inner bottom
        // corner, making the tail seem to pass behind. The next line mirrors it, so change both
        // together.
        p.Fill(Poly.Of(w * 0.08f, h - (tail * 0.9f) + 6, w * 0.16f, h - (tail * 0.9f) + 6, w * 0.16f, h - 6), Palette.Darken(color, 0.6f));
        p.Fill(Poly.Of(w * 0.92f, h - (tail * 0.9f) + 6, w * 0.84f, h - (tail * 0.9f) + 6, w * 0.84f, h - 6), Palette.Darken(color, 0.6f));
        Gloss(p, band, V(w * 0.5f, 14), V(w * 0.38f, 7), 0f, 0.35f);
    }

    private static SpriteJob Card(string name, Vector4 color) =>
        new(name, 128, 128, 1f, p =>
        {
            // The darker copy below reaches y 125 and the body only 117, so 8 pixels show as a
            // lip. It has to be filled first or it would cover the body.
            var body = RoundBox.At(3, 3, 122, 114, 32);
            p.Fill(RoundBox.At(3, 9, 122, 116, 32), Palette.Darken(color, 0.3f));
            p.Fill(body, Brush.Vertical(0, Palette.Lighten(color, 0.25f), 117, color));
            // Inset by 6 from the body with the radius cut from 32 to 26, which keeps the ring's
            // corners parallel to the card's.
            p.Fill(new Ring(RoundBox.At(9, 9, 110, 102, 26), 3), Palette.WithAlpha(Palette.White, 0.45f));
        }, new Vector4(40f, 44f, 40f, 40f));

    private static void DarkCard(Painter p)
    {
        p.Fill(RoundBox.At(2, 2, 124, 124, 32), Palette.WithAlpha(Palette.Rgb(0x1E1A30), 0.82f));
        p.Fill(new Ring(RoundBox.At(5, 5, 118, 118, 29), 3), Palette.WithAlpha(Palette.White, 0.18f));
    }

    private static SpriteJob Button(string name, Vector4 color) =>
        new(name, 240, 128, 1f, p =>
        {
            var lip = RoundBox.At(5, 16, 230, 106, 48);
            var face = RoundBox.At(5, 5, 230, 104, 48);
            // The face ends at y 109 and the lip at 122, leaving 13 pixels of darker edge under
            // the button.
            p.Figure(Palette.Darken(color, 0.6f), 4f, (lip, Palette.Darken(color, 0.35f)), (face, Brush.Vertical(5, Palette.Lighten(color, 0.28f), 109, color)));
            // Within clips the highlight to the face, so it can't spill over the rounded corners.
            p.Fill(new Within(RoundBox.At(20, 11, 200, 38, 19), face), Palette.WithAlpha(Palette.White, 0.35f));
        }, new Vector4(56f, 60f, 56f, 52f));

    private static void BarTrack(Painter p)
    {
        p.Fill(RoundBox.At(1, 1, 62, 38, 19), Palette.Rgb(0x2E2548));
        p.Fill(RoundBox.At(4, 4, 56, 32, 16), Brush.Vertical(4, Palette.Rgb(0x1C1630), 36, Palette.Rgb(0x3A3060)));
    }

    private static void BarFill(Painter p)
    {
        var body = RoundBox.At(1, 1, 62, 30, 15);
        p.Fill(body, Brush.Vertical(1, Palette.Rgb(0xB8F060), 31, Palette.Rgb(0x3DB84A)));
        p.Fill(new Within(RoundBox.At(8, 4, 48, 9, 4.5f), body), Palette.WithAlpha(Palette.White, 0.5f));
    }

    private static SpriteJob Tab(string name, int w, int h, Vector4 color) =>
        new(name, w, h, 1f, p =>
        {
            // Lip and face share one size and differ by 9 in y. For the 200 x 176 tab both are 190
            // x 157, the face ending at y 162 and the lip at 171.
            var lip = RoundBox.At(5, 14, w - 10, h - 19, 36);
            var face = RoundBox.At(5, 5, w - 10, h - 19, 36);
            p.Figure(Palette.Darken(color, 0.6f), 4f, (lip, Palette.Darken(color, 0.35f)), (face, Brush.Vertical(5, Palette.Lighten(color, 0.3f), h - 14, color)));
            p.Fill(new Within(RoundBox.At(18, 11, w - 36, (h - 19) * 0.35f, 20), face), Palette.WithAlpha(Palette.White, 0.3f));
        }, new Vector4(44f, 50f, 44f, 44f));

    private static SpriteJob QualityCard(string name, Vector4 color) =>
        new(name, 200, 240, 1f, p =>
        {
            var body = RoundBox.At(4, 4, 192, 226, 30);
            p.Fill(RoundBox.At(4, 10, 192, 226, 30), Palette.Darken(color, 0.4f));
            // The light centre sits above the card's middle, behind the picture, and the colour
            // deepens towards the corners.
            p.Fill(body, Brush.Radial(V(100, 90), 150, Palette.Lighten(color, 0.45f), Palette.Darken(color, 0.1f)));
            p.Fill(new Ring(RoundBox.At(12, 12, 176, 210, 22), 4), Palette.WithAlpha(Palette.White, 0.6f));
            // The sheen's oval extends beyond the card's top, so it is clipped to the body.
            p.Fill(new Within(new Oval(V(100, 20), V(110, 40)), body), Palette.WithAlpha(Palette.White, 0.18f));
        }, new Vector4(48f, 52f, 48f, 48f));
}
