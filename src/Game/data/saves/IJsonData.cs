using System.Text.Json;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Base of the saved records: one JSON file per record in the data directory, found or created
/// when the record's singleton is first used and rewritten whole on each save. A file that does
/// not parse is never overwritten with defaults: it is kept aside under a timestamped name and the
/// backup of the previous save is loaded; only when no copy parses does the record start anew.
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
        where TParam : class, new()
    {
        var backupName = fileName + FileTool.BackupSuffix;
        var damaged = new List<string>();
        if (FileTool.IsFileExists(fileName) || !FileTool.IsFileExists(backupName))
        {
            if (TryParse(InitData(fileName, true), out TParam? param, out var problem))
            {
                return param;
            }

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
            if (TryParse(text, out TParam? param, out var problem))
            {
                Log.Warning(fileName + ": loaded the backup of the previous save instead");
                jsonStr = text!;
                FileTool.createORwriteFile(fileName, jsonStr);
                return param;
            }

            damaged.Add(KeepAside(backupName, problem));
        }

        Log.Error(fileName + ": no readable copy is left, starting from a new record; the damaged files stay in " +
                  FileTool.RootPath + " as " + string.Join(", ", damaged));
        jsonStr = EmptyFile;
        FileTool.createORwriteFile(fileName, jsonStr);
        return new TParam();
    }

    /// <summary>Writes the parameter object as the whole content of the file.</summary>
    protected void SaveParam<TParam>(TParam param) => SaveData(JsonSerializer.Serialize(param, SaveJson.Options));

    private static bool TryParse<TParam>(string? text, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out TParam? param, out string problem)
        where TParam : class
    {
        param = null;
        if (text == null)
        {
            problem = "it cannot be read";
            return false;
        }

        try
        {
            param = JsonSerializer.Deserialize<TParam>(text.TrimStart('\uFEFF'), SaveJson.Options);
            problem = param == null ? "it holds null" : "";
            return param != null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static string KeepAside(string fileName, string problem)
    {
        var kept = FileTool.KeepAside(fileName);
        Log.Error(fileName + " in " + FileTool.RootPath + " is damaged (" + problem + "); kept as " + (kept ?? fileName));
        return kept ?? fileName;
    }
}
