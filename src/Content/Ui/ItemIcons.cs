/*
 * Queues the paint jobs for jewel, egg, coin, chest and level-map sprites. Add gives each job a
 * name, a size and a callback; the callback receives a Painter and calls the drawing methods here,
 * which place shapes on the 100-unit, y-down grid. Painter blends each fill over what is already
 * there, so the order of calls is the stacking order. Marks that might overrun their body are
 * wrapped in Within, which clips them to it.
 */
using System.Numerics;
using Hatchling.Game;
using static Hatchling.Content.Toy;

namespace Hatchling.Content;

/// <summary>Jewels, eggs and the level strip's map pictures on a 100-unit grid.</summary>
internal static class ItemIcons
{
    public static readonly Vector4 JewelColor = PropModels.JewelColor;

    public static void Add(List<SpriteJob> jobs)
    {
        jobs.Add(SpriteJob.Icon(UiSprites.Jewel, 128, static p =>
        {
            Gem(p, V(50, 52), 84, JewelColor);
            Sparkle(p, V(80, 22), 10, Palette.White);
        }));
        jobs.Add(SpriteJob.Icon(UiSprites.JewelPileSmall, 160, static p =>
        {
            // The middle gem comes last so that it overlaps the two side gems.
            Gem(p, V(30, 62), 46, JewelColor);
            Gem(p, V(70, 62), 46, Palette.Rgb(0xFF6FB5));
            Gem(p, V(50, 44), 56, JewelColor);
            Sparkle(p, V(80, 26), 9, Palette.White);
        }));
        jobs.Add(SpriteJob.Icon(UiSprites.JewelPileBig, 160, static p => Chest(p)));
        jobs.Add(SpriteJob.Icon("icon-fhu-6", 192, static p => Egg(p, Palette.Cream, Palette.Green, legendary: false)));
        jobs.Add(SpriteJob.Icon("icon-fhu-5", 192, static p => Egg(p, Palette.Purple, Palette.Gold, legendary: true)));
        jobs.Add(SpriteJob.Icon("icon-fhu-random", 192, static p => RandomEgg(p)));
        jobs.Add(SpriteJob.Icon(UiSprites.EggUnknown, 192, static p => UnknownEgg(p)));
        jobs.Add(SpriteJob.Icon(UiSprites.EggCoin, 96, static p => EggCoin(p, Palette.Cream, Palette.Green)));
        jobs.Add(SpriteJob.Icon(UiSprites.EggCoinGold, 96, static p => EggCoin(p, Palette.Purple, Palette.Gold)));
        foreach (var theme in Enum.GetValues<LevelTheme>())
        {
            var look = Themes.Of(theme);
            // The lambda captures this iteration's own look, so it can't be static like the
            // others. The invariant lower-casing keeps sprite names the same under any system
            // culture.
            jobs.Add(SpriteJob.Icon("map-" + theme.ToString().ToLowerInvariant(), 240, p => Map(p, look)));
        }
    }

