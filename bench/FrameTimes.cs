/*
 * Reduces an array of frame times to two percentiles, the maximum and the share over 33 ms, all
 * zero for an empty array.
 */
namespace Hatchling.Bench;

/// <summary>Percentiles of a run's frame times in milliseconds.</summary>
public readonly record struct FrameTimes(double P50, double P99, double Max, double Over33Percent)
{
    public static FrameTimes Of(double[] milliseconds)
    {
        if (milliseconds.Length == 0)
        {
            return default;
        }

        // Sorting a clone leaves the caller's array in frame order.
        var sorted = (double[])milliseconds.Clone();
        Array.Sort(sorted);
        var over = 0;
        foreach (var m in sorted)
        {
            over += m > 33.0 ? 1 : 0;
        }

        return new FrameTimes(At(sorted, 0.5), At(sorted, 0.99), sorted[^1], over * 100.0 / sorted.Length);
    }

    /// <summary>
    /// Needs ascending input that is not empty; of 10 times, p = 0.5 reads index 5 and p = 0.99
    /// index 9.
    /// </summary>
    private static double At(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
}
