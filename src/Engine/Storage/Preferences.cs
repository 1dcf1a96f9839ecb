/*
 * Keeps settings as strings in a dictionary, with typed getters and setters converting at the
 * edge. The first access through Values loads the file, and later calls work in memory only.
 * Setters and deletions raise the changed flag, which Save checks before writing and clears once
 * the new file is in place. File and JSON errors that are caught here are logged, and loading then
 * falls back to an empty store.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hatchling.Engine;

/// <summary>
/// A small key-value preferences store kept in one JSON file of the data directory. Values are read on
/// first use and written by <see cref="Save"/> (the context saves on application quit).
/// </summary>
public sealed class Preferences
{
    private readonly string file;
    /// <summary>
    /// Null until the first access, which lets Save tell that nothing was loaded.
    /// </summary>
    private Dictionary<string, string>? values;
    private bool changed;

    internal Preferences(EngineContext context, string file)
    {
        _ = context;
        this.file = file;
    }

    private Dictionary<string, string> Values => values ??= Read();

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// The |= keeps an earlier unsaved change when the key turns out to be absent.
    /// </summary>
    public void DeleteKey(string key) => changed |= Values.Remove(key);

    /// <summary>
    /// The fallback also covers text that doesn't parse, so a stored "1.5" read as an int returns
    /// it.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        Values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : fallback;

    public string GetString(string key, string fallback = "") => Values.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// "R" writes text that parses back to the same float, and the invariant culture keeps the
    /// decimal point whatever the user's locale.
    /// </summary>
    public void SetFloat(string key, float value) => Set(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void SetString(string key, string value) => Set(key, value);

    /// <summary>Writes the store if anything changed: a temporary file flushed to disk, then renamed over the old one.</summary>
    public void Save()
    {
        if (!changed || values == null)
        {
            return;
        }

        try
        {
            // GetFullPath comes first because a bare file name has no directory part to create.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            var temporary = file + ".tmp";
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(values, PreferencesJsonContext.Default.DictionaryStringString)));
                stream.Flush(flushToDisk: true);
            }

            // The stream must be closed by now, as it was opened without sharing. The temporary
            // file sits beside the target, so the move stays within one directory.
            File.Move(temporary, file, overwrite: true);
            // Reached only after the move; a failed write leaves the flag set, so the next Save
            // tries again.
            changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: could not write {file}: {e.Message}");
        }
    }

    private void Set(string key, string value)
    {
        Values[key] = value;
        changed = true;
    }

    private Dictionary<string, string> Read()
    {
        try
        {
            if (File.Exists(file))
            {
                // A file holding just the JSON literal null deserialises to null and counts as
                // empty.
                return JsonSerializer.Deserialize(File.ReadAllText(file), PreferencesJsonContext.Default.DictionaryStringString) ?? new();
            }
        }
        catch (JsonException e)
        {
            // Keep the unreadable file for inspection instead of overwriting it on the next save.
            var kept = file + ".bad";
            Log.Error($"Preferences: {file} is unreadable ({e.Message}); kept as {kept}, starting from empty preferences.");
            TryMoveAside(kept);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: {file} could not be read ({e.Message}); starting from empty preferences.");
        }

        return new();
    }

    /// <summary>
    /// Replaces any file kept earlier under the same name. A failure is only logged, so Read still
    /// returns its empty store.
    /// </summary>
    private void TryMoveAside(string kept)
    {
        try
        {
            File.Move(file, kept, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: could not move {file} aside: {e.Message}");
        }
    }
}
