/*
 * Tests what the engine keeps on disk: preferences in prefs.json, resources read by path, and the
 * default data directory. The tests work on real files below the directories given by the base
 * class, and a second context from Engine.Restart shows what was really saved. WriteResource
 * creates the resource files, and BuildConfig with its generated JsonSerializerContext is the type
 * for the JSON reads. The test class is partial because the generated context nested in it
 * requires that.
 */
using System.Text;
using System.Text.Json.Serialization;

namespace Hatchling.Engine.Tests.Core;

public partial class StorageTest : EngineTestBase
{
    private string PrefsFile => Path.Combine(DataDirectory, "prefs.json");

    [Fact]
    public void Preferences_survive_a_save_and_a_new_context()
    {
        Context.Prefs.SetInt("level", 12);
        Context.Prefs.SetFloat("volume", 0.35f);
        Context.Prefs.SetString("name", "小鸡");
        Context.Prefs.SetInt("gone", 1);
        Context.Prefs.DeleteKey("gone");
        // There is no call to Save before this: quitting has to write the changes by itself.
        Context.SendApplicationQuit();

        var next = Engine.Restart();

        Assert.Equal(12, next.Prefs.GetInt("level"));
        Assert.Equal(0.35f, next.Prefs.GetFloat("volume"));
        Assert.Equal("小鸡", next.Prefs.GetString("name"));
        Assert.False(next.Prefs.HasKey("gone"));
        // A missing key gives the fallback passed in.
        Assert.Equal(7, next.Prefs.GetInt("missing", 7));
        Assert.Equal(3, next.Prefs.GetInt("name", 3)); // wrong type reads as the fallback
    }

    [Fact]
    public void The_preferences_file_is_compact_with_every_text_outside_ascii_and_html_escaped()
    {
        Context.Prefs.SetString("name", "小鸡 \"q\" +<&>");
        Context.Prefs.SetInt("level", 12);
        Context.Prefs.Save();

        Assert.Equal("{\"name\":\"\\u5C0F\\u9E21 \\u0022q\\u0022 \\u002B\\u003C\\u0026\\u003E\",\"level\":\"12\"}", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void Unchanged_preferences_are_not_written()
    {
        // A read alone must not mark the preferences as changed, even for a key that does not
        // exist.
        _ = Context.Prefs.GetInt("anything");
        Context.Prefs.Save();

        Assert.False(File.Exists(PrefsFile));
    }

    [Fact]
    public void A_broken_preferences_file_is_logged_kept_aside_and_read_as_empty()
    {
        Directory.CreateDirectory(DataDirectory);
        // The damaged file has to be in place before the first read below, which is what loads it.
        File.WriteAllText(PrefsFile, "{\"level\": \"3\", trunc");

        Assert.Equal(1, Context.Prefs.GetInt("level", 1));
        Assert.True(Context.Logger.Contains(LogLevel.Error, "prefs.json"));
        // The copy holds the damaged text unchanged, so the later save to prefs.json does not lose
        // it.
        Assert.Equal("{\"level\": \"3\", trunc", File.ReadAllText(PrefsFile + ".bad"));

        Context.Prefs.SetInt("level", 4);
        Context.Prefs.Save();
        Assert.Contains("\"4\"", File.ReadAllText(PrefsFile), StringComparison.Ordinal);
    }

    [Fact]
    public void Resources_are_read_by_path_without_extension()
    {
        // The byte order mark is part of the text here, as WriteResource adds none. The read must
        // drop it, or it would stick to the first column name.
        WriteResource("Data/CSV/LevelData.csv", "\uFEFFid,name\n1,一\n");
        WriteResource("Config/Build.json", "{\"Channel\":\"GP\",\"Count\":3}");

        Assert.Equal("id,name\n1,一\n", Context.Resources.LoadText("Data/CSV/LevelData"));
        Assert.Equal("id,name\n1,一\n", Context.Resources.Load<string>("Data/CSV/LevelData"));
        Assert.Null(Context.Resources.LoadText("Data/CSV/Missing"));
        var config = Context.Resources.LoadJson("Config/Build", BuildConfigJson.Default.BuildConfig);
        Assert.Equal("GP", config!.Channel);
        Assert.Equal(3, config.Count);
        // Names are listed without their extension, in the form that the load methods take.
        Assert.Equal(new[] { "LevelData" }, Context.Resources.ListFolder("Data/CSV"));
        // A missing folder gives an empty list, not an exception.
        Assert.Empty(Context.Resources.ListFolder("Nowhere"));
    }

    [Fact]
    public void Broken_json_resources_are_logged_and_read_as_null()
    {
        WriteResource("Config/Bad.json", "{\"Channel\": ");

        Assert.Null(Context.Resources.LoadJson("Config/Bad", BuildConfigJson.Default.BuildConfig));
        Assert.True(Context.Logger.Contains(LogLevel.Error, "Config/Bad"));
    }

    [Fact]
    public void Registered_assets_load_by_path_and_type()
    {
        var atlas = new List<string> { "icon" };
        // Registers a factory rather than the object; this one returns the same list, so the load
        // can be compared by reference.
        Context.Resources.Register("SpriteAtlas/UIAtlas", () => atlas);

        Assert.Same(atlas, Context.Resources.Load<List<string>>("SpriteAtlas/UIAtlas"));
        // A registered path asked for as another type gives null instead of a cast error.
        Assert.Null(Context.Resources.Load<string>("SpriteAtlas/UIAtlas"));
        Assert.Null(Context.Resources.Load<List<string>>("SpriteAtlas/Other"));
        Assert.True(Context.Resources.IsRegistered("SpriteAtlas/UIAtlas"));
    }

    [Fact]
    public void Default_data_directory_follows_the_xdg_data_home_on_linux()
    {
        // The XDG rule applies to Linux, so on other systems the test returns without checking
        // anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Environment variables belong to the whole process, so the old value is put back in the
        // finally block even when an assertion fails. A null here means unset, and setting null
        // removes the variable again.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/xdg");
            Assert.Equal("/srv/xdg/SomeGame", DataPaths.Default("SomeGame"));
            // A relative value is ignored, and the path falls back to .local/share under the home
            // directory.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/dir");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".local", "share", "SomeGame"), DataPaths.Default("SomeGame"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    private void WriteResource(string relative, string text)
    {
        var path = Path.Combine(Context.Resources.Root, relative);
        // Creates the missing folders first, because WriteAllText fails if the directory does not
        // exist.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }

    private sealed class BuildConfig
    {
        /// <summary>
        /// A field, not a property, so it is filled only because the JSON context sets
        /// IncludeFields; without that it would stay empty.
        /// </summary>
        public string Channel = string.Empty;

        public int Count { get; set; }
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(BuildConfig))]
    private sealed partial class BuildConfigJson : JsonSerializerContext
    {
    }
}
