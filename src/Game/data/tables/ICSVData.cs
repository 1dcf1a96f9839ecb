using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Base of every configuration table: one comma-separated file under "Data/CSV/", read when the
/// table's singleton is first used and indexed once into a map keyed by column name + "_" + row id,
/// so that every typed query is one map lookup plus a parse. A missing cell reads as "", 0 or false.
/// A broken file (duplicate id, short row, a typed cell that does not parse) is logged with its
/// file, row and column and leaves the table empty rather than half loaded.
/// </summary>
public abstract class ICSVData<T> : SingletonBase<T>
    where T : ICSVData<T>, new()
{
    public const string path = "Data/CSV/";

    protected readonly Dictionary<string, string> DataTable = new(StringComparer.Ordinal);
    protected readonly List<string> idList = new();
    protected string[][] levelArray = Array.Empty<string[]>();
    protected int DataRow;

    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> cells;
    private readonly KeyBuilder keysb = new();

    protected ICSVData() => cells = DataTable.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The table's file name under "Data/CSV/", for messages.</summary>
    public string FileName { get; private set; } = "";

    /// <summary>True when the trimmed text holds no CJK ideograph (U+4E00 to U+9FA5): it can be a row id.</summary>
    public static bool IsId(string text)
    {
        foreach (var c in text.AsSpan().Trim())
        {
            if (c >= '\u4E00' && c <= '\u9FA5')
            {
                return false;
            }
        }

        return true;
    }

    public virtual int GetDataRow() => DataRow;

    public virtual List<string> GetIDList() => idList;

    public virtual string GetProperty(string name, int id)
    {
        keysb.Clear().Append(name).Append('_').Append(id);
        return cells.TryGetValue(keysb.Span, out var cell) ? cell : "";
    }

    public virtual string GetProperty(string name, string id)
    {
        keysb.Clear().Append(name).Append('_').Append(id);
        return cells.TryGetValue(keysb.Span, out var cell) ? cell : "";
    }

    public int GetPropertyToInt(string name, string id) => ToInt(GetProperty(name, id), name, id);

    public int GetPropertyToInt(string name, int id) => ToInt(GetProperty(name, id), name, id);

    public float GetPropertyToFloat(string name, string id) => ToFloat(GetProperty(name, id), name, id);

    public float GetPropertyToFloat(string name, int id) => ToFloat(GetProperty(name, id), name, id);

    public bool GetPropertyToBool(string name, string id) => ToBool(GetProperty(name, id), name, id);

    public bool GetPropertyToBool(string name, int id) => ToBool(GetProperty(name, id), name, id);

    /// <summary>Forces the table's singleton into existence; nothing else.</summary>
    public void JustInit()
    {
    }

    protected void InitData(string fileName) => InitData(fileName, Array.Empty<CsvColumn>());

    /// <summary>Loads and indexes the file; the typed columns are checked on every data row.</summary>
    private protected void InitData(string fileName, CsvColumn[] columns)
    {
        FileName = fileName;
        DataTable.Clear();
        idList.Clear();
        levelArray = Array.Empty<string[]>();
        DataRow = 0;

        var resource = path + fileName;
        var text = EngineContext.Current.Resources.LoadText(resource);
        if (text == null)
        {
            Log.Error(resource + " load fail");
            return;
        }

        var lines = text.Split('\r');
        if (lines.Length <= 1)
        {
            lines = text.Split('\n');
        }

        var rows = new string[lines.Length][];
        for (var i = 0; i < lines.Length; i++)
        {
            rows[i] = lines[i].Split(',');
        }

        var error = Index(rows, columns);
        if (error != null)
        {
            DataTable.Clear();
            idList.Clear();
            DataRow = 0;
            Log.Error(resource + ": " + error + "; the table is not loaded.");
            return;
        }

        levelArray = rows;
    }

    /// <summary>The value of the row as a <typeparamref name="TEnum"/> name; empty gives the default value.</summary>
    private protected TEnum GetPropertyToEnum<TEnum>(string name, string id)
        where TEnum : struct, Enum => ToEnum<TEnum, string>(GetProperty(name, id), name, id);

    private protected TEnum GetPropertyToEnum<TEnum>(string name, int id)
        where TEnum : struct, Enum => ToEnum<TEnum, int>(GetProperty(name, id), name, id);

    private string? Index(string[][] rows, CsvColumn[] columns)
    {
        var header = rows[0];
        var n = header.Length;
        for (var j = 1; j < n; j++)
        {
            if (Array.IndexOf(header, header[j], 1, j - 1) >= 0)
            {
                return "column \"" + header[j] + "\" appears twice in the header";
            }
        }

        var lineOfId = new Dictionary<string, int>(StringComparer.Ordinal);
        DataRow = rows.Length - 1;
        for (var i = 1; i < rows.Length; i++)
        {
            var row = rows[i];
            var first = row[0];
            var id = first.Trim();
            if (first == "\n" || id.Length == 0 || !IsId(first))
            {
                DataRow--;
                continue;
            }

            var line = i + 1;
            if (row.Length < n)
            {
                return "row \"" + id + "\" (line " + line + ") has " + row.Length + " cells but the header has " + n +
                       "; column \"" + header[row.Length] + "\" is missing";
            }

            if (!lineOfId.TryAdd(id, line))
            {
                return "row id \"" + id + "\" appears twice (lines " + lineOfId[id] + " and " + line + ")";
            }

            idList.Add(id);
            for (var j = 1; j < n; j++)
            {
                DataTable.Add(header[j] + "_" + id, row[j]);
            }

            foreach (var column in columns)
            {
                var problem = column.Check(GetProperty(column.Name, id));
                if (problem != null)
                {
                    return "row \"" + id + "\" (line " + line + "), column \"" + column.Name + "\": " + problem;
                }
            }
        }

        return null;
    }

    private int ToInt<TId>(string cell, string name, TId id)
    {
        if (cell.Length == 0)
        {
            return 0;
        }

        if (int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        ReportBadCell(cell, name, id, "an integer");
        return 0;
    }

    private float ToFloat<TId>(string cell, string name, TId id)
    {
        if (cell.Length == 0)
        {
            return 0f;
        }

        if (float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        ReportBadCell(cell, name, id, "a number");
        return 0f;
    }

    private bool ToBool<TId>(string cell, string name, TId id)
    {
        if (cell.Length == 0)
        {
            return false;
        }

        if (bool.TryParse(cell, out var value))
        {
            return value;
        }

        ReportBadCell(cell, name, id, "True or False");
        return false;
    }

    private TEnum ToEnum<TEnum, TId>(string cell, string name, TId id)
        where TEnum : struct, Enum
    {
        if (cell.Length == 0)
        {
            return default;
        }

        if (CsvEnum<TEnum>.TryParse(cell, out var value))
        {
            return value;
        }

        ReportBadCell(cell, name, id, "one of the " + typeof(TEnum).Name + " names");
        return default;
    }

    // Only reachable for columns a table does not declare as typed; those are checked at load.
    // Generic over the id so that an int id is not boxed on the lookup path.
    private void ReportBadCell<TId>(string cell, string name, TId id, string expected) =>
        Log.Error(path + FileName + ": row \"" + id + "\", column \"" + name + "\": \"" + cell + "\" is not " + expected);

    /// <summary>The reused buffer in which lookup keys are built, so a query allocates nothing.</summary>
    private sealed class KeyBuilder
    {
        private char[] buffer = new char[64];
        private int length;

        public ReadOnlySpan<char> Span => buffer.AsSpan(0, length);

        public KeyBuilder Clear()
        {
            length = 0;
            return this;
        }

        public KeyBuilder Append(string text)
        {
            Reserve(text.Length);
            text.CopyTo(buffer.AsSpan(length));
            length += text.Length;
            return this;
        }

        public KeyBuilder Append(char c)
        {
            Reserve(1);
            buffer[length++] = c;
            return this;
        }

        public KeyBuilder Append(int value)
        {
            Reserve(11);
            value.TryFormat(buffer.AsSpan(length), out var written, default, CultureInfo.InvariantCulture);
            length += written;
            return this;
        }

        private void Reserve(int extra)
        {
            if (length + extra > buffer.Length)
            {
                Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + extra));
            }
        }
    }
}
