using System.Globalization;
using System.Runtime.InteropServices;

namespace Hatchling.Engine;

/// <summary>
/// The engine's log. Lines go to the sinks (stderr by default) and the last lines are kept for tests.
/// Format only when something is logged: callers pass finished text on rare paths.
/// A warning or error repeated within one counting period (the game makes a period of each level) is
/// written once; <see cref="FlushRepeats"/> ends the period and writes each repeated line once more with its count,
/// so a fault hit every frame cannot flood the log.
/// </summary>
public sealed class Logger
{
    // Distinct lines counted per period; past this, new lines are written without being counted.
    private const int RepeatCapacity = 1024;

    private readonly List<Action<LogLevel, string>> sinks = new();
    private readonly Queue<(LogLevel Level, string Text)> recent = new();
    private readonly Dictionary<(LogLevel Level, string Text), int> repeats = new();

    public Logger() => sinks.Add(WriteToStandardError);

    /// <summary>Lowest level written to the sinks; lower lines are still kept in <see cref="Recent"/>.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public int RecentCapacity { get; set; } = 512;

    public IReadOnlyCollection<(LogLevel Level, string Text)> Recent => recent;

    public void ClearSinks() => sinks.Clear();

    public void AddSink(Action<LogLevel, string> sink) => sinks.Add(sink);

    public void Write(LogLevel level, string text)
    {
        if (level >= LogLevel.Warning && IsRepeat(level, text))
        {
            return;
        }

        Emit(level, text);
    }

    /// <summary>
    /// Ends a counting period: every warning or error written more than once since the last call is
    /// written once more as "text (N times)".
    /// </summary>
    public void FlushRepeats()
    {
        if (repeats.Count == 0)
        {
            return;
        }

        foreach (var ((level, text), count) in repeats)
        {
            if (count > 1)
            {
                Emit(level, text + " (" + count.ToString(CultureInfo.InvariantCulture) + " times)");
            }
        }

        repeats.Clear();
    }

    public bool Contains(LogLevel level, string fragment)
    {
        foreach (var line in recent)
        {
            if (line.Level == level && line.Text.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    // A closed terminal (the process got SIGHUP and is saving on its way out) must not turn a log line into a crash.
    private static void WriteToStandardError(LogLevel level, string text)
    {
        try
        {
            Console.Error.WriteLine($"[{level}] {text}");
        }
        catch (IOException)
        {
        }
    }

    private bool IsRepeat(LogLevel level, string text)
    {
        if (repeats.Count >= RepeatCapacity && !repeats.ContainsKey((level, text)))
        {
            return false;
        }

        ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(repeats, (level, text), out var seen);
        count++;
        return seen;
    }

    private void Emit(LogLevel level, string text)
    {
        recent.Enqueue((level, text));
        while (recent.Count > RecentCapacity)
        {
            recent.Dequeue();
        }

        if (level < MinimumLevel)
        {
            return;
        }

        foreach (var sink in sinks)
        {
            sink(level, text);
        }
    }
}
