/*
 * Draws and measures overlay text by choosing a font for each run of characters. Text that is all
 * ASCII goes straight to raylib's default font; other text is split by Runs, and FontFor records a
 * run's code points and bakes the fallback again when one is new. Draw and Measure use the same
 * fonts and gaps, so a box sized by Measure fits what Draw puts in it. Dispose frees the baked
 * font.
 */
using System.Numerics;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// Text for the platform overlays: Latin runs in raylib's own font, other runs (the toasts' Chinese) in the
/// shipped fallback font, baked with just the glyphs seen so far and baked again when a new one shows up.
/// Without the font file the other runs fall back to raylib's font (drawn as "?").
/// </summary>
internal sealed class OverlayText : IDisposable
{
    private const int BakeSize = 40;

    private readonly string fontFile;
    /// <summary>
    /// Only grows, so a new bake still holds the glyphs of texts drawn earlier.
    /// </summary>
    private readonly HashSet<int> glyphs = new();
    private Font fallback;
    private bool baked;
    private bool missingReported;

    public OverlayText(string resourceRoot) => fontFile = Path.Combine(resourceRoot, "Fonts", "DroidSansFallbackFull.ttf");

    public void Draw(string text, Vector2 at, int size, Color color)
    {
        if (IsLatin(text))
        {
            Raylib.DrawTextEx(Raylib.GetFontDefault(), text, at, size, Spacing(size), color);
            return;
        }

        var x = at.X;
        foreach (var (run, latin) in Runs(text))
        {
            var font = FontFor(run, latin);
            Raylib.DrawTextEx(font, run, new Vector2(x, at.Y), size, Spacing(size), color);
            x += Raylib.MeasureTextEx(font, run, size, Spacing(size)).X + Spacing(size);
        }
    }

    public Vector2 Measure(string text, int size)
    {
        if (IsLatin(text))
        {
            return Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, size, Spacing(size));
        }

        var width = 0f;
        var height = (float)size;
        foreach (var (run, latin) in Runs(text))
        {
            var measured = Raylib.MeasureTextEx(FontFor(run, latin), run, size, Spacing(size));
            width += measured.X + Spacing(size);
            height = Math.Max(height, measured.Y);
        }

        // Each run added a gap after itself, and the last one is taken off here. At size 20, runs
        // 30 and 40 wide give 32 + 42 - 2 = 72.
        return new Vector2(Math.Max(0, width - Spacing(size)), height);
    }

    public void Dispose()
    {
        if (baked)
        {
            Raylib.UnloadFont(fallback);
            baked = false;
        }
    }

    private static float Spacing(int size) => size / 10f;

    private static IEnumerable<(string Run, bool Latin)> Runs(string text)
    {
        var start = 0;
        for (var i = 1; i <= text.Length; i++)
        {
            // The end of the text closes the last run and is tested first, so text[i] stays in
            // range. "ab广告c" gives "ab", "广告" and "c".
            if (i == text.Length || IsLatin(text[i]) != IsLatin(text[start]))
            {
                yield return (text[start..i], IsLatin(text[start]));
                start = i;
            }
        }
    }

    /// <summary>
    /// Both halves of a surrogate pair are above 127, so a pair is not split between two runs.
    /// </summary>
    private static bool IsLatin(char c) => c < 128;

    private static bool IsLatin(string text)
    {
        foreach (var c in text)
        {
            if (!IsLatin(c))
            {
                return false;
            }
        }

        return true;
    }

    private Font FontFor(string run, bool latin)
    {
        if (latin)
        {
            return Raylib.GetFontDefault();
        }

        var added = false;
        foreach (var rune in run.EnumerateRunes())
        {
            added |= glyphs.Add(rune.Value);
        }

        // While nothing is baked each call tries again; missingReported keeps the warning to one.
        if (added || !baked)
        {
            Bake();
        }

        return baked ? fallback : Raylib.GetFontDefault();
    }

    private void Bake()
    {
        if (!File.Exists(fontFile))
        {
            if (!missingReported)
            {
                missingReported = true;
                Hatchling.Engine.Log.Warning($"Overlay font {fontFile} is missing; non-Latin text shows as '?'.");
            }

            return;
        }

        // Frees the font of the earlier bake, whose handle the assignment below overwrites.
        Dispose();
        var codepoints = new int[glyphs.Count];
        glyphs.CopyTo(codepoints);
        fallback = Raylib.LoadFontEx(fontFile, BakeSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(fallback.Texture, TextureFilter.Bilinear);
        baked = true;
    }
}
