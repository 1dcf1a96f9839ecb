namespace Hatchling.Engine;

/// <summary>
/// An RGBA image (8 bits per channel, rows from the top) that materials sample. Content paints the
/// pixels; call <see cref="MarkChanged"/> after editing them so the desktop renderer uploads them again.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, not {width} x {height}.");
        }

        if (pixels != null && pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' of {width} x {height} needs {width * height * 4} bytes, not {pixels.Length}.", nameof(pixels));
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Nearest-pixel sampling instead of bilinear (crisp painted sprites).</summary>
    public bool PointFilter { get; set; }

    /// <summary>Increments on every <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
