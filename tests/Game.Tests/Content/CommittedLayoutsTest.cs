/*
 * Runs the level tool in-process against a scratch folder inside the test game's root and holds
 * the packaged JSON documents to its output, byte by byte, so neither the generator nor a
 * committed document can change without the other.
 */
using LevelToolProgram = Hatchling.LevelTool.Program;

namespace Hatchling.Game.Tests.Content;

public sealed class CommittedLayoutsTest : IDisposable
{
    private readonly TestGame game = new();

    [Fact]
    public void The_level_tool_regenerates_every_committed_level_document_byte_for_byte()
    {
        var folder = Path.Combine(game.Root, "layouts");
        Assert.Equal(0, LevelToolProgram.Main(["generate", "--dir", folder]));

        var packaged = Path.Combine(TestGame.PackagedResources, "Data", "JSON");
        var written = Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories);
        Assert.NotEmpty(written);
        foreach (var file in written)
        {
            var relative = Path.GetRelativePath(folder, file);
            var committed = Path.Combine(packaged, relative);
            Assert.True(File.Exists(committed), relative + " is generated but not committed");
            Assert.True(File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(file)), relative + " differs from what the level tool writes");
        }

        // The loop above starts from the written files, so it can't notice a committed level the
        // tool no longer writes. Comparing the sorted names under LV closes that direction.
        var committedLevels = Directory.GetFiles(Path.Combine(packaged, "LV"), "*.json").Select(Path.GetFileName);
        var writtenLevels = Directory.GetFiles(Path.Combine(folder, "LV"), "*.json").Select(Path.GetFileName);
        Assert.Equal(committedLevels.Order(), writtenLevels.Order());
    }

    public void Dispose() => game.Dispose();
}
