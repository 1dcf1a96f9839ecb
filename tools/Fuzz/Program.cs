/*
 * Feeds one input at a time to a chosen parser, either from the fuzzer or from a replayed file.
 * Main picks a Target by name, makes a private copy of the resources, and passes each input to
 * One, which writes it with the target's Write, creates an engine context over the files and runs
 * the target's Use. Use reaches the game's data through static instances, so it may run only while
 * that context is alive. The resource copy lasts for the whole run, while the data directory and
 * the context are renewed for each input.
 */
using Hatchling.Engine;
using Hatchling.Game;
using SharpFuzz;

namespace Hatchling.Fuzz;

/// <summary>
/// AFL++ targets, one per parser: the input becomes the file the parser reads (a table, a map, the section library,
/// the section pools, the sign-in rewards, or every saved record), a fresh engine context loads it, and whatever
/// loaded is used the way the game uses it. Any exception that escapes is a finding. Run by tools/fuzz/run.sh;
/// "--replay FILE" runs one input without the fuzzer (to reproduce a finding).
/// </summary>
public static class Program
{
    /// <summary>
    /// The save target writes the same bytes to each of these names, so one input is tried as every
    /// kind of record.
    /// </summary>
    private static readonly string[] Records = { "PlayerData", "PlayerEggData", "PlayerSettingData", "PlayerSignInData" };

    public static int Main(string[] args)
    {
        // The length is tested first, so args[0] exists when the lookup reads it.
        if (args.Length is < 1 or > 3 || !Targets.TryGetValue(args[0], out var target))
        {
            Console.Error.WriteLine("Usage: Hatchling.Fuzz <" + string.Join('|', Targets.Keys) + "> [--replay FILE]");
            return 2;
        }

        // The process id keeps fuzzers that run side by side out of each other's files.
        var scratch = Path.Combine(Path.GetTempPath(), "hatchling-fuzz-" + Environment.ProcessId);
        var resources = Path.Combine(scratch, "Resources");
        // Targets overwrite resource files, so they work on a copy. Copying once is enough: a
        // target rewrites its own files in full for each input and leaves the others alone.
        CopyDirectory(Path.Combine(AppContext.BaseDirectory, "Resources"), resources);
        void One(Stream input)
        {
            using var memory = new MemoryStream();
            input.CopyTo(memory);
            var data = Path.Combine(scratch, "data");
            // Removes whatever the previous input saved; a leftover record would make a finding
            // depend on the order of inputs.
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }

            Directory.CreateDirectory(data);
            // The input has to be on disk before the context exists, so that nothing can load the
            // previous one.
            target.Write(memory.ToArray(), resources, data);
            // The clock is fixed, so code that looks at the time behaves the same in a replay as
            // it did under the fuzzer.
            var context = new EngineContext(new EngineOptions { ResourceRoot = resources, DataDirectory = data, Clock = new ManualClock(new DateTime(2026, 12, 24, 10, 0, 0)) });
            context.Logger.ClearSinks();
            try
            {
                // There is no catch on purpose of reporting: an exception passes through to the
                // fuzzer, or ends a replay before "no finding" is printed, and the finally block
                // still releases the context.
                target.Use();
            }
            finally
            {
                context.Release();
            }
        }

        try
        {
            if (args.Length == 3 && args[1] == "--replay")
            {
                using var file = File.OpenRead(args[2]);
                One(file);
                Console.Out.WriteLine("no finding");
            }
            else
            {
                Fuzzer.OutOfProcess.Run(One);
            }
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }

        return 0;
    }

    /// <summary>
    /// Builds a new table on each read; the keys are the names accepted on the command line and
    /// listed in the usage text.
    /// </summary>
    private static Dictionary<string, Target> Targets => new(StringComparer.Ordinal)
    {
        ["csv"] = new(Resource("Data/CSV/LevelData.csv", "Data/CSV/LevelTipsData.csv", "Data/CSV/EggProbabilityData.csv"), static () =>
        {
            // All three tables hold the same bytes. Reading each listed row's Id back as a number
            // also covers the conversion of the cells, not just the splitting into rows.
            foreach (var id in LevelData.Instance.GetIDList())
            {
                _ = LevelData.Instance.GetPropertyToInt("Id", id);
            }

            _ = LevelTipsData.Instance.GetDataRow();
            _ = EggProbabilityData.Instance.GetDataRow();
        }),
        ["map"] = new(Resource("Data/JSON/LV/100.json"), static () => MapData.Instance.LoadMap("100")),
        ["section"] = new(Resource("Data/JSON/SectionData.json"), static () => SectionData.Instance.GetSectionSingleData("L001-1")),
        ["pool"] = new(Resource("Data/JSON/SectionPoolData.json"), static () => _ = SectionPoolData.Instance.sectionPoolData.poolList.Count),
        ["signin"] = new(Resource("Data/JSON/SignInConfig.json"), static () => ConfigManager.Instance.LoadAllConfig()),
        ["save"] = new(
            static (bytes, _, data) =>
            {
                foreach (var record in Records)
                {
                    File.WriteAllBytes(Path.Combine(data, record), bytes);
                }
            },
            static () =>
            {
                // Touching an instance loads its record, and saving writes it back out, so values
                // that load but cannot be saved are found too.
                PlayerData.Instance.SaveData();
                PlayerEggData.Instance.SaveData();
                PlayerSettingData.Instance.SaveData();
                PlayerSignInData.Instance.CheckOfflineTime();
                PlayerSignInData.Instance.SaveData();
            }),
    };

    /// <summary>
    /// Returns a writer that puts the same bytes into each of the named resource files and ignores
    /// the data directory.
    /// </summary>
    private static Action<byte[], string, string> Resource(params string[] files) => (bytes, resources, _) =>
    {
        foreach (var file in files)
        {
            File.WriteAllBytes(Path.Combine(resources, file), bytes);
        }
    };

    private static void CopyDirectory(string from, string to)
    {
        // Directories come first, because File.Copy does not create them. Swapping the source root
        // for the target root in each path keeps the tree's shape.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        }

        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal), overwrite: true);
        }
    }

    /// <summary>How a target puts the input where its parser reads it, and what it does with what loaded.</summary>
    private sealed record Target(Action<byte[], string, string> Write, Action Use);
}
