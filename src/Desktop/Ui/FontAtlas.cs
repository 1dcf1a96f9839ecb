using Hatchling.Engine;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// Glyphs of a chain of fonts (the first that has a character draws it) baked on demand into one
/// grey-alpha texture: only characters that texts actually show are rasterised, at <see cref="BaseSize"/>
/// pixels, packed in shelves. A full texture doubles (repacking what it holds) up to 4096 x 4096; a glyph
/// that still finds no room is logged and not drawn. A white block at the origin serves plain-colour quads,
/// so text and flat images share one texture and batch together.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    public const int BaseSize = 48;
    public const int MaxTextureSize = 4096;
    private const int StartTextureSize = 512;
    private const int Padding = 2;
    private const int WhiteBlock = 4;

    private readonly Face[] faces;
    private readonly Dictionary<int, Glyph> glyphs = new();
    private readonly List<int> packedOrder = new();
    private readonly HashSet<int> reportedMissing = new();
    private byte[] pixels;
    private int size;
    private int cursorX;
    private int cursorY;
    private int rowHeight;
    private int dirtyTop = int.MaxValue;
    private int dirtyBottom = -1;
    private uint textureId;
    private int textureSize;
    private bool reportedFull;

    private FontAtlas(Face[] faces)
    {
        this.faces = faces;
        size = StartTextureSize;
        pixels = new byte[size * size * 2];
        ResetPacker();
    }

    /// <summary>The baseline's depth below the top of a line's em box, as a fraction of the font size.</summary>
    public float BaselineRatio => faces[^1].Info.AscentRatio;

    public int TextureSize => size;

    public int GlyphCount => glyphs.Count;

    /// <summary>The GL texture (0 until the first <see cref="Upload"/>).</summary>
    public uint TextureId => textureId;

    /// <summary>Texture coordinate inside the white block.</summary>
    public System.Numerics.Vector2 WhiteUv => new((WhiteBlock * 0.5f) / size, (WhiteBlock * 0.5f) / size);

    /// <summary>Loads the font files that exist, in priority order; null (logged) when none loads.</summary>
    public static FontAtlas? Load(IReadOnlyList<string> paths)
    {
        var loaded = new List<Face>();
        foreach (var path in paths)
        {
            try
            {
                var data = File.ReadAllBytes(path);
                loaded.Add(new Face(data, TrueTypeInfo.Load(data)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or IndexOutOfRangeException or ArgumentOutOfRangeException)
            {
                Log.Error($"Font '{path}' could not be loaded ({e.Message}); its characters fall back to the other fonts.");
            }
        }

        if (loaded.Count == 0)
        {
            Log.Error("No UI font could be loaded; texts are laid out by estimate and not drawn.");
            return null;
        }

        return new FontAtlas(loaded.ToArray());
    }

    /// <summary>Advance in pixels at a font size, from the font's metrics (no rasterising).</summary>
    public float GetAdvance(int codepoint, float fontSize)
    {
        var face = faces[FaceFor(codepoint)];
        return face.Info.Advance(codepoint) * face.Info.ScaleForPixelHeight(fontSize);
    }

    /// <summary>Rasterises every character of the text not baked yet.</summary>
    public void Ensure(string text)
    {
        var i = 0;
        while (i < text.Length)
        {
            System.Text.Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            if (text[i] > ' ')
            {
                _ = GetGlyph(rune.Value);
            }

            i += length;
        }
    }

    /// <summary>The baked glyph (rasterised now if new).</summary>
    public Glyph GetGlyph(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var glyph))
        {
            return glyph;
        }

        glyph = Rasterise(codepoint);
        glyphs[codepoint] = glyph;
        return glyph;
    }

    /// <summary>Creates or updates the texture with what was baked since the last call (needs the GL context).</summary>
    public void Upload()
    {
        fixed (byte* data = pixels)
        {
            if (textureId == 0 || textureSize != size)
            {
                if (textureId != 0)
                {
                    Rlgl.UnloadTexture(textureId);
                }

                textureId = Rlgl.LoadTexture(data, size, size, PixelFormat.UncompressedGrayAlpha, 1);
                Rlgl.TextureParameters(textureId, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
                Rlgl.TextureParameters(textureId, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
                textureSize = size;
            }
            else if (dirtyBottom > dirtyTop)
            {
                Rlgl.UpdateTexture(textureId, 0, dirtyTop, size, dirtyBottom - dirtyTop, PixelFormat.UncompressedGrayAlpha, data + (dirtyTop * size * 2));
            }
        }

        dirtyTop = int.MaxValue;
        dirtyBottom = -1;
    }

    public void Dispose()
    {
        if (textureId != 0)
        {
            Rlgl.UnloadTexture(textureId);
            textureId = 0;
        }
    }

    private int FaceFor(int codepoint)
    {
        for (var i = 0; i < faces.Length; i++)
        {
            if (faces[i].Info.HasGlyph(codepoint))
            {
                return i;
            }
        }

        return 0;
    }

    private Glyph Rasterise(int codepoint)
    {
        var faceIndex = FaceFor(codepoint);
        var face = faces[faceIndex];
        if (!face.Info.HasGlyph(codepoint) && reportedMissing.Add(codepoint))
        {
            Log.Warning($"No UI font has the character U+{codepoint:X4}; it shows as the missing-glyph box.");
        }

        GlyphInfo* info;
        fixed (byte* data = face.Data)
        {
            var wanted = codepoint;
            info = Raylib.LoadFontData(data, face.Data.Length, BaseSize, &wanted, 1, FontType.Default);
        }

        if (info == null)
        {
            return default;
        }

        var image = info->Image;
        var glyph = new Glyph
        {
            Width = image.Width,
            Height = image.Height,
            OffsetX = info->OffsetX,
            Top = (face.Info.AscentRatio * BaseSize) - info->OffsetY,
        };

        if (image.Width > 0 && image.Height > 0 && image.Data != null)
        {
            glyph.Packed = Pack(ref glyph, (byte*)image.Data);
            if (glyph.Packed)
            {
                packedOrder.Add(codepoint);
            }
        }

        Raylib.UnloadFontData(info, 1);
        return glyph;
    }

    private bool Pack(ref Glyph glyph, byte* coverage)
    {
        while (!TryPlace(glyph.Width, glyph.Height, out glyph.X, out glyph.Y))
        {
            if (size >= MaxTextureSize)
            {
                if (!reportedFull)
                {
                    reportedFull = true;
                    Log.Error($"UI font texture is full at {MaxTextureSize} x {MaxTextureSize} with {packedOrder.Count} glyphs; further new characters are not drawn.");
                }

                return false;
            }

            Grow();
        }

        for (var row = 0; row < glyph.Height; row++)
        {
            var target = (((glyph.Y + row) * size) + glyph.X) * 2;
            for (var column = 0; column < glyph.Width; column++)
            {
                pixels[target + (column * 2)] = 255;
                pixels[target + (column * 2) + 1] = coverage[(row * glyph.Width) + column];
            }
        }

        MarkDirty(glyph.Y, glyph.Y + glyph.Height);
        return true;
    }

    private void Grow()
    {
        var old = pixels;
        var oldSize = size;
        size *= 2;
        pixels = new byte[size * size * 2];
        ResetPacker();
        foreach (var codepoint in packedOrder)
        {
            var glyph = glyphs[codepoint];
            TryPlace(glyph.Width, glyph.Height, out var x, out var y);
            for (var row = 0; row < glyph.Height; row++)
            {
                Array.Copy(old, (((glyph.Y + row) * oldSize) + glyph.X) * 2, pixels, (((y + row) * size) + x) * 2, glyph.Width * 2);
            }

            glyph.X = x;
            glyph.Y = y;
            glyphs[codepoint] = glyph;
        }

        MarkDirty(0, size);
    }

    private void ResetPacker()
    {
        for (var row = 0; row < WhiteBlock; row++)
        {
            for (var column = 0; column < WhiteBlock; column++)
            {
                pixels[((row * size) + column) * 2] = 255;
                pixels[(((row * size) + column) * 2) + 1] = 255;
            }
        }

        cursorX = WhiteBlock + Padding;
        cursorY = 0;
        rowHeight = WhiteBlock + Padding;
    }

    private bool TryPlace(int width, int height, out int x, out int y)
    {
        if (cursorX + width + Padding > size)
        {
            cursorY += rowHeight;
            cursorX = 0;
            rowHeight = 0;
        }

        if (cursorY + height + Padding > size || width + Padding > size)
        {
            x = y = 0;
            return false;
        }

        x = cursorX;
        y = cursorY;
        cursorX += width + Padding;
        rowHeight = Math.Max(rowHeight, height + Padding);
        return true;
    }

    private void MarkDirty(int top, int bottom)
    {
        dirtyTop = Math.Min(dirtyTop, top);
        dirtyBottom = Math.Max(dirtyBottom, bottom);
    }

    /// <summary>A baked glyph: its texture rectangle and placement at the base size.</summary>
    internal struct Glyph
    {
        public int X;
        public int Y;
        public int Width;
        public int Height;
        public int OffsetX;

        /// <summary>Pixels from the baseline up to the bitmap's top, at the base size.</summary>
        public float Top;
        public bool Packed;
    }

    private sealed record Face(byte[] Data, TrueTypeInfo Info);
}
