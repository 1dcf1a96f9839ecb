using System.Diagnostics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Desktop;

/// <summary>
/// The window's <see cref="IDesktopShell"/>: the data directory's files, and the system's opener (xdg-open, explorer,
/// open) started on the folder with an argument list (the path is one argument, never parsed by a shell).
/// </summary>
internal sealed class DesktopShell : IDesktopShell
{
    private DesktopShell(string dataDirectory) => DataDirectory = dataDirectory;

    public string DataDirectory { get; }

    public string LogPath => Path.Combine(DataDirectory, LogFile.FileName);

    public string? CrashReportPath
    {
        get
        {
            try
            {
                // The stamp in the name sorts by time.
                return Directory.EnumerateFiles(DataDirectory, CrashReport.FilePattern).Max(StringComparer.Ordinal);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Couldn't look for crash reports in '{DataDirectory}': {e.Message}");
                return null;
            }
        }
    }

    public static void Install(EngineContext context) => context.Singletons.Set<IDesktopShell>(new DesktopShell(context.DataDirectory));

    /// <summary>The opener program of this system.</summary>
    public static string Opener =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool OpenDataFolder()
    {
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(DataDirectory);
        try
        {
            using var process = Process.Start(start);
            if (process == null)
            {
                Log.Error($"Couldn't open the data folder '{DataDirectory}': {Opener} did not start.");
                return false;
            }

            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"Couldn't open the data folder '{DataDirectory}' with {Opener}: {e.Message}");
            return false;
        }
    }
}
