/*
 * Static entry to the current context's Logger, which applies its levels and repeat counting;
 * without a context, lines go straight to stderr.
 */
namespace Hatchling.Engine;

/// <summary>Writes to the current context's log (the engine log the game's messages go to).</summary>
public static class Log
{
    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception exception, string where) => Write(LogLevel.Error, $"{where}: {exception}");

    private static void Write(LogLevel level, string text)
    {
        // Current throws when no context exists, so HasCurrent is checked first to keep early
        // logging from failing.
        if (EngineContext.HasCurrent)
        {
            EngineContext.Current.Logger.Write(level, text);
        }
        else
        {
            Console.Error.WriteLine($"[{level}] {text}");
        }
    }
}
