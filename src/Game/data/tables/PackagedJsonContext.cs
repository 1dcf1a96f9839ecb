using System.Text.Json.Serialization;

namespace Hatchling.Game;

/// <summary>
/// Serialization code for the packaged JSON texts read at start-up (the panel list, the build switches, the
/// language table), generated at build time so that reading them runs no reflection and emits no code.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(UIPanelData))]
[JsonSerializable(typeof(BuildSetting))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PackagedJsonContext : JsonSerializerContext
{
}
