using System.Diagnostics;
using Hatchling.Content;

namespace Hatchling.Bench;

/// <summary>
/// Paints the interface atlas a few times and reports the median build time, then writes the last one to
/// UIAtlas.png in the temporary folder (or the folder in HATCHLING_ATLAS_DIR) to be looked at.
/// </summary>
public sealed class AtlasSuite : IBenchSuite
{
    private const int Runs = 7;

    public string Name => "atlas";

    public int Run(BenchOptions options)
    {
        var times = new List<double>();
        var atlas = UiAtlas.Build();
        for (var i = 0; i < Runs; i++)
        {
            var watch = Stopwatch.StartNew();
            atlas = UiAtlas.Build();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        times.Sort();
        Console.WriteLine($"UIAtlas {atlas.Width} x {atlas.Height}, {atlas.Count} sprites: median {times[Runs / 2]:0.0} ms, fastest {times[0]:0.0} ms, slowest {times[^1]:0.0} ms");
        var folder = Environment.GetEnvironmentVariable("HATCHLING_ATLAS_DIR") ?? Path.GetTempPath();
        var path = Path.Combine(folder, "UIAtlas.png");
        PngWriter.Write(path, atlas.Pixels!, atlas.Width, atlas.Height);
        Console.WriteLine("written " + path);
        WritePreviews(folder, atlas.Pixels!, atlas.Width, atlas.Height);

        return 0;
    }

    /// <summary>1024-pixel tiles of the atlas over a slate background, where white and transparent parts show.</summary>
    private static void WritePreviews(string folder, byte[] rgba, int width, int height)
    {
        const int Tile = 1024;
        for (var top = 0; top < height; top += Tile)
        {
            for (var left = 0; left < width; left += Tile)
            {
                var w = Math.Min(Tile, width - left);
                var h = Math.Min(Tile, height - top);
                var tile = new byte[w * h * 4];
                for (var y = 0; y < h; y++)
                {
                    for (var x = 0; x < w; x++)
                    {
                        var s = (((top + y) * width) + left + x) * 4;
                        var d = ((y * w) + x) * 4;
                        var a = rgba[s + 3] / 255f;
                        tile[d] = (byte)((rgba[s] * a) + (70 * (1 - a)));
                        tile[d + 1] = (byte)((rgba[s + 1] * a) + (96 * (1 - a)));
                        tile[d + 2] = (byte)((rgba[s + 2] * a) + (128 * (1 - a)));
                        tile[d + 3] = 255;
                    }
                }

                PngWriter.Write(Path.Combine(folder, $"UIAtlas-{top / Tile}-{left / Tile}.png"), tile, w, h);
            }
        }
    }
}
