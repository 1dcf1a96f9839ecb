using System.Diagnostics;
using System.Globalization;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Bench;

/// <summary>
/// The game's frame headless on the crowd scene (<see cref="CrowdScene"/>): `--enemies N` extra enemies, all
/// chasing, `--weapon ID` in hand (1 = the pistols), `--kind ID` of enemy, `--frames N` measured after `--warmup N`
/// frames (900; 0 measures from the first frame of play, the first shots included).
/// One line of key=value figures per case: the bytes the host's step allocates per steady frame (frames in which
/// a pool built a new copy are growth and counted apart), frame time percentiles, the share over 33 ms, gen-0
/// collections and the pools' copies at the end. Without `--enemies` it runs 100, 500 and 2,000 enemies with every
/// weapon. The exit code is 1 when any steady frame allocated, 2 when a level never started.
/// </summary>
public sealed class GameSuite : IBenchSuite
{
    private const int WarmupFrames = 900;
    private const int DefaultFrames = 900;
    private const string DefaultKind = "Enemy1";
    private static readonly int[] MatrixEnemies = [100, 500, 2000];
    private static readonly string[] MatrixWeapons = [CrowdScene.PistolId, "2", "3", "4", "5", "6", "7", "8", "9", "10"];

    public string Name => "game";

    public int Run(BenchOptions options)
    {
        var frames = options.Int("frames", DefaultFrames);
        var warmup = options.Int("warmup", WarmupFrames);
        var kind = options.Text("kind") ?? DefaultKind;
        var enemies = options.Has("enemies") ? [options.Int("enemies", 0)] : MatrixEnemies;
        var weapons = options.Text("weapon") is { } one ? [one] : options.Has("enemies") ? [CrowdScene.PistolId] : MatrixWeapons;
        var status = 0;
        foreach (var count in enemies)
        {
            foreach (var weapon in weapons)
            {
                status = Math.Max(status, Measure(count, weapon, kind, warmup, frames));
            }
        }

        return status;
    }

    private static int Measure(int enemies, string weapon, string kind, int warmup, int frames)
    {
        using var scene = new CrowdScene(weapon);
        var host = scene.Host;
        Action step = host.Step;
        if (!scene.Start(enemies, kind, step))
        {
            Console.WriteLine($"enemies={enemies} weapon={weapon} error=level-never-started");
            return 2;
        }

        for (var i = 0; i < warmup; i++)
        {
            scene.BeforeFrame();
            host.Step();
        }

        var times = new double[frames];
        var collections = GC.CollectionCount(0);
        var copies = scene.PoolCopies;
        var steadyBytes = 0L;
        var steadyFrames = 0;
        var allocatingFrames = 0;
        var playing = 0;
        for (var i = 0; i < frames; i++)
        {
            scene.BeforeFrame();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var nowCopies = scene.PoolCopies;
            if (nowCopies != copies)
            {
                // A pool met a new high-water mark and built a copy: growth, not the steady per-frame cost.
                copies = nowCopies;
            }
            else
            {
                steadyFrames++;
                steadyBytes += bytes;
                allocatingFrames += bytes > 0 ? 1 : 0;
            }

            playing += GameData.Instance.gameState == GameState.Playing ? 1 : 0;
        }

        var stats = FrameTimes.Of(times);
        var perFrame = steadyFrames == 0 ? 0 : (double)steadyBytes / steadyFrames;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"enemies={enemies} weapon={weapon}:{scene.WeaponKind} frames={frames} alloc_B_per_frame={perFrame:0.#} p50_ms={stats.P50:0.000} p99_ms={stats.P99:0.000} max_ms={stats.Max:0.000} over33_pct={stats.Over33Percent:0.0} gen0={GC.CollectionCount(0) - collections} pools_max={copies} allocating_frames={allocatingFrames} growth_frames={frames - steadyFrames} playing={playing} left={EnemyMgr.Instance.enemyList.Count}"));
        return allocatingFrames > 0 ? 1 : 0;
    }
}
