using System.Globalization;

namespace Hatchling.Game;

/// <summary>
/// A typed column of a table, checked for every row when the table loads so that a broken cell is
/// reported with its file, row and column instead of surfacing later as a silent zero.
/// Untyped (text) columns need no entry.
/// </summary>
internal sealed class CsvColumn
{
    private readonly Func<string, bool> accepts;

    private CsvColumn(string name, string expected, bool required, Func<string, bool> accepts)
    {
        Name = name;
        Expected = expected;
        Required = required;
        this.accepts = accepts;
    }

    public string Name { get; }

    /// <summary>What the cell must hold, for the error message.</summary>
    public string Expected { get; }

    /// <summary>False when an empty cell is allowed (it reads as 0, false or the table's default).</summary>
    public bool Required { get; }

    public static CsvColumn Int(string name, bool required = false) =>
        new(name, "an integer", required, static text => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _));

    public static CsvColumn Float(string name, bool required = false) =>
        new(name, "a number", required, static text => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _));

    public static CsvColumn Bool(string name, bool required = false) =>
        new(name, "True or False", required, static text => bool.TryParse(text, out _));

    public static CsvColumn Enum<TEnum>(string name, bool required = true)
        where TEnum : struct, System.Enum =>
        new(name, "one of the " + typeof(TEnum).Name + " names", required, static text => CsvEnum<TEnum>.IsName(text));

    /// <summary>A <see cref="RewardType"/> written as its number in decimal.</summary>
    public static CsvColumn RewardNumber(string name) =>
        new(name, "a RewardType number", true, static text =>
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && System.Enum.IsDefined((RewardType)number));

    /// <summary>Null when the cell is acceptable, otherwise why it is not.</summary>
    public string? Check(string cell)
    {
        if (cell.Length == 0)
        {
            return Required ? "is empty but must hold " + Expected : null;
        }

        return accepts(cell) ? null : "\"" + cell + "\" is not " + Expected;
    }
}
