namespace Hatchling.Engine;

/// <summary>The persistent data directory of the game per operating system, overridable by --data-dir.</summary>
public static class DataPaths
{
    public const string FolderName = "HatchlingHavoc";

    public const string OverrideFlag = "--data-dir";

    /// <summary>XDG data home on Linux, %APPDATA% on Windows, Application Support on macOS.</summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), FolderName);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", FolderName);
        }

        // The XDG rules ignore a relative XDG_DATA_HOME.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var dataHome = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg;
        return Path.Combine(dataHome, FolderName);
    }

    /// <summary>
    /// The directory named by "--data-dir DIR" or "--data-dir=DIR" (made absolute), else <see cref="Default"/>.
    /// A flag without a value is logged and ignored.
    /// </summary>
    public static string FromArguments(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? value = null;
            if (arg == OverrideFlag)
            {
                value = i + 1 < args.Count ? args[i + 1] : null;
            }
            else if (arg.StartsWith(OverrideFlag + "=", StringComparison.Ordinal))
            {
                value = arg[(OverrideFlag.Length + 1)..];
            }
            else
            {
                continue;
            }

            if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
            {
                Log.Error($"{OverrideFlag} needs a directory; using the default data directory.");
                return Default();
            }

            return Path.GetFullPath(value);
        }

        return Default();
    }
}
