using System.Diagnostics;
using System.Globalization;
using Hatchling.Desktop;
using Hatchling.Game;
using Raylib = Raylib_cs.Raylib;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

namespace Hatchling.Bench;

/// <summary>
/// The crowd scene of the game suite (<see cref="CrowdScene"/>, same options, `--warmup` 300) drawn by the real renderer and
/// interface layer in a 540 x 960 window, uncapped (run under xvfb-run on machines without a display). Frames
/// advance the game by 1/30 s each. One line: the game suite's figures over whole frames (simulation, drawing,
/// buffer swap) plus fps, draw calls, triangles, GPU uploads and processor time per frame (the main thread's, which
/// feeds software GL its vertices, and the whole process's, its rasteriser threads included); `--screenshot FILE` saves the last frame
/// as a PNG (the crowd as measured). Exit code 1 when a steady frame (no pool copy, no upload) allocated,
/// 2 without a window or a level.
/// </summary>
public sealed class WindowSuite : IBenchSuite
{
    private const int WarmupFrames = 300;
    private const int DefaultFrames = 600;
    private const int DefaultEnemies = 300;

    public string Name => "window";

    public int Run(BenchOptions options)
    {
        var enemies = options.Int("enemies", DefaultEnemies);
        var weapon = options.Text("weapon") ?? CrowdScene.PistolId;
        var kind = options.Text("kind") ?? "Enemy1";
        var frames = options.Int("frames", DefaultFrames);
        var warmup = options.Int("warmup", WarmupFrames);
        var screenshot = options.Text("screenshot");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeHeap.KeepFreedMemory();
        Raylib.InitWindow(RaylibHost.DefaultWidth, RaylibHost.DefaultHeight, "Hatchling window bench");
        if (!Raylib.IsWindowReady())
        {
            Console.WriteLine("window: no window (run under xvfb-run)");
            return 2;
        }

        Raylib.SetTargetFPS(0);
        try
        {
            return Measure(enemies, weapon, kind, warmup, frames, screenshot);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Measure(int enemies, string weapon, string kind, int warmup, int frames, string? screenshot)
    {
        using var scene = new CrowdScene(weapon);
        var context = scene.Context;
        context.Input.ScreenWidth = Raylib.GetScreenWidth();
        context.Input.ScreenHeight = Raylib.GetScreenHeight();
        using var renderer = new WindowRenderer();
        using var ui = new UiDrawLayer(context);
        renderer.AddLayer(ui);
        scene.Host.Renderer = renderer;
        Action step = scene.Host.Step;
        if (!scene.Start(enemies, kind, step))
        {
            Console.WriteLine($"enemies={enemies} weapon={weapon} error=level-never-started");
            return 2;
        }

        for (var i = 0; i < warmup; i++)
        {
            scene.BeforeFrame();
            step();
        }

        var times = new double[frames];
        var collections = GC.CollectionCount(0);
        var copies = scene.PoolCopies;
        var uploads = renderer.Uploads;
        var lastUploads = uploads;
        long drawCalls = 0, triangles = 0, steadyBytes = 0;
        var steadyFrames = 0;
        var allocatingFrames = 0;
        var cpu = CpuTime.Now();
        var total = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            scene.BeforeFrame();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            drawCalls += renderer.DrawCalls;
            triangles += renderer.Triangles;
            var nowCopies = scene.PoolCopies;
            var nowUploads = renderer.Uploads;
            if (nowCopies != copies || nowUploads != lastUploads)
            {
                // A pool's new copy or a mesh's first upload (its vertex arrays): growth, not the steady cost.
                copies = nowCopies;
                lastUploads = nowUploads;
            }
            else
            {
                steadyFrames++;
                steadyBytes += bytes;
                allocatingFrames += bytes > 0 ? 1 : 0;
            }
        }

        var seconds = total.Elapsed.TotalSeconds;
        var spent = CpuTime.Now() - cpu;
        if (screenshot != null)
        {
            // One frame more, outside the figures, saved as it is drawn.
            renderer.CaptureNextFrame(screenshot);
            scene.BeforeFrame();
            step();
        }

        var stats = FrameTimes.Of(times);
        var perFrame = steadyFrames == 0 ? 0 : (double)steadyBytes / steadyFrames;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"enemies={enemies} weapon={weapon}:{scene.WeaponKind} frames={frames} alloc_B_per_frame={perFrame:0.#} p50_ms={stats.P50:0.000} p99_ms={stats.P99:0.000} max_ms={stats.Max:0.000} over33_pct={stats.Over33Percent:0.0} gen0={GC.CollectionCount(0) - collections} pools_max={copies} allocating_frames={allocatingFrames} fps={frames / seconds:0.0} draw_calls={drawCalls / (double)frames:0.0} triangles={triangles / frames} uploads_per_frame={(renderer.Uploads - uploads) / (double)frames:0.###} main_cpu_ms={spent.ThreadMs / frames:0.0} cpu_ms={spent.ProcessMs / frames:0.0} left={EnemyMgr.Instance.enemyList.Count}"));
        return allocatingFrames > 0 ? 1 : 0;
    }
}
