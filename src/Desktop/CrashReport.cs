using System.Globalization;
using System.Reflection;
using System.Text;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Desktop;

/// <summary>
/// What an unexpected exception leaves behind: the loaded records are written first (the player's progress
/// comes before the report), then "crash-TIME.txt" in the data directory with the time, the version, the stack
/// and the last log lines; stderr says where it is.
/// </summary>
internal static class CrashReport
{
    public const int ExitCode = 70;

    /// <summary>The names the reports take in the data directory.</summary>
    public const string FilePattern = "crash-*.txt";

    public static string Version =>
        typeof(CrashReport).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>Saves, writes the report, tells stderr; returns the report's path, or null when it could not be written.</summary>
    public static string? Write(EngineContext context, Exception exception)
    {
        context.MakeCurrent();
        var saved = SaveRecords(context);
        var now = context.Clock.Now;
        var path = Path.Combine(context.DataDirectory, "crash-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".txt");
        var text = new StringBuilder()
            .AppendLine("Hatchling Havoc crash report")
            .Append("time: ").AppendLine(now.ToString("yyyy-MM-ddTHH:mm:sszzz", CultureInfo.InvariantCulture))
            .Append("version: ").AppendLine(Version)
            .Append("records: ").AppendLine(saved)
            .AppendLine()
            .AppendLine(exception.ToString())
            .AppendLine()
            .AppendLine("last log lines:");
        foreach (var (level, line) in context.Logger.Recent)
        {
            text.Append('[').Append(level).Append("] ").AppendLine(line);
        }

        try
        {
            File.WriteAllText(path, text.ToString());
            Console.Error.WriteLine($"Hatchling Havoc stopped on an unexpected error ({exception.GetType().Name}: {exception.Message}). " +
                                    $"Records: {saved}. The crash report is {path}");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Hatchling Havoc stopped on an unexpected error; records: {saved}. " +
                                    $"The crash report could not be written to {path} ({e.Message}):");
            Console.Error.WriteLine(text.ToString());
            return null;
        }
    }

    /// <summary>Writes every record the run has loaded; says which were written.</summary>
    private static string SaveRecords(EngineContext context)
    {
        var written = new List<string>();
        Save<PlayerData>(context, written, static r => r.SaveData());
        Save<PlayerEggData>(context, written, static r => r.SaveData());
        Save<PlayerSettingData>(context, written, static r => r.SaveData());
        return written.Count == 0 ? "none loaded" : string.Join(", ", written);
    }

    private static void Save<T>(EngineContext context, List<string> written, Action<T> save)
        where T : class
    {
        if (!context.Singletons.TryGet<T>(out var record))
        {
            return;
        }

        try
        {
            save(record);
            var failed = context.Singletons.TryGet<SaveFailNotice>(out var notice) && notice.IsFailing;
            written.Add(typeof(T).Name + (failed ? " NOT saved (see the log)" : " saved"));
        }
        catch (Exception e)
        {
            written.Add(typeof(T).Name + " NOT saved (" + e.Message + ")");
        }
    }
}
