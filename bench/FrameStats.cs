/*
 * Measure runs one frame and records its duration and allocations; the figures are worked out from
 * these records when read, and are zero before the first frame.
 */
using System.Diagnostics;

namespace Hatchling.Bench;

/// <summary>Collects per-frame times and allocations and prints median, p99, share over 33 ms and bytes per frame.</summary>
public sealed class FrameStats
{
    private readonly List<double> milliseconds = new();
    private long bytes;
    private int frames;

    public void Measure(Action frame)
    {
        // Counts the calling thread's allocations only. The list grows after the second reading,
        // so its growth is not charged to the frame.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        frame();
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        milliseconds.Add(elapsed);
        frames++;
    }

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public double BytesPerFrame => frames == 0 ? 0 : (double)bytes / frames;

    public string Summary(string label)
    {
        var over = milliseconds.Count(m => m > 33.0) * 100.0 / Math.Max(1, milliseconds.Count);
        return $"{label}: median {Median:0.000} ms, p99 {P99:0.000} ms, over 33 ms {over:0.0}%, {BytesPerFrame:0.#} B/frame over {frames} frames";
    }

    private double Percentile(double p)
    {
        if (milliseconds.Count == 0)
        {
            return 0;
        }

        // Sorts a copy on every call. With 150 frames, p = 0.99 gives 148.5, cut down to index
        // 148; the clamp keeps p = 1 inside the list.
        var sorted = milliseconds.OrderBy(m => m).ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
    }
}
