namespace Hatchling.Desktop;

/// <summary>
/// Claims the data directory for one copy of the game: "hatchling.lock" in it is held open with an
/// exclusive OS lock for the whole run. The OS drops the lock however the process ends, so a copy that
/// crashed or was killed leaves nothing stuck; the file itself stays and is reused.
/// </summary>
internal sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "hatchling.lock";

    private readonly FileStream stream;

    private DataDirectoryLock(FileStream stream) => this.stream = stream;

    /// <summary>Creates the directory if needed and locks it; null with the reason when it is unusable or taken.</summary>
    public static DataDirectoryLock? Take(string directory, out string? error)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            error = null;
            return new DataDirectoryLock(stream);
        }
        catch (IOException e) when (File.Exists(path))
        {
            // The directory and the file are there and writable in principle: another copy holds the lock.
            error = $"Another copy of Hatchling Havoc is already running on the data directory {directory} " +
                    $"(it holds {path}: {e.Message}). Close it first, or give this one another --data-dir.";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"The data directory {directory} cannot be used: {e.Message}";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
