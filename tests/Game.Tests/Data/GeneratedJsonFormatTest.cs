/*
 * Compares the build-time JSON code with reflection for saves, level documents and packaged texts.
 * Filled builds values for the writing tests, and Read turns a text into either its rewritten JSON
 * or a description of the refusal, so results can be compared as strings. The result of both
 * readers is written by the same reflection options, which leaves the reader as the one thing that
 * can differ. The theories draw on the TheoryData properties, and the option sets are shared by
 * all tests.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchling.Game.Tests.Data;

/// <summary>
/// The JSON code generated at build time against the reflection it replaced: every saved record, level document
/// and packaged text writes the same bytes and reads to the same values as the same options over reflection.
/// </summary>
public sealed class GeneratedJsonFormatTest
{
    /// <summary>
    /// Derived from the live options, so a change to SaveJson or LevelJson reaches both sides of
    /// the comparison and only the source of the type information differs.
    /// </summary>
    private static readonly JsonSerializerOptions SaveReflection = OverReflection(SaveJson.Options);
    private static readonly JsonSerializerOptions LevelReflection = OverReflection(LevelJson.Options);

    // What the packaged texts were read with before: fields included, nothing else set.
    private static readonly JsonSerializerOptions PackagedReflection = new() { IncludeFields = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
    /// <summary>
    /// Adds names for AdChannelsType to the packaged options, because BuildSetting.json may give
    /// the channel as text such as "GP".
    /// </summary>
    private static readonly JsonSerializerOptions BuildReflection = new(PackagedReflection) { Converters = { new JsonStringEnumConverter<AdChannelsType>() } };

    // The level tool writes the packaged documents indented over the level options.
    private static readonly JsonSerializerOptions LevelToolOptions = new(LevelJson.Options) { WriteIndented = true };

    /// <summary>
    /// A record type listed here is tested together with everything reachable from its public
    /// fields, as Filled goes down into nested records and collections.
    /// </summary>
    private static readonly Type[] RecordTypes =
        [typeof(DesktopSettingParam), typeof(PlayerDataParam), typeof(PlayerEggDataParam), typeof(SettingDataParam), typeof(SignInParam)];

    /// <summary>
    /// The enemy list is a root of its own here as well as a part of a section, so its list type
    /// needs type information at top level too.
    /// </summary>
    private static readonly Type[] LevelTypes =
        [typeof(MapDataParam), typeof(SectionDataParam), typeof(SectionPoolDataParam), typeof(List<EnemyDataParam>)];

    public static TheoryData<Type, bool> Records => Cases(RecordTypes);

    public static TheoryData<Type, bool> LevelDocuments => Cases(LevelTypes);

    /// <summary>
    /// The texts hold no expected values, as the two readers just have to agree. They probe unknown
    /// members, members given twice, names in another case, nulls for records and lists, an
    /// enumeration number such as 99, and date-times with an offset, with Z and with neither.
    /// </summary>
    public static TheoryData<Type, string> SavedTexts => new()
    {
        { typeof(PlayerDataParam), "{}" },
        { typeof(PlayerDataParam), "{\"playerInfo\":{\"curLv\":7,\"retired\":5,\"skinList\":[{\"isUnlock\":true,\"x\":[1]},null]},\"extra\":{\"a\":[1,{}]}}" },
        { typeof(PlayerDataParam), "{\"playerInfo\":null,\"missionData\":{\"lastRefreshTime\":\"2026-12-23T08:00:00+01:00\",\"misisonList\":null,\"curMissionIdList\":[3,1]}}" },
        { typeof(PlayerDataParam), "{\"playerInfo\":{\"curlv\":7,\"CurLv\":8,\"curSkinId\":null}}" },
        { typeof(PlayerDataParam), "{\"playerInfo\":{\"curLv\":1},\"playerInfo\":{\"curLv\":2}}" },
        { typeof(PlayerDataParam), "{\"missionData\":{\"misisonList\":[{\"missionType\":99,\"refrehTime\":\"2026-12-23T08:00:00.1234567Z\",\"getRewardTS\":-1}]}}" },
        { typeof(PlayerEggDataParam), "{\"curEggId\":\"2\",\"eggList\":[{\"getTimeStamp\":\"1766563200\",\"openTimeStamp\":null,\"eggType\":\"金蛋\",\"eggState\":2}]}" },
        { typeof(SettingDataParam), "{\"MusicOn\":false,\"SoundVolume\":35.5,\"MusicVolume\":1e2,\"QualityLevel\":3}" },
        { typeof(SignInParam), "{\"lastLoginTime\":\"2026-12-23T08:00:00\",\"isHaveSign\":[true,false,true],\"dayIndex\":3,\"isContinuousRewardHaveGet\":null}" },
        { typeof(DesktopSettingParam), "{\"Keys\":{\"MoveUp\":\"W\",\"Skill\":\"空格\",\"MoveUp\":\"Up\"},\"Language\":\"English\",\"WindowX\":-1}" },
        { typeof(DesktopSettingParam), "{\"Keys\":null,\"Language\":null}" },

        // Damaged files: refused alike, so both are set aside and the backup tried.
        { typeof(PlayerDataParam), "{\"playerInfo\":{\"curLv\":\"7\"}}" },
        { typeof(PlayerDataParam), "{\"playerInfo\":{\"curLv\":1} " },
        { typeof(PlayerDataParam), "[]" },
        { typeof(PlayerDataParam), "null" },
        { typeof(SettingDataParam), "{\"QualityLevel\":\"High\"}" },
        { typeof(SettingDataParam), "{\"SoundOn\":1}" },
        { typeof(SignInParam), "{\"lastLoginTime\":\"yesterday\"}" },
        { typeof(SignInParam), "{\"isHaveSign\":true}" },
        { typeof(DesktopSettingParam), "{\"Keys\":{\"MoveUp\":1}}" },
        { typeof(DesktopSettingParam), "{\"WindowX\":1.5}" },
    };

    /// <summary>
    /// The first five hold partial vectors, unknown members and null entries. The last three have
    /// the wrong JSON shape, such as an array for a vector or an object for a list, and must have
    /// the same outcome with both readers.
    /// </summary>
    public static TheoryData<Type, string> LevelTexts => new()
    {
        { typeof(MapDataParam), "{}" },
        { typeof(MapDataParam), "{\"startPos\":{\"x\":1.5,\"w\":9,\"y\":\"2\",\"z\":-3},\"note\":null,\"wallList\":[null,{\"colliderSize\":{},\"pName\":\"墙\"}],\"extra\":1}" },
        { typeof(SectionDataParam), "{\"sectionList\":[{\"id\":\"S1\",\"areaList\":null,\"enemyList\":[{\"localRotate\":{\"y\":90}}]}]}" },
        { typeof(SectionPoolDataParam), "{\"poolList\":[{\"note\":\"普通 N\",\"sectionIdList\":[\"a\",null]}]}" },
        { typeof(List<EnemyDataParam>), "[{\"pName\":\"Enemy_1\",\"localPos\":{\"x\":1,\"y\":0,\"z\":2}},null]" },
        { typeof(MapDataParam), "{\"startPos\":[1,2,3]}" },
        { typeof(MapDataParam), "{\"wallList\":{}}" },
        { typeof(List<EnemyDataParam>), "{}" },
    };

    public static TheoryData<string, Type> PackagedLevelFiles
    {
        get
        {
            var files = new TheoryData<string, Type>();
            // The order in which a directory is listed is not guaranteed, so an ordinal sort keeps
            // the cases in the same order on each machine.
            foreach (var map in Directory.GetFiles(Path.Combine(TestGame.PackagedResources, "Data", "JSON", "LV"), "*.json").Order(StringComparer.Ordinal))
            {
                // Paths are kept relative to the JSON folder, for example LV joined with the file
                // name. The test puts the resource root in front, so case names stay free of
                // machine paths.
                files.Add(Path.Combine("LV", Path.GetFileName(map)), typeof(MapDataParam));
            }

            files.Add("SectionData.json", typeof(SectionDataParam));
            files.Add("SectionPoolData.json", typeof(SectionPoolDataParam));
            return files;
        }
    }

    /// <summary>
    /// Mixes panel types given by name and by number, a null entry, a null list and a name that
    /// does not exist.
    /// </summary>
    public static TheoryData<string> PanelTexts => new()
    {
        "{\"MainSceneUIList\":[{\"panelType\":\"HomePanel\",\"layerType\":\"UI\"},{\"panelType\":3,\"layerType\":2},null]}",
        "{\"MainSceneUIList\":null,\"other\":[]}",
        "{\"MainSceneUIList\":[{\"panelType\":\"NoSuchPanel\"}]}",
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_saved_record_is_written_and_read_back_as_reflection_does(Type type, bool nulls)
    {
        var value = Filled(type, nulls);

        var text = JsonSerializer.Serialize(value, SaveJson.Options.GetTypeInfo(type));

        // Equal strings mean the same member order, escaping and number format as well as the same
        // values.
        Assert.Equal(JsonSerializer.Serialize(value, type, SaveReflection), text);
        // Reads with the generated code but writes with reflection. If the generated code did
        // both, a member it left out in each direction would go unnoticed.
        Assert.Equal(text, JsonSerializer.Serialize(JsonSerializer.Deserialize(text, SaveJson.Options.GetTypeInfo(type)), type, SaveReflection));
    }

    /// <summary>
    /// The expected side reads and writes with reflection, and the other differs in its reader
    /// alone. Refusals are compared as text too, so both must fail with the same exception type and
    /// message.
    /// </summary>
    [Theory]
    [MemberData(nameof(SavedTexts))]
    public void A_saved_text_reads_as_reflection_reads_it(Type type, string text) =>
        Assert.Equal(Read(text, type, SaveReflection, SaveReflection), Read(text, type, SaveJson.Options, SaveReflection));

    [Theory]
    [MemberData(nameof(LevelDocuments))]
    public void A_level_document_is_written_and_read_back_as_reflection_does(Type type, bool nulls)
    {
        var value = Filled(type, nulls);

        // Passes the type at run time with the options, where the save test above asks the options
        // for the type information first. Both ways have to reach the generated code.
        var text = JsonSerializer.Serialize(value, type, LevelJson.Options);

        Assert.Equal(JsonSerializer.Serialize(value, type, LevelReflection), text);
        Assert.Equal(text, JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type, LevelJson.Options), type, LevelReflection));
    }

    [Theory]
    [MemberData(nameof(LevelTexts))]
    public void A_level_text_reads_as_reflection_reads_it(Type type, string text) =>
        Assert.Equal(Read(text, type, LevelReflection, LevelReflection), Read(text, type, LevelJson.Options, LevelReflection));

    [Theory]
    [MemberData(nameof(PackagedLevelFiles))]
    public void A_packaged_level_document_reads_as_reflection_reads_it_and_writes_its_own_text(string file, Type type)
    {
        var text = File.ReadAllText(Path.Combine(TestGame.PackagedResources, "Data", "JSON", file));

        var read = JsonSerializer.Deserialize(text, type, LevelJson.Options);

        // Compares the values that were read, both written by the same reflection options.
        Assert.Equal(JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type, LevelReflection), type, LevelReflection), JsonSerializer.Serialize(read, type, LevelReflection));
        // The packaged file must equal the level tool's output exactly, indentation included. The
        // serializer ends without a line break, so the one that closes the file is added here. A
        // document edited by hand with other spacing or member order fails.
        Assert.Equal(text, JsonSerializer.Serialize(read, type, LevelToolOptions) + "\n");
    }

    [Fact]
    public void The_packaged_panel_list_build_switches_and_english_table_read_as_reflection_reads_them()
    {
        using var world = new TestGame();

        // Guards the comparison below, which would also pass if both sides had read an empty list.
        Assert.NotEmpty(UIPanelData.Instance.MainSceneUIList);
        Assert.Equal(
            JsonSerializer.Serialize(JsonSerializer.Deserialize<UIPanelData>(Packaged("Config", "UIPanelData.json"), PackagedReflection), PackagedReflection),
            JsonSerializer.Serialize(UIPanelData.Instance, PackagedReflection));
        // The text is read with the converter that knows channel names, but both results are
        // written without it, so the channel is compared by its number.
        Assert.Equal(
            JsonSerializer.Serialize(JsonSerializer.Deserialize<BuildSetting>(Packaged("Config", "BuildSetting.json"), BuildReflection), PackagedReflection),
            JsonSerializer.Serialize(BuildSetting.Instance, PackagedReflection));

        var english = Packaged("Data", "JSON", "English.json");
        // Arrays of pairs are compared in order, so the entries must also come out in the same
        // sequence, which comparing the dictionaries themselves would not require.
        Assert.Equal(
            JsonSerializer.Deserialize<Dictionary<string, string>>(english, PackagedReflection)!.ToArray(),
            JsonSerializer.Deserialize(english, PackagedJsonContext.Default.DictionaryStringString)!.ToArray());
    }

    /// <summary>
    /// Takes the options from the packaged context itself, so the text is read with the settings
    /// that the generated code carries.
    /// </summary>
    [Theory]
    [MemberData(nameof(PanelTexts))]
    public void A_panel_list_reads_as_reflection_reads_it(string text) =>
        Assert.Equal(
            Read(text, typeof(UIPanelData), PackagedReflection, PackagedReflection),
            Read(text, typeof(UIPanelData), PackagedJsonContext.Default.Options, PackagedReflection));

    /// <summary>
    /// The channel comes as a name next to an unknown member, as a number, and as a name that does
    /// not exist. The last one is refused by the reader.
    /// </summary>
    [Theory]
    [InlineData("{\"MaxN\":500,\"adChannel\":\"GP\",\"posLabelDis\":1.5,\"unknown\":{}}")]
    [InlineData("{\"adChannel\":3,\"TestMode\":true}")]
    [InlineData("{\"adChannel\":\"NoSuchChannel\"}")]
    public void The_build_switches_read_as_reflection_reads_them(string text)
    {
        using var world = new TestGame(new() { Tables = ["Config/BuildSetting.json"] });
        world.WriteResource("Config/BuildSetting", text, ".json");

        // A file the reader refuses gives all defaults.
        var expected = Read(text, typeof(BuildSetting), BuildReflection, PackagedReflection);
        // Read marks a refusal with the prefix "refused", and in that case the expected text is a
        // new BuildSetting written out. Otherwise it is what reflection read.
        Assert.Equal(expected.StartsWith("refused", StringComparison.Ordinal) ? JsonSerializer.Serialize(new BuildSetting(), PackagedReflection) : expected, JsonSerializer.Serialize(BuildSetting.Instance, PackagedReflection));
    }

    /// <summary>
    /// The copy constructor takes over converters and all other settings, and the resolver is
    /// replaced on the copy, so the options passed in stay as they are.
    /// </summary>
    private static JsonSerializerOptions OverReflection(JsonSerializerOptions options) => new(options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    /// <summary>
    /// Lists each type twice, with and without nulls, so the five record types give ten cases.
    /// </summary>
    private static TheoryData<Type, bool> Cases(Type[] types)
    {
        var cases = new TheoryData<Type, bool>();
        foreach (var type in types)
        {
            cases.Add(type, false);
            cases.Add(type, true);
        }

        return cases;
    }

    private static string Packaged(params string[] path) => File.ReadAllText(Path.Combine([TestGame.PackagedResources, .. path]));

    /// <summary>The value read by one set of options, written by the reference options; a refusal as its exception's type and message.</summary>
    private static string Read(string text, Type type, JsonSerializerOptions reader, JsonSerializerOptions writer)
    {
        try
        {
            // The text "null" is no refusal: it reads as a null value and is written back as
            // "null".
            return JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type, reader), type, writer);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            // Keeping the message makes the readers agree on the reason as well as on the refusal.
            // An exception of another kind is not caught and fails the test.
            return "refused: " + e.GetType().Name + ": " + e.Message;
        }
    }

    /// <summary>
    /// A value of the type with every member set unlike its default and unlike its neighbours: nested records and
    /// collections filled in turn, texts that need escaping, date-times of every kind, enumeration values without a
    /// name. With <paramref name="nulls"/> every text and table is null, and every other collection either null or holding a null.
    /// </summary>
    private static object Filled(Type type, bool nulls)
    {
        // One counter runs through the whole value by reference. The numbers are therefore fixed
        // for a given field order, and both sides of a test see the same data.
        var seed = 0;
        return Fill(type, nulls, ref seed)!;
    }

    /// <summary>
    /// Counts up before it produces anything, so each nested value gets a seed of its own. A new
    /// member type needs a branch here, otherwise it ends at the assertions further down.
    /// </summary>
    private static object? Fill(Type type, bool nulls, ref int seed)
    {
        seed++;
        if (type == typeof(int))
        {
            // Covers both signs: seed 1 gives -63 and seed 3 gives 11.
            return seed * 37 - 100;
        }

        if (type == typeof(float))
        {
            // Most tenths have no exact binary form, so a difference in how floats are rounded for
            // writing would show.
            return seed * 0.1f - 1.25f;
        }

        if (type == typeof(bool))
        {
            // Seeds go up by one, so neighbouring switches alternate and two swapped ones can be
            // noticed.
            return seed % 2 == 0;
        }

        if (type.IsEnum)
        {
            // ToObject does not check that the number has a name, so values from 0 to 6 also test
            // how unnamed ones are written.
            return Enum.ToObject(type, seed % 7);
        }

        if (type == typeof(DateTime))
        {
            // The kinds 0, 1 and 2 are Unspecified, Utc and Local, and each is written with a
            // different ending.
            var kind = (DateTimeKind)(seed % 3);
            // One seed step is 1234567 ticks, or 0.1234567 seconds, so the fraction uses all seven
            // digits that a DateTime can hold.
            return new DateTime(2026, 12, 23, 8, 0, 0, kind).AddTicks(seed * 1234567L);
        }

        if (type == typeof(Vector3))
        {
            // Seed 3 gives (1.5, -3, 1). The three parts differ for any seed above zero, so
            // swapped axes are noticed.
            return new Vector3(seed * 0.5f, -seed, seed / 3f);
        }

        if (type == typeof(string))
        {
            // Mixes characters that escapers treat differently: quotes, a backslash, a tab, HTML
            // signs, a plus, accented and Chinese letters, and an emoji that takes two UTF-16
            // units.
            return nulls ? null : "名字 " + seed + " \"quoted\" back\\slash +01:00 <&'> tab\t é 😀";
        }

        if (type == typeof(Dictionary<string, string>))
        {
            // A key outside ASCII checks that keys are escaped like values.
            return nulls ? null : new Dictionary<string, string> { ["MoveUp"] = "W", ["技能"] = "空格 \"" + seed + "\"" };
        }

        if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            // With nulls on, an odd seed makes the collection itself null, while an even one goes
            // on to build a collection that starts with a null entry.
            if (nulls && seed % 2 == 1)
            {
                return null;
            }

            var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
            var items = new List<object?>();
            // An int, bool or other value type cannot hold null, so such collections get no null
            // entry.
            if (nulls && !element.IsValueType)
            {
                items.Add(null);
            }

            // Two calls advance the seed twice, so the elements differ and a change in their order
            // shows.
            items.Add(Fill(element, nulls, ref seed));
            items.Add(Fill(element, nulls, ref seed));
            if (type.IsArray)
            {
                // The element type is known only at run time, so the boxed items are copied one by
                // one into an array of the right type.
                var array = Array.CreateInstance(element, items.Count);
                for (var i = 0; i < items.Count; i++)
                {
                    array.SetValue(items[i], i);
                }

                return array;
            }

            // A List<T> also implements the untyped IList, which allows adding without knowing T
            // here.
            var list = (IList)Activator.CreateInstance(type)!;
            items.ForEach(item => list.Add(item));
            return list;
        }

        // Whatever no branch above has handled must be a class from the save namespace. A new kind
        // of member fails here with its type named, so it cannot slip through unfilled.
        Assert.True(type.IsClass && type.Namespace == typeof(SaveJson).Namespace, "no filler for member type " + type);
        // Only public fields are filled below, so a record that gains a public property must fail
        // here, or that property would keep its default untested.
        Assert.Empty(type.GetProperties(BindingFlags.Public | BindingFlags.Instance));
        var value = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // The recursion fills nested records depth first and carries the same counter on to
            // the next field.
            field.SetValue(value, Fill(field.FieldType, nulls, ref seed));
        }

        return value;
    }
}
