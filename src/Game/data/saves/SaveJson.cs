using System.Text.Encodings.Web;
using System.Text.Json;

namespace Hatchling.Game;

/// <summary>
/// The JSON form of the saved records: one compact object, members named and ordered as the fields
/// of the parameter classes, enumerations as numbers, date-times in ISO 8601. Only the record types
/// of <see cref="SaveJsonContext"/> are known to it.
/// </summary>
internal static class SaveJson
{
    // The relaxed encoder keeps the files readable: "+01:00" and Chinese text stay as written
    // instead of \u escapes. The files are never embedded in HTML.
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = SaveJsonContext.Default,
    };
}
