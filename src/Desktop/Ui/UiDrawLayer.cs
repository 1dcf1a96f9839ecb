using System.Numerics;
using System.Runtime.CompilerServices;
using Hatchling.Engine;
using Raylib_cs;
using Image = Hatchling.Engine.Image;

namespace Hatchling.Desktop;

/// <summary>
/// Draws every active canvas over the 3D pass: the engine's draw list (sort order, sibling order, canvas
/// group alpha, mask clips) as textured quads through raylib's batcher. Plain-colour images and texts share
/// the font texture, sprites use their atlas's texture (uploaded once per pixel version), so a frame costs
/// one draw call per change of texture or clip rather than one per string. Creating the layer installs the
/// font's metrics as the context's text measurer.
/// </summary>
public sealed unsafe class UiDrawLayer : IDrawLayer, IDisposable
{
    /// <summary>The shipped fonts in priority order: Latin from the first, everything else from the second.</summary>
    public static readonly IReadOnlyList<string> FontFiles = new[] { "DejaVuSans.ttf", "DroidSansFallbackFull.ttf" };

    private const int MaxShadowPasses = 8;

    // Room for a busy fight's HUD (every damage number and flying jewel at once), so the list never grows in play.
    private const int ReservedItems = 1024;

    private readonly List<UiDrawItem> items = new(ReservedItems);
    private readonly List<UiQuad> quads = new();
    private readonly VideoQuads videoQuads = new();
    private readonly Dictionary<SpriteAtlas, AtlasTexture> atlasTextures = new();
    private readonly ConditionalWeakTable<Text, string> bakedTexts = new();
    private readonly FontAtlas? font;
    private readonly FontTextMeasurer? measurer;
    private int screenHeight;
    private bool clipping;
    private UiRect clip;

    /// <param name="context">The world whose canvases are drawn.</param>
    /// <param name="fontDirectory">Folder with <see cref="FontFiles"/>; by default Resources/Fonts beside the executable.</param>
    public UiDrawLayer(EngineContext context, string? fontDirectory = null)
    {
        var directory = fontDirectory ?? Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts");
        var paths = new string[FontFiles.Count];
        for (var i = 0; i < paths.Length; i++)
        {
            paths[i] = Path.Combine(directory, FontFiles[i]);
        }

        font = FontAtlas.Load(paths);
        if (font != null)
        {
            measurer = new FontTextMeasurer(font);
            context.Ui.TextMeasurer = measurer;
        }
    }

    /// <summary>Quads drawn in the last frame.</summary>
    public int LastQuadCount { get; private set; }

    /// <summary>Glyphs baked so far and the font texture's side.</summary>
    public (int Glyphs, int TextureSize) FontStats => font == null ? (0, 0) : (font.GlyphCount, font.TextureSize);

    /// <summary>Bakes the characters of texts known up front (tables, fixed labels) before they first show.</summary>
    public void Prewarm(string text) => font?.Ensure(text);

    public void Draw(EngineContext context, int screenWidth, int screenHeight)
    {
        _ = screenWidth;
        this.screenHeight = screenHeight;
        if (measurer != null && !ReferenceEquals(context.Ui.TextMeasurer, measurer))
        {
            context.Ui.TextMeasurer = measurer;
        }

        context.Ui.BuildDrawList(items);
        BakeNewTexts();
        font?.Upload();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        clipping = false;
        LastQuadCount = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Graphic.EffectiveColor.W * item.Alpha <= 0f)
            {
                // Invisible (a hidden joystick image, a faded-out label): shadows fade with it.
                continue;
            }

