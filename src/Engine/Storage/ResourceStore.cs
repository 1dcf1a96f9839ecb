using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Hatchling.Engine;

/// <summary>
/// The packaged resource folder, read by path without extension ("Data/CSV/LevelData").
/// Assets built in code (templates, atlases, audio containers) are registered under a path too.
/// A missing resource reads as null; callers log their own failure message.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] TextExtensions = { ".csv", ".json", ".txt", ".bytes", ".xml" };
    private readonly Dictionary<string, Func<object?>> assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> textCache = new(StringComparer.Ordinal);

    internal ResourceStore(EngineContext context, string? root)
    {
        _ = context;
        Root = root ?? Path.Combine(AppContext.BaseDirectory, "Resources");
    }

    public string Root { get; }

    /// <summary>Registers an asset built in code under a resource path.</summary>
    public void Register(string path, Func<object?> factory) => assets[path] = factory;

    public bool IsRegistered(string path) => assets.ContainsKey(path);

    public IEnumerable<string> RegisteredPaths => assets.Keys;

    /// <summary>Loads a registered asset of type T, or null when the path is unknown or of another type.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        if (assets.TryGetValue(path, out var factory))
        {
            return factory() as T;
        }

        if (typeof(T) == typeof(string))
        {
            return LoadText(path) as T;
        }

        return null;
    }

    /// <summary>The text of a packaged file (UTF-8, a byte-order mark dropped), or null when missing.</summary>
    public string? LoadText(string path)
    {
        if (textCache.TryGetValue(path, out var cached))
        {
            return cached;
        }

        string? text = null;
        var basePath = Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar));
        foreach (var extension in TextExtensions)
        {
            var file = basePath + extension;
            if (File.Exists(file))
            {
                text = ReadFile(file);
                break;
            }
        }

        textCache[path] = text;
        return text;
    }

    /// <summary>
    /// A packaged JSON file read into T by the caller's (generated) metadata, which sets the format, or null when
    /// the file is missing or does not parse; a parse failure is logged with the path.
    /// </summary>
    public T? LoadJson<T>(string path, JsonTypeInfo<T> typeInfo)
        where T : class
    {
        var text = LoadText(path);
        if (text == null)
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize(text, typeInfo);
        }
        catch (JsonException e)
        {
            Log.Error($"Resources: {path} is not valid JSON for {typeof(T).Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>Names (without extension) of the packaged files directly inside a folder.</summary>
    public IReadOnlyList<string> ListFolder(string folder)
    {
        var directory = Path.Combine(Root, folder.Replace('/', Path.DirectorySeparatorChar));
        if (!Directory.Exists(directory))
        {
            return Array.Empty<string>();
        }

        var names = Directory.GetFiles(directory).Select(Path.GetFileNameWithoutExtension).OfType<string>().Distinct().ToList();
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    private static string? ReadFile(string file)
    {
        try
        {
            var text = File.ReadAllText(file, new UTF8Encoding(false));
            return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resources: could not read {file}: {e.Message}");
            return null;
        }
    }
}