    public static void Egg(Painter p, Vector4 shell, Vector4 mark, bool legendary)
    {
        var body = new Oval(V(50, 56), V(32, 40));
        if (legendary)
        {
            // Glow is full colour inside the shape too, so it has to precede the shell or it would
            // tint it. It fades by the square: 6 of its 12 units out, coverage is 0.5 squared,
            // 0.25, and alpha 0.25 x 0.55, about 0.14.
            p.Glow(body, Palette.WithAlpha(Palette.Gold, 0.55f), 12f);
        }

        p.Outlined(body, Brush.Radial(V(40, 40), 60, Palette.Lighten(shell, 0.45f), Palette.Darken(shell, 0.15f)), Ink, Outline);
        if (legendary)
        {
            // A zigzag band: seven points along the top from left to right, then the same seven 10
            // units lower from right to left. It runs from x 10 to 90, beyond the shell's 18 to
            // 82, and Within trims the ends.
            p.Fill(new Within(Poly.Of(10, 52, 24, 44, 37, 54, 50, 44, 63, 54, 76, 44, 90, 52, 90, 62, 76, 54, 63, 64, 50, 54, 37, 64, 24, 54, 10, 62), body), mark);
            Sparkle(p, V(42, 34), 6, Palette.Lighten(mark, 0.5f));
            Sparkle(p, V(58, 76), 5, Palette.Lighten(mark, 0.5f));
            Sparkle(p, V(82, 20), 8, Palette.Gold);
        }
        else
        {
            p.Fill(new Within(new Oval(V(38, 40), V(7, 6)), body), mark);
            p.Fill(new Within(new Oval(V(62, 58), V(9, 7)), body), mark);
            p.Fill(new Within(new Oval(V(42, 76), V(8, 6)), body), mark);
            // This spot reaches x 82, but at y 40 the shell ends near x 79.3, so the clip matters
            // here.
            p.Fill(new Within(new Oval(V(76, 40), V(6, 8)), body), mark);
        }

        Gloss(p, body, V(38, 30), V(9, 14), 20f, 0.55f);
    }

    private static void RandomEgg(Painter p)
    {
        var body = new Oval(V(50, 56), V(32, 40));
        p.Outlined(body, Brush.Linear(V(20, 20), Palette.Rgb(0x7FD3FF), V(80, 90), Palette.Rgb(0xFF8FB1)), Ink, Outline);
        // The negative angle turns the stripe anticlockwise about its centre, so its right end
        // rises, by about 13.6 units across the egg's 64-unit width.
        p.Fill(new Within(RoundBox.At(0, 44, 100, 9, 0, -12), body), Palette.Yellow);
        p.Fill(new Within(RoundBox.At(0, 66, 100, 9, 0, -12), body), Palette.Lime);
        QuestionMark(p, V(50, 54), Palette.White);
        Gloss(p, body, V(38, 30), V(9, 14), 20f, 0.5f);
        Sparkle(p, V(84, 20), 8, Palette.Gold);
    }

    private static void UnknownEgg(Painter p)
    {
        var body = new Oval(V(50, 56), V(32, 40));
        // The gradient runs from 16 to 96, the oval's top and bottom (56 - 40 and 56 + 40); move
        // them together.
        p.Outlined(body, Brush.Vertical(16, Palette.Rgb(0x55586A), 96, Palette.Rgb(0x2C2E3A)), Palette.Rgb(0x8A8EA2), Outline);
        QuestionMark(p, V(50, 54), Palette.Rgb(0x8A8EA2));
    }

    private static void QuestionMark(Painter p, Vector2 c, Vector4 color)
    {
        // The hook is a ring from radius 7.5 to 14.5 with its lower left quarter cut away. The
        // stroke below joins its open end and stops 11.5 under c, leaving a 2-unit gap above the
        // dot, which starts at 13.5.
        p.Fill(new Cut(new Ring(new Disc(c + V(0, -10), 11), 7), Poly.Of(c.X - 30, c.Y - 8, c.X, c.Y - 8, c.X, c.Y + 20, c.X - 30, c.Y + 20)), color);
        p.Fill(new Stroke(c + V(2, 0), c + V(0, 8), 7), color);
        p.Fill(new Disc(c + V(0, 18), 4.5f), color);
    }

    private static void EggCoin(Painter p, Vector4 shell, Vector4 mark)
    {
        var coin = new Disc(V(50, 50), 44);
        // Radius 44 plus the 4-unit outline makes 48, which leaves 2 units free on each side of
        // the grid.
        p.Outlined(coin, Shade(Palette.Gold, 6, 94), Palette.Rgb(0x8A5A10), 4f);
        p.Fill(new Disc(V(50, 50), 34), Palette.Darken(Palette.Gold, 0.15f));
        var egg = new Oval(V(50, 52), V(18, 23));
        p.Outlined(egg, Shade(shell, 29, 75), Ink, 2.5f);
        p.Fill(new Within(new Oval(V(44, 46), V(4, 3.5f)), egg), mark);
        p.Fill(new Within(new Oval(V(57, 60), V(5, 4)), egg), mark);
        Gloss(p, coin, V(38, 22), V(18, 7), -20f, 0.45f);
    }

