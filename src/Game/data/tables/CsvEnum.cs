namespace Hatchling.Game;

/// <summary>
/// Reads enumeration names as the tables write them: the exact name only. The framework's parser
/// would also take numbers, comma lists and other letter cases, which would hide misspelt cells.
/// </summary>
internal static class CsvEnum<TEnum>
    where TEnum : struct, Enum
{
    private static readonly Dictionary<string, TEnum> ByName = BuildNames();
    private static readonly Dictionary<string, TEnum>.AlternateLookup<ReadOnlySpan<char>> ByNameSpan =
        ByName.GetAlternateLookup<ReadOnlySpan<char>>();

    public static bool TryParse(ReadOnlySpan<char> name, out TEnum value) => ByNameSpan.TryGetValue(name, out value);

    public static bool IsName(string name) => ByName.ContainsKey(name);

    private static Dictionary<string, TEnum> BuildNames()
    {
        var names = new Dictionary<string, TEnum>(StringComparer.Ordinal);
        foreach (var value in Enum.GetValues<TEnum>())
        {
            names[value.ToString()] = value;
        }

        return names;
    }
}
