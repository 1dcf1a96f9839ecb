using System.Globalization;
using System.Text;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// File access for the saved records, relative to the data directory. A write never empties the
/// file in place: the text goes to a temporary file that is flushed to disk and then renamed over
/// the target, keeping the previous file as a backup, so a crash at any point leaves either the
/// new or the previous text on disk. A failed write is logged and raises the player's notice.
/// </summary>
public static class FileTool
{
    public const string TemporarySuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string DamagedInfix = ".bad-";

    private const int ReplaceAttempts = 5;
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The data root directory the file names are relative to.</summary>
    public static string RootPath => EngineContext.Current.DataDirectory;

    public static string FullPath(string fileName) => Path.Combine(RootPath, fileName);

    public static bool IsFileExists(string fileName) => File.Exists(FullPath(fileName));

    /// <summary>The whole file as text (a byte-order mark dropped), or null with the failure logged.</summary>
    public static string? ReadAllFile(string fileName)
    {
        try
        {
            return File.ReadAllText(FullPath(fileName), Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
            return null;
        }
    }

#pragma warning disable IDE1006 // The store's own name for its write.
    /// <summary>Replaces the file's content with the text (UTF-8, no byte-order mark); false when the write failed.</summary>
    public static bool createORwriteFile(string fileName, string info)
#pragma warning restore IDE1006
    {
        var target = FullPath(fileName);
        var temporary = target + TemporarySuffix;
        try
        {
            Directory.CreateDirectory(RootPath);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Reached(SaveWriteStage.TemporaryCreated);
                stream.Write(Utf8.GetBytes(info));
                Reached(SaveWriteStage.TemporaryWritten);
                stream.Flush(flushToDisk: true);
            }

            Reached(SaveWriteStage.TemporaryFlushed);
            Replace(temporary, target, target + BackupSuffix);
            Reached(SaveWriteStage.Replaced);
            DirectorySync.Flush(RootPath);
            SaveFailNotice.Instance.SaveSucceeded(target);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not save " + target + ": " + e.Message);
            SaveFailNotice.Instance.SaveFailed(target, e.Message);
            return false;
        }
    }

    /// <summary>
    /// Renames a damaged file out of the way under a timestamped name, so that nothing overwrites it;
    /// returns the new name, or null when it could not be moved.
    /// </summary>
    public static string? KeepAside(string fileName)
    {
        var stamp = EngineContext.Current.Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var keptName = fileName + DamagedInfix + stamp;
        for (var n = 2; IsFileExists(keptName); n++)
        {
            keptName = fileName + DamagedInfix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(FullPath(fileName), FullPath(keptName));
            return keptName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not move the damaged file " + FullPath(fileName) + " aside: " + e.Message);
            return null;
        }
    }

    /// <summary>Tells the context's write watch, if one is registered, that a write reached the stage.</summary>
    private static void Reached(SaveWriteStage stage)
    {
        if (EngineContext.Current.Singletons.TryGet<SaveWriteWatch>(out var watch))
        {
            watch.Reached(stage);
        }
    }

    private static void Replace(string temporary, string target, string backup)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                if (File.Exists(target))
                {
                    File.Replace(temporary, target, backup, ignoreMetadataErrors: true);
                }
                else
                {
                    File.Move(temporary, target);
                }

                return;
            }
            catch (IOException) when (OperatingSystem.IsWindows() && attempt < ReplaceAttempts)
            {
                // Indexers and virus scanners hold freshly written files for a moment.
                SpinWait.SpinUntil(static () => false, 10 * attempt);
            }
        }
    }
}
