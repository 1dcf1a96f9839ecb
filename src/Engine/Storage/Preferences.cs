using System.Globalization;
using System.Text.Json;

namespace Hatchling.Engine;

/// <summary>A small key-value preferences store kept in one JSON file of the data directory.</summary>
public sealed class Preferences
{
    private readonly string file;
    private Dictionary<string, string>? values;

    internal Preferences(EngineContext context, string file)
    {
        _ = context;
        this.file = file;
    }

    private Dictionary<string, string> Values => values ??= Read();

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key) => Values.Remove(key);

    public int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        Values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : fallback;

    public string GetString(string key, string fallback = "") => Values.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value) => Values[key] = value.ToString(CultureInfo.InvariantCulture);

    public void SetFloat(string key, float value) => Values[key] = value.ToString("R", CultureInfo.InvariantCulture);

    public void SetString(string key, string value) => Values[key] = value;

    public void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var temporary = file + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(Values));
            File.Move(temporary, file, overwrite: true);
        }
        catch (IOException e)
        {
            Log.Error($"Preferences: could not write {file}: {e.Message}");
        }
    }

    private Dictionary<string, string> Read()
    {
        try
        {
            if (File.Exists(file))
            {
                return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? new();
            }
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            Log.Error($"Preferences: {file} is unreadable ({e.Message}); starting from empty preferences.");
        }

        return new();
    }
}
