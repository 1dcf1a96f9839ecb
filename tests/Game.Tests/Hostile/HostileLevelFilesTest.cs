/*
 * Writes damaged text over one packaged JSON resource at a time, restarts the shared TestGame and
 * lets Read pick the reader that the path belongs to and check what came back. Both tests keep the
 * order write, restart, read, so that the reader meets the new text. An error naming the path is
 * demanded of text that is not JSON; damage that still parses may be taken or refused, as long as
 * Read passes.
 */
using System.Text;
using FsCheck;

namespace Hatchling.Game.Tests.Hostile;

using Prop = FsCheck.Fluent.Prop;

/// <summary>
/// The packaged JSON content damaged at random (a map, the section library, the section pools, the sign-in
/// rewards): each reader gives a whole document with no holes in its lists, or nothing with an error naming
/// the file, and never throws.
/// </summary>
public sealed class HostileLevelFilesTest : IDisposable
{
    private readonly TestGame world = new TestGame(new() { Tables = ["Data/JSON/LV/100.json", "Data/JSON/LV/B001.json", "Data/JSON/SectionData.json", "Data/JSON/SectionPoolData.json", "Data/JSON/SignInConfig.json"] });

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("Data/JSON/LV/100")]
    [InlineData("Data/JSON/LV/B001")]
    [InlineData(SectionData.SectionDataPath)]
    [InlineData(SectionPoolData.SectionPoolDataPath)]
    [InlineData(ConfigManager.SignInConfigPath)]
    public void A_damaged_document_reads_whole_or_not_at_all(string path)
    {
        // Read before the property starts, so that all cases derive from the same bytes, whatever
        // earlier cases have written.
        var good = File.ReadAllBytes(Path.Combine(world.ResourceRoot, path) + ".json");
        Prop.ForAll(HostileText.Of(good), hostile =>
        {
            world.WriteResource(path, Encoding.UTF8.GetString(hostile.Bytes), ".json");
            world.Restart();
            Read(path);
            // IsJson decodes the bytes the same way as the write above, so both judge the same
            // text. JsonDocument refuses nesting deeper than 64 by default, so nearly all
            // DeepNesting cases (60 to 5000 brackets) count as not JSON and must be logged.
            if (!IsJson(hostile.Bytes))
            {
                Assert.True(world.LoggedError(path), "no error names " + path);
            }
        }).Check(HostileText.Config(path == SectionData.SectionDataPath ? 60 : 200));
    }

    [Theory]
    [InlineData(ConfigManager.SignInConfigPath, "")]
    public void Findings_stay_mended(string path, string text)
    {
        world.WriteResource(path, text, ".json");
        world.Restart();

        Read(path);

        Assert.True(world.LoggedError(path), "no error names " + path);
    }

    private static bool IsJson(byte[] bytes)
    {
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(Encoding.UTF8.GetString(bytes));
            return true;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }

    /// <summary>Reads the document; what the reader took has no null where a builder walks.</summary>
    private static void Read(string path)
    {
        switch (path)
        {
            case SectionData.SectionDataPath:
                var library = SectionData.Instance.sectionData;
                // A null library, list or entry fails here too, since each is dereferenced without
                // a check.
                Assert.All(library.sectionList, static s => Assert.True(s.areaList != null && s.itemList != null && s.enemyList != null));
                return;
            case SectionPoolData.SectionPoolDataPath:
                Assert.DoesNotContain(null, SectionPoolData.Instance.sectionPoolData.poolList);
                return;
            case ConfigManager.SignInConfigPath:
                ConfigManager.Instance.LoadAllConfig();
                return;
            default:
                var map = MapData.Instance.LoadMap(path[MapData.MapPath.Length..]);
                // Null is an accepted answer for a map, unlike for the section library above.
                if (map != null)
                {
                    Assert.DoesNotContain(null, map.wallList);
                    Assert.DoesNotContain(null, map.sectionList);
                }

                return;
        }
    }
}
