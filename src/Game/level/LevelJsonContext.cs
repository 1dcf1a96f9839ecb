using System.Text.Json.Serialization;

namespace Hatchling.Game;

/// <summary>
/// Serialization code for the level documents, generated at build time so that building a level runs no
/// reflection and emits no code. The format itself (the vector form among it) is set by <see cref="LevelJson.Options"/>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(MapDataParam))]
[JsonSerializable(typeof(SectionDataParam))]
[JsonSerializable(typeof(SectionPoolDataParam))]
[JsonSerializable(typeof(List<EnemyDataParam>))]
internal sealed partial class LevelJsonContext : JsonSerializerContext
{
}
