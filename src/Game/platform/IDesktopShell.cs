using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// What the desktop program offers the settings panel: where its files are and a way to open their folder. Absent
/// (null from <see cref="Of"/>) where there is no desktop, as in a headless run.
/// </summary>
public interface IDesktopShell
{
    /// <summary>The folder of the saved records, the settings file, the log and crash reports.</summary>
    string DataDirectory { get; }

    /// <summary>The log file's path.</summary>
    string LogPath { get; }

    /// <summary>The newest crash report's path, or null when there is none.</summary>
    string? CrashReportPath { get; }

    /// <summary>Opens the data directory in the system's file manager; false (logged) when that failed.</summary>
    bool OpenDataFolder();

    static IDesktopShell? Of(EngineContext context) => context.Singletons.TryGet<IDesktopShell>(out var shell) ? shell : null;
}
