using System.Numerics;

namespace Hatchling.Content;

/// <summary>
/// Paints one sprite with anti-aliased shapes into a premultiplied working buffer, in design units (y down)
/// that <see cref="Scale"/> turns into pixels, then copies the result into an atlas as straight-alpha bytes.
/// Each shape only visits the pixels of its box, so a sprite costs the area its shapes cover.
/// </summary>
internal sealed class Painter
{
    private const int Block = 8;

    /// <summary>Half a block's diagonal plus the anti-aliasing pixel and some slack for approximate distances.</summary>
    private const float BlockReach = (Block * 0.7072f) + 2f;

    private readonly Vector4[] buffer;

    /// <summary>A painter over a working buffer of at least width x height, which it clears.</summary>
    public Painter(int width, int height, float scale, Vector4[]? buffer = null)
    {
        Width = width;
        Height = height;
        Scale = scale;
        this.buffer = buffer ?? new Vector4[width * height];
        Array.Clear(this.buffer, 0, width * height);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; }

    /// <summary>Where the shapes' (0, 0) lies, in design units; lets one drawing be placed in several frames.</summary>
    public Vector2 Origin { get; set; }

    /// <summary>Fills the shape, grown outwards by <paramref name="grow"/> units (an outline drawn beneath).</summary>
    public void Fill(IPaintShape shape, Brush brush, float grow = 0f) => Cover(shape, brush, grow, 0f);

    /// <summary>The shape with an outline of the given width around it.</summary>
    public void Outlined(IPaintShape shape, Brush brush, Vector4 outline, float width)
    {
        Fill(shape, outline, width);
        Fill(shape, brush);
    }

    /// <summary>Outlines every part first and fills them afterwards, so a figure of parts gets one outline round it.</summary>
    public void Figure(Vector4 outline, float width, params (IPaintShape Shape, Brush Brush)[] parts)
    {
        foreach (var part in parts)
        {
            Fill(part.Shape, outline, width);
        }

        foreach (var part in parts)
        {
            Fill(part.Shape, part.Brush);
        }
    }

    /// <summary>A soft halo: full colour inside the shape, fading to nothing <paramref name="reach"/> units out.</summary>
    public void Glow(IPaintShape shape, Vector4 color, float reach) => Cover(shape, color, 0f, reach);

    /// <summary>
    /// Copies the sprite into an RGBA atlas (straight alpha) with its top-left corner at (x, y). Clear pixels next
    /// to painted ones take their colour, so bilinear filtering at the edges blends towards the shape, not black.
    /// </summary>
    public void CopyTo(byte[] atlas, int atlasWidth, int x, int y)
    {
        for (var row = 0; row < Height; row++)
        {
            var target = (((y + row) * atlasWidth) + x) * 4;
            for (var column = 0; column < Width; column++, target += 4)
            {
                var c = buffer[(row * Width) + column];
                var a = MathF.Min(c.W, 1f);
                if (a <= 0f && !Neighbour(column, row, out c))
                {
                    continue;
                }

                var w = a > 0f ? a : c.W;
                atlas[target] = ToByte(c.X / w);
                atlas[target + 1] = ToByte(c.Y / w);
                atlas[target + 2] = ToByte(c.Z / w);
                atlas[target + 3] = ToByte(a);
            }
        }
    }

    private bool Neighbour(int column, int row, out Vector4 color)
    {
        color = default;
        if (column > 0 && buffer[(row * Width) + column - 1].W > 0f)
        {
            color = buffer[(row * Width) + column - 1];
        }
        else if (column < Width - 1 && buffer[(row * Width) + column + 1].W > 0f)
        {
            color = buffer[(row * Width) + column + 1];
        }
        else if (row > 0 && buffer[((row - 1) * Width) + column].W > 0f)
        {
            color = buffer[((row - 1) * Width) + column];
        }
        else if (row < Height - 1 && buffer[((row + 1) * Width) + column].W > 0f)
        {
            color = buffer[((row + 1) * Width) + column];
        }

        return color.W > 0f;
    }

    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);

    private void Cover(IPaintShape shape, Brush brush, float grow, float reach)
    {
        var pad = grow + reach + (2f / Scale);
        var min = shape.Min + Origin;
        var max = shape.Max + Origin;
        var x0 = Math.Max(0, (int)MathF.Floor((min.X - pad) * Scale));
        var y0 = Math.Max(0, (int)MathF.Floor((min.Y - pad) * Scale));
        var x1 = Math.Min(Width, (int)MathF.Ceiling((max.X + pad) * Scale));
        var y1 = Math.Min(Height, (int)MathF.Ceiling((max.Y + pad) * Scale));

        // Blocks wholly outside are skipped and blocks wholly inside skip the distance: most pixels of a big shape.
        var reachPixels = reach * Scale;
        var unit = 1f / Scale;
        for (var by = y0; by < y1; by += Block)
        {
            var bh = Math.Min(Block, y1 - by);
            for (var bx = x0; bx < x1; bx += Block)
            {
                var bw = Math.Min(Block, x1 - bx);
                var centre = new Vector2(((bx + (bw * 0.5f)) * unit) - Origin.X, ((by + (bh * 0.5f)) * unit) - Origin.Y);
                var d = (shape.Distance(centre) - grow) * Scale;
                if (d > BlockReach + reachPixels)
                {
                    continue;
                }

                var inside = d < -BlockReach;
                for (var py = by; py < by + bh; py++)
                {
                    var y = ((py + 0.5f) * unit) - Origin.Y;
                    for (var px = bx; px < bx + bw; px++)
                    {
                        var p = new Vector2(((px + 0.5f) * unit) - Origin.X, y);
                        var coverage = 1f;
                        if (!inside)
                        {
                            var pd = shape.Distance(p) - grow;
                            coverage = reach > 0f ? Soft(pd, reach) : Math.Clamp(0.5f - (pd * Scale), 0f, 1f);
                            if (coverage <= 0f)
                            {
                                continue;
                            }
                        }

                        var c = brush.At(p);
                        var a = c.W * coverage;
                        ref var dst = ref buffer[(py * Width) + px];
                        dst = new Vector4(c.X * a, c.Y * a, c.Z * a, a) + (dst * (1f - a));
                    }
                }
            }
        }
    }

    private static float Soft(float d, float reach)
    {
        if (d <= 0f)
        {
            return 1f;
        }

        var t = 1f - MathF.Min(d / reach, 1f);
        return t * t;
    }
}
