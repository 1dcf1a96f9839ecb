using System.Text.Json.Serialization;

namespace Hatchling.Engine;

/// <summary>Serialization code for the preferences file, generated at build time (no reflection on first use).</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PreferencesJsonContext : JsonSerializerContext
{
}
