using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// One texture's worth of sprites. <see cref="Pixels"/> holds RGBA bytes (4 per pixel, rows from the top,
/// straight alpha), <see cref="Width"/> x <see cref="Height"/> of them; sprites name rectangles of it.
/// The drawer uploads the pixels once and again only after <see cref="MarkPixelsChanged"/>.
/// Without pixels (headless runs) images of its sprites draw as plain colour.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name, int width, int height, byte[]? pixels = null)
    {
        Name = name;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        if (pixels != null && pixels.Length != Width * Height * 4)
        {
            Log.Error($"Sprite atlas '{name}': {pixels.Length} bytes given for {Width} x {Height} RGBA pixels; drawing its sprites as plain colour.");
            pixels = null;
        }

        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[]? Pixels { get; }

    /// <summary>Counts pixel changes; the drawer re-uploads when it differs from what it uploaded.</summary>
    public int Version { get; private set; }

    public int Count => sprites.Count;

    public IEnumerable<Sprite> Sprites => sprites.Values;

    /// <summary>
    /// Names a rectangle of the atlas (x, y from the top-left, in pixels). A rectangle reaching outside the
    /// atlas is logged and cut to it; a second sprite with the same name replaces the first.
    /// </summary>
    public Sprite Add(string name, int x, int y, int width, int height, Vector4 border = default)
    {
        var x0 = Math.Clamp(x, 0, Width);
        var y0 = Math.Clamp(y, 0, Height);
        var x1 = Math.Clamp(x + width, x0, Width);
        var y1 = Math.Clamp(y + height, y0, Height);
        if (x0 != x || y0 != y || x1 - x0 != width || y1 - y0 != height)
        {
            Log.Error($"Sprite '{name}' ({x}, {y}, {width} x {height}) reaches outside atlas '{Name}' ({Width} x {Height}); cut to it.");
        }

        var sprite = new Sprite(this, name, x0, y0, x1 - x0, y1 - y0, border);
        sprites[name] = sprite;
        return sprite;
    }

    /// <summary>The sprite of this name, or null.</summary>
    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);

    /// <summary>Call after painting into <see cref="Pixels"/> so the drawer uploads them again.</summary>
    public void MarkPixelsChanged() => Version++;
}
