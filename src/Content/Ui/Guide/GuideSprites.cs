/*
 * Queues the two sprites that GuidePanelBuilder looks up by name for the round and the rectangular
 * mask. Add only stores the jobs with their painting functions; the drawing happens when a job is
 * run.
 */
using System.Numerics;
using static Hatchling.Content.Toy;

namespace Hatchling.Content;

/// <summary>The guide's marks around the hole in its mask: a dashed golden ring that turns, and a glowing frame.</summary>
internal static class GuideSprites
{
    public const string Ring = "ui-guide-ring";
    public const string Frame = "ui-guide-frame";

    private static readonly Vector4 Gold = Palette.Rgb(0xFFD43B);

    public static void Add(List<SpriteJob> jobs)
    {
        jobs.Add(SpriteJob.Icon(Ring, 256, static p => DashedRing(p)));
        // The slice border of 40 is the 14 unit margin plus the corner radius of 26, so the curves
        // stay out of the stretched middle. Changing the box in GlowFrame means changing this too.
        jobs.Add(new SpriteJob(Frame, 128, 128, 1f, static p => GlowFrame(p), new Vector4(40f)));
    }

    private static void DashedRing(Painter p)
    {
        var centre = V(50, 50);
        p.Glow(new Ring(new Disc(centre, 45), 2f), Palette.WithAlpha(Gold, 0.5f), 3f);
        p.Fill(new Ring(new Disc(centre, 45), 3.2f), Palette.White);
        // Twelve dashes, 30 degrees apart, run from radius 41 to 49 across the white band at 45; i
        // = 3 gives 90 degrees.
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.PI / 6f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            p.Fill(new Stroke(centre + (direction * 41f), centre + (direction * 49f), 3.4f), Gold);
        }
    }

    private static void GlowFrame(Painter p)
    {
        var box = RoundBox.At(14, 14, 100, 100, 26);
        p.Glow(new Ring(box, 3f), Palette.WithAlpha(Gold, 0.6f), 10f);
        p.Fill(new Ring(box, 7f), Gold);
        p.Fill(new Ring(box, 2.5f), Palette.White);
    }
}
