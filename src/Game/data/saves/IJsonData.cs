using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Base of the saved records: one JSON file per record in the data directory, found or created
/// when the record's singleton is first used and rewritten whole on each save. A file that does
/// not parse is never overwritten with defaults: it is kept aside under a timestamped name and the
/// backup of the previous save is loaded; a file whose values are out of range is damaged the same way.
/// Only when no copy parses does the record start anew.
/// </summary>
public abstract class IJsonData<T> : SingletonBase<T>
    where T : IJsonData<T>, new()
{
    protected const string EmptyFile = "{}";

    /// <summary>The text last read from or prepared for the file.</summary>
    protected string jsonStr = "";

    /// <summary>The record's file name, relative to the data directory.</summary>
    public string DataFileName { get; private set; } = "";

    /// <summary>True: the file is created when missing and saving writes it.</summary>
    public bool IsCreateAnotherData { get; private set; }

    /// <summary>Replaces the file's content with the text (when the record writes files at all).</summary>
    public virtual void SaveData(string jsonStr)
    {
        if (!IsCreateAnotherData)
        {
            return;
        }

        this.jsonStr = jsonStr;
        FileTool.createORwriteFile(DataFileName, jsonStr);
    }

    /// <summary>The record's text: "{}" for a new file (which is created holding it), null when unreadable.</summary>
    protected string? InitData(string fileName, bool isCreateAnotherData)
    {
        DataFileName = fileName;
        IsCreateAnotherData = isCreateAnotherData;
        if (!isCreateAnotherData)
        {
            jsonStr = EmptyFile;
            return jsonStr;
        }

        if (!FileTool.IsFileExists(fileName))
        {
            jsonStr = EmptyFile;
            FileTool.createORwriteFile(fileName, jsonStr);
            return jsonStr;
        }

        var text = FileTool.ReadAllFile(fileName);
        jsonStr = text ?? "";
        return text;
    }

    /// <summary>Reads the record's file into its parameter object, recovering from the backup when it is damaged.</summary>
    protected TParam LoadParam<TParam>(string fileName)
        where TParam : class, new() => LoadParam<TParam>(fileName, static _ => null, static _ => "");

    /// <summary>
    /// Reads the record's file into its parameter object. A copy that does not parse, or whose values
    /// <paramref name="rangeProblem"/> refuses (it says why), is damaged: it is kept aside and the backup
    /// tried. When no copy is good, the first copy that parsed is brought into range by <paramref name="clamp"/>
    /// (which says what it changed); when none parsed, the record starts anew.
    /// </summary>
    protected TParam LoadParam<TParam>(string fileName, Func<TParam, string?> rangeProblem, Func<TParam, string> clamp)
        where TParam : class, new()
    {
        var backupName = fileName + FileTool.BackupSuffix;
        var damaged = new List<string>();
        TParam? outOfRange = null;
        if (FileTool.IsFileExists(fileName) || !FileTool.IsFileExists(backupName))
        {
            if (TryLoad(InitData(fileName, true), rangeProblem, out TParam? param, out var problem))
            {
                return param;
            }

            outOfRange = param;
            damaged.Add(KeepAside(fileName, problem));
        }
        else
        {
            DataFileName = fileName;
            IsCreateAnotherData = true;
            Log.Warning(fileName + ": the save file is missing; trying its backup " + FileTool.FullPath(backupName));
        }

        if (FileTool.IsFileExists(backupName))
        {
            var text = FileTool.ReadAllFile(backupName);
            if (TryLoad(text, rangeProblem, out TParam? param, out var problem))
            {
                Log.Warning(fileName + ": loaded the backup of the previous save instead");
                jsonStr = text!;
                FileTool.createORwriteFile(fileName, jsonStr);
                return param;
            }

            outOfRange ??= param;
            damaged.Add(KeepAside(backupName, problem));
        }

        var kept = " the damaged files stay in " + FileTool.RootPath + " as " + string.Join(", ", damaged);
        if (outOfRange != null)
        {
            Log.Error(fileName + ": no copy in range is left, loaded its values clamped (" + clamp(outOfRange) + ");" + kept);
            SaveParam(outOfRange);
            return outOfRange;
        }

        Log.Error(fileName + ": no readable copy is left, starting from a new record;" + kept);
        jsonStr = EmptyFile;
        FileTool.createORwriteFile(fileName, jsonStr);
        return new TParam();
    }

    /// <summary>Writes the parameter object as the whole content of the file.</summary>
    protected void SaveParam<TParam>(TParam param) => SaveData(JsonSerializer.Serialize(param, TypeInfo<TParam>()));

    /// <summary>True for a copy that parses and is in range; a copy that parses but is out of range comes back with false.</summary>
    private static bool TryLoad<TParam>(
        string? text,
        Func<TParam, string?> rangeProblem,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out TParam? param,
        out string problem)
        where TParam : class
    {
        if (!TryParse(text, out param, out problem))
        {
            return false;
        }

        problem = rangeProblem(param) ?? "";
        return problem.Length == 0;
    }

    private static bool TryParse<TParam>(string? text, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out TParam? param, out string problem)
        where TParam : class
    {
        param = null;
        var typeInfo = TypeInfo<TParam>();
        if (text == null)
        {
            problem = "it cannot be read";
            return false;
        }

        try
        {
            param = JsonSerializer.Deserialize(text.TrimStart('\uFEFF'), typeInfo);
            problem = param == null ? "it holds null" : "";
            return param != null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            problem = e.Message;
            return false;
        }
    }

    // Looked up outside the parse: a record type missing from the generated context is a build fault that must
    // fail loudly, never be taken for a damaged file and set aside.
    private static JsonTypeInfo<TParam> TypeInfo<TParam>() => (JsonTypeInfo<TParam>)SaveJson.Options.GetTypeInfo(typeof(TParam));

    private static string KeepAside(string fileName, string problem)
    {
        var kept = FileTool.KeepAside(fileName);
        Log.Error(fileName + " in " + FileTool.RootPath + " is damaged (" + problem + "); kept as " + (kept ?? fileName));
        return kept ?? fileName;
    }
}
