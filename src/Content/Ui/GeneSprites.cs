using System.Numerics;
using static Hatchling.Content.Toy;

namespace Hatchling.Content;

/// <summary>The pet gene badge ("icon-gene"): a twisted double strand with coloured rungs on a violet disc, on a 100-unit grid.</summary>
internal static class GeneSprites
{
    public const string Gene = "icon-gene";
    private const int Segments = 24;

    public static void Add(List<SpriteJob> jobs) => jobs.Add(SpriteJob.Icon(Gene, 128, static p => Helix(p)));

    private static void Helix(Painter p)
    {
        var disc = new Disc(V(50, 50), 46);
        p.Outlined(disc, Shade(Palette.Rgb(0x9A5CF0), 6, 94), Ink, Outline);
        Gloss(p, disc, V(40, 26), V(22, 9), -15f, 0.35f);

        var rungs = new[] { Palette.Rgb(0xFFD43B), Palette.Rgb(0x5AD2FF), Palette.Rgb(0xFF6F91) };
        for (var i = 2; i < Segments; i += 3)
        {
            var (a, b) = (Strand(i, 1f), Strand(i, -1f));
            p.Fill(new Stroke(a, b, 6f), Ink, 1.5f);
            p.Fill(new Stroke(a, b, 6f), rungs[(i / 3) % rungs.Length]);
        }

        foreach (var side in new[] { 1f, -1f })
        {
            for (var i = 0; i < Segments; i++)
            {
                p.Fill(new Stroke(Strand(i, side), Strand(i + 1, side), 7f), Ink, 2f);
            }

            for (var i = 0; i < Segments; i++)
            {
                p.Fill(new Stroke(Strand(i, side), Strand(i + 1, side), 7f), Palette.White);
            }
        }
    }

    /// <summary>Point <paramref name="i"/> of one strand: the two strands cross twice from the top of the disc to its bottom.</summary>
    private static Vector2 Strand(int i, float side)
    {
        var t = i / (float)Segments;
        return V(50 + (side * 22f * MathF.Sin(t * MathF.Tau)), 16 + (t * 68f));
    }
}
