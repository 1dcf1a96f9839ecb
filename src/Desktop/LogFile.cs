using System.Globalization;
using System.Text;
using Hatchling.Engine;

namespace Hatchling.Desktop;

/// <summary>
/// The log kept in the data directory: "hatchling.log" takes every line of this and the last runs; past
/// <see cref="MaxBytes"/> it becomes "hatchling.log.1" (replacing the older one) and a new file starts,
/// so the two never hold more than twice that. Lines are flushed as they come, so a kill keeps them.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "hatchling.log";
    public const string RolledSuffix = ".1";
    public const long MaxBytes = 512 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string path;
    private readonly IClock clock;
    private StreamWriter? writer;

    private LogFile(string path, IClock clock)
    {
        this.path = path;
        this.clock = clock;
    }

    public string Path => path;

    /// <summary>Opens the file (rolling it first when full); null, with the reason on stderr, when it cannot be opened.</summary>
    public static LogFile? Open(string directory, IClock clock)
    {
        var file = new LogFile(System.IO.Path.Combine(directory, FileName), clock);
        try
        {
            file.OpenWriter();
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] The log file {file.path} cannot be written: {e.Message}");
            return null;
        }
    }

    /// <summary>Writes the run's first line and takes the logger's lines from now on.</summary>
    public void Attach(Logger logger, string version)
    {
        Write($"--- Hatchling Havoc {version} started, process {Environment.ProcessId}");
        logger.AddSink((level, text) => Write($"[{level}] {text}"));
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }

    private void Write(string line)
    {
        if (writer == null)
        {
            return;
        }

        try
        {
            writer.Write(clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture));
            writer.WriteLine(line);
            if (writer.BaseStream.Length > MaxBytes)
            {
                writer.Dispose();
                OpenWriter();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full or vanished disk must not stop the game; the lines still go to stderr.
            writer?.Dispose();
            writer = null;
            Console.Error.WriteLine($"[Warning] The log file {path} stopped: {e.Message}");
        }
    }

    private void OpenWriter()
    {
        if (File.Exists(path) && new FileInfo(path).Length > MaxBytes)
        {
            File.Move(path, path + RolledSuffix, overwrite: true);
        }

        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), Utf8) { AutoFlush = true };
    }
}