    private static void Chest(Painter p)
    {
        var wood = Palette.Rgb(0xB86A32);
        var box = RoundBox.At(12, 50, 76, 42, 6);
        p.Outlined(box, Shade(wood, 50, 92), Ink, Outline);
        // The gems go over the box but before the gold band at y 50 to 60, which covers whatever
        // reaches into it, so they seem to rise out of the chest.
        Gem(p, V(32, 46), 34, JewelColor);
        Gem(p, V(68, 46), 34, Palette.Rgb(0xFF6FB5));
        Gem(p, V(50, 38), 40, Palette.Rgb(0x7BE86A));
        p.Fill(RoundBox.At(12, 50, 76, 10, 3), Palette.Gold, 1.5f);
        p.Fill(RoundBox.At(12, 50, 76, 10, 3), Shade(Palette.Gold, 50, 60));
        p.Outlined(RoundBox.At(43, 58, 14, 16, 3), Shade(Palette.Gold, 58, 74), Ink, 2f);
        Sparkle(p, V(84, 24), 9, Palette.White);
        Sparkle(p, V(18, 30), 6, Palette.White);
    }

    private static void Map(Painter p, ThemeLook look)
    {
        var frame = RoundBox.At(3, 3, 94, 94, 14);
        p.Outlined(frame, look.Pavement, Palette.White, 3f);
        p.Fill(new Within(new Disc(V(78, 78), 22), frame), look.Grass);
        p.Fill(new Within(new Disc(V(18, 86), 14), frame), look.Grass);
        p.Fill(new Within(RoundBox.At(0, 42, 100, 16, 0), frame), look.Asphalt);
        p.Fill(new Within(RoundBox.At(42, 0, 16, 100, 0), frame), look.Asphalt);
        for (var i = 0; i < 5; i++)
        {
            // Dashes start at 6, 25, 44, 63 and 82 and are 9 long, so the last ends at 91, inside
            // the frame. They are 2 wide from 49, the middle of the roads' 42 to 58.
            p.Fill(RoundBox.At(6 + (i * 19), 49, 9, 2, 1), look.RoadMark);
            p.Fill(RoundBox.At(49, 6 + (i * 19), 2, 9, 1), look.RoadMark);
        }

        // Blocks fill three quarters of the crossroads; the fourth holds the dark green disc.
        Block(p, 10, 10, 24, 24, look);
        Block(p, 66, 12, 22, 20, look);
        Block(p, 12, 64, 20, 18, look);
        p.Fill(new Disc(V(76, 74), 7), Palette.Darken(look.Grass, 0.3f));
        // The grass and roads have covered the frame's inner edge, so this band redraws it,
        // reaching 1.5 units to either side.
        p.Fill(new Ring(RoundBox.At(3, 3, 94, 94, 14), 3), Palette.White);
    }

    private static void Block(Painter p, float x, float y, float w, float h, ThemeLook look)
    {
        // The trim goes first, 3 units lower, and shows as a lip under the building. Windows are 5
        // wide and 4 in from the edges, so w and h need at least 18 to keep them from overlapping;
        // the third block's height is exactly that.
        p.Fill(RoundBox.At(x, y + 3, w, h, 3), look.BuildingTrim);
        p.Fill(RoundBox.At(x, y, w, h, 3), look.Building);
        p.Fill(RoundBox.At(x + 4, y + 4, 5, 5, 1), look.Window);
        p.Fill(RoundBox.At(x + w - 9, y + 4, 5, 5, 1), look.Window);
        p.Fill(RoundBox.At(x + 4, y + h - 9, 5, 5, 1), look.Window);
    }
}
