using Hatchling.Game;

namespace Hatchling.LevelTool;

/// <summary>One generated map with the sections it uses.</summary>
public sealed record GeneratedLayout(string Id, MapDataParam Map, List<SectionSingleDataParam> Sections);
