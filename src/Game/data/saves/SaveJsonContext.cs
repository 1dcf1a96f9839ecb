using System.Text.Json.Serialization;

namespace Hatchling.Game;

/// <summary>
/// Serialization code for the saved records, generated at build time so that the first load and save
/// of a record run no reflection and emit no code. The format itself is set by <see cref="SaveJson.Options"/>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(DesktopSettingParam))]
[JsonSerializable(typeof(PlayerDataParam))]
[JsonSerializable(typeof(PlayerEggDataParam))]
[JsonSerializable(typeof(SettingDataParam))]
[JsonSerializable(typeof(SignInParam))]
internal sealed partial class SaveJsonContext : JsonSerializerContext
{
}
