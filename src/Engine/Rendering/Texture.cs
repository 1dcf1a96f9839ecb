namespace Hatchling.Engine;

/// <summary>
/// An RGBA image (8 bits per channel, rows from the top) that materials sample. Content paints the
/// pixels; call <see cref="MarkChanged"/> after editing them so the desktop renderer uploads them again.
/// A texture may also be painted on first use (<see cref="Texture(string, int, int, Action{byte[]})"/>).
/// </summary>
public sealed class Texture
{
    private readonly Lazy<byte[]> pixels;

    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        CheckSize(name, width, height);
        if (pixels != null && pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' of {width} x {height} needs {width * height * 4} bytes, not {pixels.Length}.", nameof(pixels));
        }

        Name = name;
        Width = width;
        Height = height;
        this.pixels = new Lazy<byte[]>(pixels ?? new byte[width * height * 4]);
    }

    /// <summary>
    /// A texture painted when its pixels are first read (by the renderer's upload, or by a worker painting ahead),
    /// once, by whichever thread asks first; the others wait for that painting.
    /// </summary>
    public Texture(string name, int width, int height, Action<byte[]> paint)
    {
        CheckSize(name, width, height);
        Name = name;
        Width = width;
        Height = height;
        pixels = new Lazy<byte[]>(
            () =>
            {
                var painted = new byte[width * height * 4];
                paint(painted);
                return painted;
            },
            LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels => pixels.Value;

    /// <summary>False while a texture painted on first use has not been painted yet.</summary>
    public bool IsPainted => pixels.IsValueCreated;

    /// <summary>Nearest-pixel sampling instead of bilinear (crisp painted sprites).</summary>
    public bool PointFilter { get; set; }

    /// <summary>Increments on every <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    private static void CheckSize(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, not {width} x {height}.");
        }
    }
}
