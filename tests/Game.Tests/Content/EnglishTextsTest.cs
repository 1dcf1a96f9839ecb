/*
 * Checks the translation at three depths. The first tests read the English table and the CSV files
 * directly and compare texts and placeholders. The screen tests open pages and panels through a
 * driver, switch the language and walk the visible labels with AssertEnglishAndFitting. The last
 * ones push each possible text through a single label and measure it with AssertFits. The language
 * lives in the shared Localization instance, so each screen test builds its world first and
 * switches afterwards.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Hatchling.Engine;
using Hatchling.Game.Tests.Ui.Home;

namespace Hatchling.Game.Tests.Content;

/// <summary>
/// The English table against the texts a player sees: every table text and every label of the open screens has
/// its English, the English keeps the Chinese's placeholders, and at 540 x 960 (the tests' screen) every English
/// label fits its box at the size best fit settles on, without a word cut in two.
/// </summary>
public sealed partial class EnglishTextsTest
{
    /// <summary>
    /// The packaged resources are read from beside the test binaries, not from the source tree.
    /// </summary>
    private static readonly string Resources = Path.Combine(AppContext.BaseDirectory, "Resources");

    private static Dictionary<string, string> English() =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(Resources, "Data", "JSON", "English.json")))!;

    [Fact]
    public void Every_entry_is_a_Chinese_text_with_English_that_keeps_its_placeholders()
    {
        foreach (var (chinese, english) in English())
        {
            Assert.True(Localization.HasIdeograph(chinese), "key without Chinese: " + chinese);
            Assert.False(string.IsNullOrWhiteSpace(english), "no English for " + chinese);

            // A language's own name stays in its script; everything else reads as English.
            Assert.True(english == chinese || !Localization.HasIdeograph(english), "Chinese left in the English of " + chinese);
            // Compares the distinct placeholders in sorted order, so English may reorder or repeat
            // them: "{0}/{1}" matches "{1} of {0}", but dropping {1} fails.
            Assert.Equal(Placeholders(chinese), Placeholders(english));
        }
    }

    [Theory]
    [InlineData("DialogData.csv", "ModelName")]
    [InlineData("DialogData.csv", "DialogText")]
    [InlineData("EggProbabilityData.csv", "Desc")]
    [InlineData("MissionData.csv", "Name")]
    [InlineData("MissionData.csv", "Desc")]
    [InlineData("PetData.csv", "PetName")]
    [InlineData("RewardData.csv", "RewardName")]
    [InlineData("RewardData.csv", "RewardDesc")]
    [InlineData("SkillData.csv", "SkillName")]
    [InlineData("SkinData.csv", "SkinName")]
    [InlineData("SkinData.csv", "SkinBuffDesc")]
    [InlineData("WeaponData.csv", "Name")]
    public void Every_shown_table_text_has_English(string file, string column)
    {
        var english = English();
        // Cells without an ideograph, such as numbers or blanks, need no entry. The missing ones
        // are gathered so that a single run names them all.
        var missing = Cells(file, column).Where(Localization.HasIdeograph).Where(text => !english.ContainsKey(text)).ToList();
        Assert.True(missing.Count == 0, "no English for: " + string.Join(" | ", missing));
    }

    [Fact]
    public void Switching_in_the_settings_turns_every_open_label_English_and_back()
    {
        // The 15 is the level the home page shows, which the last label check below reads back as
        // part of its text.
        using var world = new HomeDriver(15, jewels: 5000, calendarSeen: true);
        world.Tap("SettingBtn");
        var panel = (SettingPanel)HomeDriver.Panels.GetPanel(PanelType.SettingPanel)!;
        // The label is fetched once and kept, so the later checks prove that the open label itself
        // changes, not a rebuilt copy.
        var caption = panel.Node.FindDeep("MusicRow")!.FindDeep("Caption")!.GetComponent<Text>()!;
        Assert.Equal("音乐", caption.Value);

        // The "close" toggle selects English and the "open" toggle further down selects Chinese
        // again.
        world.Tap(panel.Node, "LanguageCloseToggle");

        Assert.True(Localization.Instance.IsEnglish);
        Assert.Equal("Music", caption.Value);
        // The choice must already be on disk here, while the panel is still open.
        Assert.Contains("\"Language\":\"en\"", File.ReadAllText(Path.Combine(world.DataDirectory, "DesktopSettingData")), StringComparison.Ordinal);
        AssertEnglishAndFitting(panel.Node);
        // The home page lies behind the settings panel and has to follow the switch as well.
        AssertEnglishAndFitting(HomeDriver.HomeNode);

        world.Tap(panel.Node, "LanguageOpenToggle");

        Assert.Equal("音乐", caption.Value);
        // This label joins a word with a number, so it shows that composed texts are rebuilt on
        // the way back, not only fixed captions.
        Assert.Equal("关卡15", HomeDriver.HomeNode.FindDeep("LvNameText")!.GetComponent<Text>()!.Value);
        Assert.False(world.Warned("has no English"));
    }

    [Theory]
    [InlineData(HomePageType.EggPage)]
    [InlineData(HomePageType.SkinPage)]
    [InlineData(HomePageType.PetPage)]
    [InlineData(HomePageType.SkillPage)]
    public void Every_home_page_reads_in_English_and_fits(HomePageType page)
    {
        using var world = new HomeDriver(15, jewels: 5000, calendarSeen: true);
        Localization.Instance.SetLanguage(Localization.English);
        HomeDriver.Home.ChangeTab((int)page);
        // One simulated second passes before measuring, so texts the page sets during its first
        // frames are covered too.
        world.Host.StepSeconds(1f);

        AssertEnglishAndFitting(HomeDriver.HomeNode);
        Assert.False(world.Warned("has no English"));
    }

    [Theory]
    [InlineData(PanelType.MissionPanel)]
    [InlineData(PanelType.SignInPanel)]
    [InlineData(PanelType.EggRewardPanel)]
    public void Every_home_panel_reads_in_English_and_fits(PanelType type)
    {
        using var world = new HomeDriver(15, jewels: 5000, calendarSeen: true);
        Localization.Instance.SetLanguage(Localization.English);
        HomeDriver.Panels.ShowPanel(type, null);
        world.Host.StepSeconds(1f);

        AssertEnglishAndFitting(HomeDriver.Panels.GetPanel(type)!.Node);
        Assert.False(world.Warned("has no English"));
    }

    [Theory]
    [InlineData(PanelType.GameUIPanel)]
    [InlineData(PanelType.PausePanel)]
    [InlineData(PanelType.RebornPanel)]
    [InlineData(PanelType.GameEndPanel)]
    [InlineData(PanelType.ScorePanel)]
    public void Every_level_panel_reads_in_English_and_fits(PanelType type)
    {
        using var world = new Ui.PanelSceneDriver(5);
        Localization.Instance.SetLanguage(Localization.English);
        // The score panel needs figures, so it opens through ShowScore. GameUIPanel gets no show
        // call, because the driver's scene already has it; the rest open without data.
        if (type == PanelType.ScorePanel)
        {
            world.ShowScore(10, 20, 5);
        }
        else if (type != PanelType.GameUIPanel)
        {
            Ui.PanelSceneDriver.Panels.ShowPanel(type, null);
        }

        world.Host.StepSeconds(2f);

        AssertEnglishAndFitting(Ui.PanelSceneDriver.Panels.GetPanel(type)!.Node);
        Assert.False(world.Context.Logger.Contains(LogLevel.Warning, "has no English"));
    }

    [Theory]
    [InlineData(PanelType.DialogPanel, "RoleNameText", "DialogData.csv", "ModelName")]
    [InlineData(PanelType.DialogPanel, "DialogText", "DialogData.csv", "DialogText")]
    [InlineData(PanelType.HomePanel, "SkinBuffNameText", "SkinData.csv", "SkinName")]
    [InlineData(PanelType.HomePanel, "SkinBuffDescText", "SkinData.csv", "SkinBuffDesc")]
    [InlineData(PanelType.HomePanel, "SkillName", "SkillData.csv", "SkillName")]
    public void Every_table_text_fits_the_label_that_shows_it(PanelType type, string label, string file, string column)
    {
        using var world = new HomeDriver(15, calendarSeen: true);
        Localization.Instance.SetLanguage(Localization.English);
        // The panel is not shown here, so the label is looked up among inactive nodes too.
        var text = FindText(HomeDriver.Panels.GetPanel(type)!.Node, label);
        foreach (var chinese in Cells(file, column).Where(Localization.HasIdeograph).Distinct())
        {
            // The Chinese text is the key handed to the label; with English selected, the label
            // ends up holding the translation that is then measured.
            LocalizedText.Set(text, chinese);
            AssertFits(text);
        }
    }

    [Fact]
    public void Every_guide_text_fits_the_guide_box()
    {
        using var world = new HomeDriver(15, calendarSeen: true);
        Localization.Instance.SetLanguage(Localization.English);
        var text = FindText(HomeDriver.Panels.GetPanel(PanelType.GuidePanel)!.Node, "Content");
        foreach (var chinese in new[] { GuidePanel.SkinBuffText, GuidePanel.EggProcessText, GuidePanel.EggFreeOpenText, GuidePanel.PetModelText })
        {
            LocalizedText.Set(text, chinese);
            AssertFits(text);
        }

        // AssertFits measures whatever the label holds and would accept Chinese that happens to
        // fit, so the log is searched for a missing translation.
        Assert.False(world.Warned("has no English"));
    }

    /// <summary>
    /// Returns the first label whose node has the name, hidden ones included, and throws if there
    /// is none.
    /// </summary>
    private static Text FindText(Node root, string name)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts, includeInactive: true);
        return texts.First(t => t.Node.Name == name);
    }

    /// <summary>
    /// Reads one column of a CSV by its heading in the first line. Rows are split at bare commas,
    /// so this relies on cells that hold no commas or line breaks. The file and heading are checked
    /// at the call, while the cells are cut out only as the caller enumerates them.
    /// </summary>
    private static IEnumerable<string> Cells(string file, string column)
    {
        var lines = File.ReadAllText(Path.Combine(Resources, "Data", "CSV", file)).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var index = Array.IndexOf(lines[0].Split(','), column);
        Assert.True(index >= 0, file + " has no column " + column);

        // The second line holds the columns' Chinese captions, not texts a player sees.
        return lines.Skip(2).Select(line => line.Split(',')[index]);
    }

    private static void AssertEnglishAndFitting(Node root)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        // Hidden and empty labels are skipped, since a player sees nothing of them.
        foreach (var text in texts.Where(static t => t.Node.ActiveInHierarchy && t.Value.Length > 0))
        {
            // The one Chinese text allowed to remain is the name of the Chinese language in the
            // language choice.
            Assert.True(!Localization.HasIdeograph(text.Value) || text.Value == "中文", "Chinese left: " + NodePath(text.Node) + " \"" + text.Value + "\"");
            AssertFits(text);
        }
    }

    private static void AssertFits(Text text)
    {
        var where = NodePath(text.Node) + " \"" + text.Value + "\"";
        var rect = text.RectTransform.Rect;
        // Half a unit of slack in each direction keeps rounding in the text layout from failing a
        // label that fits.
        Assert.True(text.LayoutWidth <= rect.Width + 0.5f && text.LayoutHeight <= rect.Height + 0.5f, $"overflows {rect.Width}x{rect.Height} at {text.LayoutFontSize}: {where}");

        // File paths have no spaces to break at.
        for (var i = 1; i < text.Lines.Count && !text.Value.Contains('/', StringComparison.Ordinal); i++)
        {
            // A line may begin after a space or line break, or with something other than a letter.
            // In "Open egg" a break at index 5 follows a space and passes; a break at index 2 puts
            // "en" on a new line after "Op" and fails. Testing for zero first keeps the look-back
            // inside the text.
            var start = text.Lines[i].Start;
            Assert.True(start == 0 || text.Value[start - 1] is ' ' or '\n' || !char.IsLetter(text.Value[start]), "word cut in two: " + where);
        }
    }

    /// <summary>
    /// Climbs to the root by recursion, giving a path such as Root/Panel/Label for failure
    /// messages.
    /// </summary>
    private static string NodePath(Node node) => node.Parent == null ? node.Name : NodePath(node.Parent) + "/" + node.Name;

    private static List<string> Placeholders(string text) => [.. PlaceholderPattern().Matches(text).Select(static m => m.Value).Distinct().Order(StringComparer.Ordinal)];

    /// <summary>
    /// Matches plain numbered placeholders such as {0} or {12}; one with a format, such as {0:D2},
    /// is not matched.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex PlaceholderPattern();
}
