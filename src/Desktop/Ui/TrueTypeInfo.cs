/*
 * Reads a font's table directory once, in the constructor, then answers questions about characters
 * by reading big-endian values straight from the file's bytes. Load is the way in; the constructor
 * keeps the offsets and metrics that later calls rely on and throws InvalidDataException when a
 * needed table or character map is absent. HasGlyph and Advance both go through GlyphIndex, which
 * runs a binary search in the chosen character map and caches the result. Because lookups write to
 * that cache, concurrent callers would need their own locking.
 */
using System.Buffers.Binary;

namespace Hatchling.Desktop;

/// <summary>
/// The few tables of a TrueType file the text layout needs: which characters it has (cmap formats 4 and
/// 12), advances (hmtx) and the vertical metrics (hhea) that set the pixel scale the rasteriser uses.
/// </summary>
internal sealed class TrueTypeInfo
{
    /// <summary>
    /// Held by reference, not copied: the stored offsets index into this array, so its contents
    /// must not change.
    /// </summary>
    private readonly byte[] data;
    /// <summary>
    /// Misses are cached too, as 0, so an absent character is searched for once.
    /// </summary>
    private readonly Dictionary<int, int> glyphIndices = new();
    private readonly int cmapOffset;
    private readonly int cmapFormat;
    private readonly int hmtxOffset;
    private readonly int metricCount;

    private TrueTypeInfo(byte[] data)
    {
        this.data = data;
        var tableCount = U16(4);
        int head = 0, hhea = 0, hmtx = 0, cmap = 0;
        for (var i = 0; i < tableCount; i++)
        {
            // The directory starts after a 12-byte header, with 16 bytes per record: tag first,
            // table offset at byte 8. Record 2 starts at 44 and its offset is read at 52.
            var record = 12 + (i * 16);
            var offset = (int)U32(record + 8);
            switch (System.Text.Encoding.ASCII.GetString(data, record, 4))
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
                case "cmap": cmap = offset; break;
            }
        }

        // Zero can mean "not found" because the file's own header occupies offset 0.
        if (head == 0 || hhea == 0 || hmtx == 0 || cmap == 0)
        {
            throw new InvalidDataException("not a TrueType font with head, hhea, hmtx and cmap tables");
        }

        UnitsPerEm = U16(head + 18);
        Ascent = S16(hhea + 4);
        Descent = S16(hhea + 6);
        metricCount = U16(hhea + 34);
        hmtxOffset = hmtx;
        (cmapOffset, cmapFormat) = ChooseCmap(cmap);
        if (cmapFormat == 0)
        {
            throw new InvalidDataException("no Unicode character map of format 4 or 12");
        }
    }

    public int UnitsPerEm { get; }

    public int Ascent { get; }

    /// <summary>Negative: below the baseline.</summary>
    public int Descent { get; }

    /// <summary>Pixels per font unit for a pixel height: the rasteriser scales ascent minus descent to it.</summary>
    public float ScaleForPixelHeight(float pixels) => pixels / (Ascent - Descent);

    /// <summary>The baseline's distance below the top of the pixel-height box, as a fraction of it.</summary>
    public float AscentRatio => Ascent / (float)(Ascent - Descent);

    public static TrueTypeInfo Load(byte[] data) => new(data);

    /// <summary>
    /// Glyph 0 is the missing-glyph box, so it counts as absent.
    /// </summary>
    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) > 0;

    /// <summary>Horizontal advance in font units (the missing-glyph box's for a character the font lacks).</summary>
    public int Advance(int codepoint)
    {
        // Glyphs past the last metric share its advance: with 3 metrics, glyph 10 reads entry 2.
        var index = Math.Min(Math.Max(GlyphIndex(codepoint), 0), metricCount - 1);
        return U16(hmtxOffset + (index * 4));
    }

    public int GlyphIndex(int codepoint)
    {
        if (!glyphIndices.TryGetValue(codepoint, out var glyph))
        {
            glyph = cmapFormat == 12 ? LookupFormat12(codepoint) : LookupFormat4(codepoint);
            glyphIndices[codepoint] = glyph;
        }

        return glyph;
    }

    private (int Offset, int Format) ChooseCmap(int cmap)
    {
        var count = U16(cmap + 2);
        var best = (Offset: 0, Format: 0, Rank: 0);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (i * 8);
            var platform = U16(record);
            var encoding = U16(record + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            var offset = cmap + (int)U32(record + 4);
            var format = U16(offset);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            // Format 12 outranks format 4 because it also covers characters above U+FFFF; rank 0
            // is never chosen.
            var rank = !unicode ? 0 : format == 12 ? 2 : format == 4 ? 1 : 0;
            if (rank > best.Rank)
            {
                best = (offset, format, rank);
            }
        }

        return (best.Offset, best.Format);
    }

    private int LookupFormat12(int codepoint)
    {
        // Groups are 12 bytes (first character, last character, first glyph) and must be sorted
        // for the search to work.
        var groups = (int)U32(cmapOffset + 12);
        int low = 0, high = groups - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var group = cmapOffset + 16 + (middle * 12);
            var start = U32(group);
            var end = U32(group + 4);
            if (codepoint < start)
            {
                high = middle - 1;
            }
            else if (codepoint > end)
            {
                low = middle + 1;
            }
            else
            {
                // Glyphs run in step with characters: in a group starting at U+4E00 with glyph
                // 500, U+4E05 gives 505.
                return (int)(U32(group + 8) + (codepoint - start));
            }
        }

        return 0;
    }

    private int LookupFormat4(int codepoint)
    {
        if (codepoint > 0xFFFF)
        {
            return 0;
        }

        // The field holds twice the segment count. A value of 6 means 3 segments, putting ends at
        // +14, starts at +22 (after a 2-byte pad), deltas at +28 and range offsets at +34.
        var segments = U16(cmapOffset + 6) / 2;
        var ends = cmapOffset + 14;
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        int low = 0, high = segments - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var end = U16(ends + (middle * 2));
            var start = U16(starts + (middle * 2));
            if (codepoint > end)
            {
                low = middle + 1;
            }
            else if (codepoint < start)
            {
                high = middle - 1;
            }
            else
            {
                var delta = S16(deltas + (middle * 2));
                var rangeOffsetAt = rangeOffsets + (middle * 2);
                var rangeOffset = U16(rangeOffsetAt);
                if (rangeOffset == 0)
                {
                    // The mask keeps the sum modulo 65536; character 65 with delta -29 gives glyph
                    // 36.
                    return (codepoint + delta) & 0xFFFF;
                }

                // The range offset counts from its own position: stored at 100 with value 8, the
                // third character of the segment is read at 112.
                var glyph = U16(rangeOffsetAt + rangeOffset + ((codepoint - start) * 2));
                // Zero must be tested before adding the delta, or a missing character would turn
                // into some other glyph.
                return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
            }
        }

        return 0;
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));

    private int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at, 2));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
