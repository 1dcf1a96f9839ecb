/*
 * Checks TestGame itself: what its constructor puts on disk, what Dispose or a failed build
 * removes, and how far a save watch reaches. Each test builds its own world and compares real
 * files under the temporary folder.
 */
namespace Hatchling.Game.Tests;

/// <summary>The builder leaves nothing behind, copies only what it is asked for and keeps its seams to its own context.</summary>
public sealed class TestGameTest
{
    [Fact]
    public void Dispose_deletes_the_data_and_the_resource_folder_even_with_a_file_where_the_data_folder_was()
    {
        var game = new TestGame(new() { Tables = ["Data/CSV/SkinData.csv"] });
        // Setting the jewels writes the player record at once, which puts a real file in the data
        // folder.
        PlayerData.Instance.CurJewelCount = 5;
        Assert.True(File.Exists(game.SaveFile("PlayerData")));
        Directory.Delete(game.DataDirectory, recursive: true);
        // A plain file now sits where the data folder was; Dispose still succeeds because it
        // deletes the root above it.
        File.WriteAllText(game.DataDirectory, "not a folder");

        game.Dispose();

        Assert.False(Directory.Exists(game.Root));
        Assert.False(File.Exists(game.DataDirectory));
    }

    [Fact]
    public void Only_the_asked_tables_are_copied_and_a_fixture_file_replaces_its_table()
    {
        const string Skins = "Id,Name\n1,Only\n";
        using var game = new TestGame(new()
        {
            Tables = ["Data/CSV/SkinData.csv", "Data/CSV/PetData.csv"],
            Files = new Dictionary<string, string> { ["Data/CSV/SkinData.csv"] = Skins },
        });

        var copied = Directory.GetFiles(game.ResourceRoot, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(game.ResourceRoot, f).Replace('\\', '/'));

        // Sorted first, because the file system promises no order.
        Assert.Equal(["Data/CSV/PetData.csv", "Data/CSV/SkinData.csv"], copied.Order());
        Assert.Equal(Skins, File.ReadAllText(Path.Combine(game.ResourceRoot, "Data", "CSV", "SkinData.csv")));
        Assert.Equal(File.ReadAllText(Path.Combine(TestGame.PackagedResources, "Data", "CSV", "PetData.csv")), File.ReadAllText(Path.Combine(game.ResourceRoot, "Data", "CSV", "PetData.csv")));
    }

    [Fact]
    public void A_table_that_is_not_packaged_fails_the_build_and_leaves_no_folder()
    {
        var before = Directory.GetDirectories(Path.GetTempPath(), "hatchling-test-*").Length;

        // The copy throws inside the constructor, so the test gets no object to dispose; the
        // constructor has to delete the folder itself.
        Assert.Throws<FileNotFoundException>(() => new TestGame(new() { Tables = ["Data/CSV/NoSuchTable.csv"] }));

        Assert.Equal(before, Directory.GetDirectories(Path.GetTempPath(), "hatchling-test-*").Length);
    }

    [Fact]
    public void Without_tables_or_files_the_packaged_resources_are_read_in_place_and_not_written()
    {
        using var game = new TestGame();

        Assert.Equal(TestGame.PackagedResources, game.ResourceRoot);
        // Writing is refused because this world has no resource folder of its own and would change
        // the files other tests read.
        Assert.Throws<InvalidOperationException>(() => game.WriteResource("Data/CSV/LevelData", "Id\n"));
    }

    [Fact]
    public void The_save_watch_hears_every_stage_of_a_write_and_ends_with_its_context()
    {
        using var game = new TestGame();
        var heard = new List<SaveWriteStage>();
        game.WatchSaves(heard.Add);

        FileTool.createORwriteFile("Probe", "text");

        // Each stage is heard once, in the order of the enum's values.
        Assert.Equal(Enum.GetValues<SaveWriteStage>(), heard);
        game.Restart();
        FileTool.createORwriteFile("Probe", "again");
        // The watch lives in the old context's singletons, so the write after the restart adds
        // nothing, yet it still lands in the same data folder.
        Assert.Equal(Enum.GetValues<SaveWriteStage>().Length, heard.Count);
        Assert.Equal("again", game.ReadSave("Probe"));
    }
}
