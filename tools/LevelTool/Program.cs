/*
 * Runs the tool from the command line: Main settles the folder and the command, then hands over to
 * Generate or Check. Both walk LayoutPlans.All with one ToolScene and pass every map they have to
 * Report, which joins two independent checks into one verdict. Generate builds maps in memory and
 * writes only after all have passed, while Check reads maps from disk and changes nothing there.
 * The exit code is 0 for success, 1 for a failed check or missing data and 2 for wrong usage.
 */
using Hatchling.Content;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.LevelTool;

/// <summary>
/// The level authoring tool. "generate" lays out every planned map, checks each and writes the level
/// documents; "check" reads the documents back and checks them as they stand. Both print one line per map.
/// </summary>
public static class Program
{
    private const string Usage = """
        Usage: Hatchling.LevelTool <generate|check> [--dir DIR]
          generate   lay out every planned map, check it, write LV/<id>.json, SectionData.json, SectionPoolData.json
          check      check the written maps (path, walls, enemies) and print their sizes
          --dir DIR  the Data/JSON folder (default: the repository's src/Content/Resources/Data/JSON)
        """;

    public static int Main(string[] args)
    {
        var folder = args.Length == 3 && args[1] == "--dir" ? args[2] : LayoutFiles.FindJsonFolder();
        // The length is tested before args[0] is read, so an empty command line ends in the usage
        // text instead of an index error. A null folder, when the search finds none, ends there
        // too.
        if (args.Length is not (1 or 3) || folder == null || (args[0] != "generate" && args[0] != "check"))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        return args[0] == "generate" ? Generate(folder) : Check(folder);
    }

    private static int Generate(string folder)
    {
        var layouts = new List<GeneratedLayout>();
        var ok = true;
        using var scene = new ToolScene();
        foreach (var plan in LayoutPlans.All)
        {
            var layout = LayoutGenerator.Generate(plan);
            // Walls are computed from the finished map and must be set before Report, which checks
            // the map with them. Sections are looked up in this layout's own list, and Find gives
            // null for an unknown id.
            layout.Map.wallList = scene.Layout.Walls(layout.Map, id => layout.Sections.Find(s => s.id == id));
            // The &= operator does not short-circuit, so later maps are still reported after one
            // has failed.
            ok &= Report(scene, layout.Id, layout.Map, id => layout.Sections.Find(s => s.id == id));
            layouts.Add(layout);
        }

        // One failed map holds back the whole set, leaving the documents in the folder as they
        // were.
        if (!ok)
        {
            Console.Error.WriteLine("Some layouts failed their check; nothing written.");
            return 1;
        }

        LayoutFiles.Write(folder, layouts);
        Console.WriteLine($"Wrote {layouts.Count} maps to {folder}");
        return 0;
    }

    private static int Check(string folder)
    {
        // The section library is read once and shared by all maps, unlike in Generate, where each
        // layout carries its own sections.
        var library = LayoutFiles.ReadLibrary(folder);
        if (library == null)
        {
            Console.Error.WriteLine($"No SectionData.json in {folder}");
            return 1;
        }

        var ok = true;
        using var scene = new ToolScene();
        foreach (var plan in LayoutPlans.All)
        {
            var map = LayoutFiles.ReadMap(folder, plan.Id);
            if (map == null)
            {
                Console.WriteLine($"{plan.Id}: missing");
                // A missing map fails the run, but the loop goes on so that one run lists every
                // gap.
                ok = false;
                continue;
            }

            ok &= Report(scene, plan.Id, map, id => library.sectionList.Find(s => s.id == id));
        }

        return ok ? 0 : 1;
    }

    /// <summary>The layout check, then the map's own path check on the layout built in the scene; prints one line.</summary>
    private static bool Report(ToolScene scene, string id, MapDataParam map, Func<string, SectionSingleDataParam?> findSection)
    {
        var report = LayoutCheck.Check(id, map, findSection);
        // Runs even when the layout check has failed, so the printed line can show both results.
        var through = scene.Layout.CheckPath(map, findSection);
        Console.WriteLine(through ? report.ToString() : report + "; the path check finds no way to the end");
        return report.Ok && through;
    }
}
