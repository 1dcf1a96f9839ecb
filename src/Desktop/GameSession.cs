using Hatchling.Engine;

namespace Hatchling.Desktop;

/// <summary>
/// One run of the game around the frame loop: the data directory claimed (exit 3 when it is unusable or
/// another copy holds it), the start's JIT profile begun (windowed runs), its log file opened, the quit signals caught, and an unexpected exception turned
/// into saved records and a crash report (exit 70) instead of a lost run.
/// </summary>
internal static class GameSession
{
    public const int DataDirectoryExitCode = 3;

    public static int Run(LaunchOptions options, Func<EngineContext, int> play)
    {
        var directory = options.DataDirectory ?? DataPaths.Default(GameBoot.ApplicationFolder);
        using var claim = DataDirectoryLock.Take(directory, out var error);
        if (claim == null)
        {
            Console.Error.WriteLine(error);
            return DataDirectoryExitCode;
        }

        if (!options.Headless)
        {
            // The player's start; headless runs (the autopilot, the trials) start other code.
            StartupJitProfile.Start(directory);
        }

        using var logFile = LogFile.Open(directory, new SystemClock());
        EngineContext? context = null;
        try
        {
            context = GameBoot.CreateContext(options, logFile);
            using var signals = QuitSignals.Install(context);
            var exitCode = play(context);
            return signals.ExitCode ?? exitCode;
        }
        catch (Exception e) when (context != null)
        {
            CrashReport.Write(context, e);
            return CrashReport.ExitCode;
        }
    }
}
