using System.Collections.Concurrent;
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The interface atlas "SpriteAtlas/UIAtlas", painted in code once per process: every icon the tables name and
/// the <see cref="UiSprites"/>. Sprites are packed in shelves by height and painted in parallel, each into its
/// own rectangle with working buffers shared between the jobs, so the start-up cost stays a few tens of milliseconds
/// (`dotnet run -c Release --project bench -- atlas` measures it and writes the atlas out as PNG files).
/// </summary>
public static class UiAtlas
{
    public const string Name = "UIAtlas";
    private const int Width = 2048;
    private const int Gap = 2;
    private static readonly Lazy<SpriteAtlas> Shared = new(Build);

    /// <summary>
    /// Registers the atlas at its resource path and starts painting it on a worker, so that it is ready (or nearly) when
    /// the panel manager first loads it, in the frame that builds the first level; a load before the worker is done waits for it.
    /// </summary>
    public static void Register(EngineContext context)
    {
        context.Resources.Register(AtlasManager.UIAtlasPath, () => Shared.Value);
        _ = Task.Run(() => Shared.Value);
    }

    public static SpriteAtlas Build()
    {
        var jobs = UiSpriteCatalogue.Jobs();
        jobs.Sort(static (a, b) => b.Height != a.Height ? b.Height.CompareTo(a.Height) : string.CompareOrdinal(a.Name, b.Name));
        var places = new (int X, int Y)[jobs.Count];
        int x = 0, y = 0, shelf = 0;
        for (var i = 0; i < jobs.Count; i++)
        {
            if (x + jobs[i].Width > Width)
            {
                x = 0;
                y += shelf + Gap;
                shelf = 0;
            }

            places[i] = (x, y);
            x += jobs[i].Width + Gap;
            shelf = Math.Max(shelf, jobs[i].Height);
        }

        var height = (y + shelf + 3) / 4 * 4;
        var pixels = new byte[Width * height * 4];
        var largest = jobs.Max(static job => job.Width * job.Height);
        var buffers = new ConcurrentBag<Vector4[]>();
        Parallel.For(0, jobs.Count, i =>
        {
            var job = jobs[i];
            var buffer = buffers.TryTake(out var free) ? free : new Vector4[largest];
            var painter = new Painter(job.Width, job.Height, job.Scale, buffer);
            job.Paint(painter);
            painter.CopyTo(pixels, Width, places[i].X, places[i].Y);
            buffers.Add(buffer);
        });
        var atlas = new SpriteAtlas(Name, Width, height, pixels);
        for (var i = 0; i < jobs.Count; i++)
        {
            atlas.Add(jobs[i].Name, places[i].X, places[i].Y, jobs[i].Width, jobs[i].Height, jobs[i].Border);
        }

        return atlas;
    }
}