            SetClip(item.Clipped, item.Clip);
            switch (item.Graphic)
            {
                case Image image:
                    DrawImage(image, item.Alpha);
                    break;
                case Text text:
                    DrawText(text, item.Alpha);
                    break;
                case VideoImage video:
                    DrawVideo(video, item.Alpha);
                    break;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Frees the textures; call while the window is still open.</summary>
    public void Dispose()
    {
        foreach (var texture in atlasTextures.Values)
        {
            Rlgl.UnloadTexture(texture.Id);
        }

        atlasTextures.Clear();
        font?.Dispose();
    }

    private void BakeNewTexts()
    {
        if (font == null)
        {
            return;
        }

        // Bake before drawing: a texture that grows mid-frame would strand quads already queued.
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Graphic is Text text && !(bakedTexts.TryGetValue(text, out var baked) && ReferenceEquals(baked, text.Value)))
            {
                font.Ensure(text.Value);
                bakedTexts.AddOrUpdate(text, text.Value);
            }
        }
    }

    private void SetClip(bool clipped, UiRect rect)
    {
        if (clipped == clipping && (!clipped || rect == clip))
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        clipping = clipped;
        clip = rect;
        if (clipped)
        {
            // GL scissor boxes count from the bottom-left, like the engine's screen points.
            var x = (int)MathF.Floor(rect.X);
            var y = (int)MathF.Floor(rect.Y);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, (int)MathF.Ceiling(rect.XMax) - x, (int)MathF.Ceiling(rect.YMax) - y);
        }
        else
        {
            Rlgl.DisableScissorTest();
        }
    }

    private void DrawImage(Image image, float alpha)
    {
        quads.Clear();
        image.PopulateQuads(quads);
        if (quads.Count == 0)
        {
            return;
        }

        var sprite = image.Sprite;
        var texture = sprite?.Atlas.Pixels != null ? AtlasTextureFor(sprite.Atlas) : 0u;
        var world = image.Node.WorldMatrix;
        var color = image.EffectiveColor;
        Span<ShadowPass> shadows = stackalloc ShadowPass[MaxShadowPasses];
        var count = CollectShadows(image.Node, color, shadows);
        for (var i = 0; i < count; i++)
        {
            EmitQuads(world, shadows[i].Offset, shadows[i].Color, alpha, texture, sprite);
        }

        EmitQuads(world, Vector2.Zero, color, alpha, texture, sprite);
    }

    private void EmitQuads(Matrix4x4 world, Vector2 offset, Vector4 color, float alpha, uint texture, Sprite? sprite)
    {
        var white = texture == 0;
        Begin(white ? FontOrDefaultTexture() : texture, quads.Count);
        var whiteUv = WhiteUv();
        var rgba = ToBytes(color, alpha);
        foreach (var quad in quads)
        {
            Vertex(world, quad.P0 + offset, white ? whiteUv : SpriteUv(sprite!, quad.Uv0), rgba);
            Vertex(world, quad.P1 + offset, white ? whiteUv : SpriteUv(sprite!, quad.Uv1), rgba);
            Vertex(world, quad.P2 + offset, white ? whiteUv : SpriteUv(sprite!, quad.Uv2), rgba);
            Vertex(world, quad.P3 + offset, white ? whiteUv : SpriteUv(sprite!, quad.Uv3), rgba);
        }

        Rlgl.End();
        LastQuadCount += quads.Count;
    }

    /// <summary>The current frame of the video player on the image's node, painted into the image's rectangle.</summary>
    private void DrawVideo(VideoImage image, float alpha)
    {
        if (image.Node.GetComponent<VideoPlayer>() is not { Clip: not null } player)
        {
            return;
        }

        videoQuads.Begin(image.RectTransform.Rect);
        player.PaintFrame(videoQuads);
        if (videoQuads.Quads.Count == 0)
        {
            return;
        }

        var world = image.Node.WorldMatrix;
        var tint = image.EffectiveColor;
        var whiteUv = WhiteUv();
        Begin(FontOrDefaultTexture(), videoQuads.Quads.Count);
        foreach (var (p0, p1, p2, p3, color) in videoQuads.Quads)
        {
            var rgba = ToBytes(color * tint, alpha);
            Vertex(world, p0, whiteUv, rgba);
            Vertex(world, p1, whiteUv, rgba);
            Vertex(world, p2, whiteUv, rgba);
            Vertex(world, p3, whiteUv, rgba);
        }

        Rlgl.End();
        LastQuadCount += videoQuads.Quads.Count;
    }

    private void DrawText(Text text, float alpha)
    {
        if (font == null || text.Lines.Count == 0)
        {
            return;
        }

        var world = text.Node.WorldMatrix;
        var color = text.EffectiveColor;
        Span<ShadowPass> shadows = stackalloc ShadowPass[MaxShadowPasses];
        var count = CollectShadows(text.Node, color, shadows);
        for (var i = 0; i < count; i++)
        {
            EmitGlyphs(text, world, shadows[i].Offset, shadows[i].Color, alpha);
        }

        EmitGlyphs(text, world, Vector2.Zero, color, alpha);
    }

    private void EmitGlyphs(Text text, Matrix4x4 world, Vector2 offset, Vector4 color, float alpha)
    {
        var value = text.Value;
        var lines = text.Lines;
        var size = text.LayoutFontSize;
        var scale = size / FontAtlas.BaseSize;
        var rgba = ToBytes(color, alpha);
        var inverseSize = 1f / font!.TextureSize;
        Begin(font.TextureId, value.Length);
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var origin = text.GetLineOrigin(l) + offset;
            var baseline = origin.Y - (font.BaselineRatio * size);
            var pen = origin.X;
            var i = line.Start;
            var end = line.Start + line.Length;
            while (i < end)
            {
                System.Text.Rune.DecodeFromUtf16(value.AsSpan(i, end - i), out var rune, out var length);
                if (value[i] > ' ')
                {
                    var glyph = font.GetGlyph(rune.Value);
                    if (glyph.Packed)
                    {
                        var left = pen + (glyph.OffsetX * scale);
                        var top = baseline + (glyph.Top * scale);
                        var right = left + (glyph.Width * scale);
                        var bottom = top - (glyph.Height * scale);
                        var u0 = glyph.X * inverseSize;
                        var v0 = glyph.Y * inverseSize;
                        var u1 = (glyph.X + glyph.Width) * inverseSize;
                        var v1 = (glyph.Y + glyph.Height) * inverseSize;
                        Vertex(world, new Vector2(left, top), new Vector2(u0, v0), rgba);
                        Vertex(world, new Vector2(left, bottom), new Vector2(u0, v1), rgba);
                        Vertex(world, new Vector2(right, bottom), new Vector2(u1, v1), rgba);
                        Vertex(world, new Vector2(right, top), new Vector2(u1, v0), rgba);
                        LastQuadCount++;
                    }
                }

                pen += font.GetAdvance(rune.Value, size);
                i += length;
            }
        }

        Rlgl.End();
    }

    /// <summary>The copies the node's shadows and outlines draw behind its graphic (their alpha times the graphic's).</summary>
    private static int CollectShadows(Node node, Vector4 color, Span<ShadowPass> passes)
    {
        Span<Vector2> offsets = stackalloc Vector2[4];
        var count = 0;
        var components = node.Components;
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is not Shadow { Enabled: true } shadow)
            {
                continue;
            }

            var effect = shadow.EffectColor;
            var shadowColor = new Vector4(effect.X, effect.Y, effect.Z, effect.W * color.W);
            var offsetCount = shadow.GetOffsets(offsets);
            for (var i = 0; i < offsetCount && count < passes.Length; i++)
            {
                passes[count++] = new ShadowPass(offsets[i], shadowColor);
            }
        }

        return count;
    }

    private void Begin(uint texture, int quadCount)
    {
        // Every flush (a clip change, a full batch) resets raylib's texture, so set it each time;
        // raylib only opens a new draw call when the texture really changes.
        Rlgl.CheckRenderBatchLimit(quadCount * 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
    }

    private void Vertex(Matrix4x4 world, Vector2 local, Vector2 uv, Color4 rgba)
    {
        var point = Vector3.Transform(new Vector3(local, 0f), world);
        Rlgl.Color4ub(rgba.R, rgba.G, rgba.B, rgba.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(point.X, screenHeight - point.Y);
    }

    private uint FontOrDefaultTexture() => font?.TextureId is > 0 and var id ? id : Rlgl.GetTextureIdDefault();

    private Vector2 WhiteUv() => font?.TextureId > 0 ? font.WhiteUv : new Vector2(0.5f);

    private static Vector2 SpriteUv(Sprite sprite, Vector2 uv)
    {
        // Sprite coordinates run up from its bottom edge; atlas rows run down from the top. Edges stay half a
        // texel inside the sprite so bilinear filtering never picks up a neighbour's pixels.
        var atlas = sprite.Atlas;
        var x = MathF.Min(MathF.Max(sprite.X + (uv.X * sprite.Width), sprite.X + 0.5f), sprite.X + sprite.Width - 0.5f);
        var y = MathF.Min(MathF.Max(sprite.Y + ((1f - uv.Y) * sprite.Height), sprite.Y + 0.5f), sprite.Y + sprite.Height - 0.5f);
        return new Vector2(x / atlas.Width, y / atlas.Height);
    }

    private uint AtlasTextureFor(SpriteAtlas atlas)
    {
        if (atlasTextures.TryGetValue(atlas, out var texture) && texture.Version == atlas.Version)
        {
            return texture.Id;
        }

        fixed (byte* data = atlas.Pixels)
        {
            if (texture.Id == 0)
            {
                texture.Id = Rlgl.LoadTexture(data, atlas.Width, atlas.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
                Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
                Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
                Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
            }
            else
            {
                Rlgl.UpdateTexture(texture.Id, 0, 0, atlas.Width, atlas.Height, PixelFormat.UncompressedR8G8B8A8, data);
            }
        }

        texture.Version = atlas.Version;
        atlasTextures[atlas] = texture;
        return texture.Id;
    }

    private static Color4 ToBytes(Vector4 color, float alpha) => new(
        ToByte(color.X),
        ToByte(color.Y),
        ToByte(color.Z),
        ToByte(color.W * alpha));

    private static byte ToByte(float value) => (byte)((Math.Clamp(value, 0f, 1f) * 255f) + 0.5f);

    private readonly record struct Color4(byte R, byte G, byte B, byte A);

    private readonly record struct ShadowPass(Vector2 Offset, Vector4 Color);

    private struct AtlasTexture
    {
        public uint Id;
        public int Version;
    }
}
