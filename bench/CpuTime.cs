using System.Diagnostics;
using System.Globalization;

namespace Hatchling.Bench;

/// <summary>
/// Processor time spent, for figures that hold on a shared machine: wall times follow the load of other
/// processes, the work done much less. The calling thread's time comes from /proc (Linux; zero elsewhere).
/// </summary>
public readonly record struct CpuTime(double ThreadMs, double ProcessMs)
{
    // The kernel's clock ticks per second for /proc's times (USER_HZ, 100 on Linux).
    private const double TicksPerSecond = 100.0;

    public static CpuTime Now() => new(ThisThreadMs(), Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds);

    public static CpuTime operator -(CpuTime a, CpuTime b) => new(a.ThreadMs - b.ThreadMs, a.ProcessMs - b.ProcessMs);

    private static double ThisThreadMs()
    {
        const string path = "/proc/thread-self/stat";
        if (!File.Exists(path))
        {
            return 0;
        }

        // Fields after the command's closing parenthesis start at the third; user and system time are the 14th and 15th.
        var text = File.ReadAllText(path);
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks * 1000.0 / TicksPerSecond;
    }
}
