namespace Hatchling.Engine;

/// <summary>The persistent data directory of an application per operating system (the application names its folder).</summary>
public static class DataPaths
{
    /// <summary>XDG data home on Linux, %APPDATA% on Windows, Application Support on macOS, each with the application's folder.</summary>
    public static string Default(string applicationFolder)
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), applicationFolder);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", applicationFolder);
        }

        // The XDG rules ignore a relative XDG_DATA_HOME.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var dataHome = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg;
        return Path.Combine(dataHome, applicationFolder);
    }
}
