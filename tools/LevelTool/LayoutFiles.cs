/*
 * Finds the repository's level data folder, writes a set of generated layouts into it and reads
 * maps and the section library back. A map file only refers to its sections by id; the sections
 * themselves are gathered in one library file, and the pool file groups their ids by layout class.
 * Reading and writing share LevelJson.Options, so what Write produces is what the readers expect.
 */
using System.Text;
using System.Text.Json;
using Hatchling.Game;

namespace Hatchling.LevelTool;

/// <summary>The level documents in the packaged "Data/JSON" folder: "LV/&lt;id&gt;.json", "SectionData.json", "SectionPoolData.json".</summary>
public static class LayoutFiles
{
    private static readonly JsonSerializerOptions Indented = new(LevelJson.Options) { WriteIndented = true };

    /// <summary>The packaged JSON folder of the repository that holds the current directory, or null.</summary>
    public static string? FindJsonFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "HatchlingHavoc.slnx")))
            {
                return Path.Combine(dir.FullName, "src", "Content", "Resources", "Data", "JSON");
            }
        }

        return null;
    }

    /// <summary>
    /// Writes the library and the pools whole, so the list must hold all layouts: a partial list
    /// would drop the other levels' sections, while their map files stay in "LV" and still refer to
    /// them.
    /// </summary>
    public static void Write(string folder, IReadOnlyList<GeneratedLayout> layouts)
    {
        var lvFolder = Path.Combine(folder, "LV");
        Directory.CreateDirectory(lvFolder);
        var library = new SectionDataParam();
        foreach (var layout in layouts)
        {
            WriteJson(Path.Combine(lvFolder, layout.Id + ".json"), layout.Map);
            library.sectionList.AddRange(layout.Sections);
        }

        WriteJson(Path.Combine(folder, "SectionData.json"), library);
        WriteJson(Path.Combine(folder, "SectionPoolData.json"), Pools(layouts));
    }

    public static MapDataParam? ReadMap(string folder, string id) => Read<MapDataParam>(Path.Combine(folder, "LV", id + ".json"));

    public static SectionDataParam? ReadLibrary(string folder) => Read<SectionDataParam>(Path.Combine(folder, "SectionData.json"));

    /// <summary>One pool per layout class, for the authoring of random maps: the fixed levels, then E, N, H, B and the fallback.</summary>
    private static SectionPoolDataParam Pools(IReadOnlyList<GeneratedLayout> layouts)
    {
        var pools = new SectionPoolDataParam();
        foreach (var (prefix, note) in new[] { ("L", "固定关卡 1-10"), ("E", "简单 E"), ("N", "普通 N"), ("H", "困难 H"), ("B", "Boss B"), ("1", "备用 100") })
        {
            var pool = new SectionPoolSingleDataParam { note = note };
            foreach (var layout in layouts)
            {
                // The class is the start of the id, so a layout "E3" puts "E3-1", "E3-2" and so on
                // into the second pool. A class without layouts still gets an empty pool, which
                // keeps the pool positions fixed.
                if (layout.Id.StartsWith(prefix, StringComparison.Ordinal))
                {
                    pool.sectionIdList.AddRange(layout.Sections.Select(static s => s.id));
                }
            }

            pools.poolList.Add(pool);
        }

        return pools;
    }

    private static void WriteJson<T>(string path, T data) =>
        File.WriteAllText(path, JsonSerializer.Serialize(data, Indented) + "\n", new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

    /// <summary>
    /// A missing file gives null; malformed JSON throws.
    /// </summary>
    private static T? Read<T>(string path)
        where T : class =>
        File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path), LevelJson.Options) : null;
}
