namespace Hatchling.Engine;

/// <summary>
/// The engine's log. Lines go to the sinks (stderr by default) and the last lines are kept for tests.
/// Format only when something is logged: callers pass finished text on rare paths.
/// </summary>
public sealed class Logger
{
    private readonly List<Action<LogLevel, string>> sinks = new();
    private readonly Queue<(LogLevel Level, string Text)> recent = new();

    public Logger() => sinks.Add(static (level, text) => Console.Error.WriteLine($"[{level}] {text}"));

    /// <summary>Lowest level written to the sinks; lower lines are still kept in <see cref="Recent"/>.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public int RecentCapacity { get; set; } = 512;

    public IReadOnlyCollection<(LogLevel Level, string Text)> Recent => recent;

    public void ClearSinks() => sinks.Clear();

    public void AddSink(Action<LogLevel, string> sink) => sinks.Add(sink);

    public void Write(LogLevel level, string text)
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
}
