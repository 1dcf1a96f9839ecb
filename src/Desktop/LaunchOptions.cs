/*
 * Turns the executable's argument list into one object holding the choices for a run, or into a
 * single error text. Parse walks the list from left to right, and a case that needs a value pulls
 * the next argument and passes it through a checking helper or its own test. The setters are
 * private, so code outside the class reads the choices but cannot change them. Options are checked
 * one at a time and not against each other: one that only matters beside another, such as the
 * level count beside autoplay, is stored either way and left for the run code to use or ignore.
 */
using System.Globalization;
using Hatchling.Game;

namespace Hatchling.Desktop;

/// <summary>The command line of the hatchling executable.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// The common indentation up to the closing quotes is stripped by the raw string literal, so
    /// only the deeper indentation is printed. Nothing ties this text to the switch in Parse: a new
    /// option, or a changed default or range, has to be written in both places.
    /// </summary>
    public const string Usage = """
        Usage: hatchling [options]
          --help                 show this text and exit
          --version              print the version and exit
          --headless             run the frame loop without a window
          --frames N             stop after N frames (default: run until quit)
          --screenshot DIR       save a PNG of the last frame into DIR (windowed only)
          --screenshot-when P    end the run once the panel P (e.g. RebornPanel) has opened; with
                                 --autoplay the autopilot heads for it (a death, no revive, pause)
          --seed S               seed of the game's random source (default 1)
          --data-dir DIR         folder of the saved progress (default: the per-OS data directory)
          --date YYYY-MM-DD      the game's calendar starts on that day, the time of day runs on
          --windowed             open in a window this run (default: as the settings say)
          --fullscreen           open borderless full screen this run (F11 toggles)
          --language L           show the texts in L this run: zh (Chinese) or en (English)
          --window WxH           open the window W x H pixels this run (e.g. 1920x1080); not remembered
          --steady               windowed: every frame advances 1/30 s, as headless (reproducible screenshots)
          --level N              start at level N (1-99999); this changes the saved level
          --autoplay             let the autopilot play
          --levels K             with --autoplay: win K levels in a row, then stop (default 1)
          --shop                 with --autoplay: buy skins, skills and pets and hatch eggs between levels
          --report FILE          with --autoplay: write a CSV row per level to FILE and a plot of time and
                                 retries per level beside it (FILE.png)
          --soak-stats FILE      with --autoplay: after each won level a CSV row of the heap after a full
                                 collection, the pools' high-water marks and the records' figures
          --home-page P          once the home screen is up, open its page P (EggPage, SkinPage, PetPage,
                                 SkillPage), press its settings button (SettingPanel), a left button
                                 (MissionPanel, SignInPanel), the egg prizes' (EggRewardPanel) or show the
                                 gene panel of the pet taken along (PetGenPanel)
          --guide-step N         follow the dialogs and the tutorial guide by hand and end on the guide's N-th
                                 view (a guided button with its hole, or a guide text), for a look
          --test-guns            carry every weapon (with --autoplay: each in turn, a line per weapon)
          --use-weapon ID        with --test-guns: keep weapon ID in hand
          --stage ENEMY[:N]      put four (or N) of enemy ENEMY ahead of the hero's start; without --autoplay
                                 the level starts by itself with the hero standing still, unhurt
          --demo                 open the renderer demo instead of the game
          --set Switch=value     set a build switch as the platform would (repeatable)
        """;

    public bool Help { get; private set; }

    public bool Version { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>
    /// Null means no limit. HeadlessRun compares its count before each frame, so 3 lets exactly
    /// three frames run unless a quit or a finished autoplay session ends the loop sooner.
    /// </summary>
    public int? Frames { get; private set; }

    /// <summary>
    /// Null when no picture was asked for. The headless runs only test it against null, to warn
    /// that they take none.
    /// </summary>
    public string? ScreenshotDirectory { get; private set; }

    /// <summary>The panel whose opening ends the run (and is the last frame kept), or none.</summary>
    public PanelType? ScreenshotWhen { get; private set; }

    /// <summary>
    /// Any value of the type can be given, 0 included; 1 stands when the option is absent, so runs
    /// without it share the same seed.
    /// </summary>
    public ulong Seed { get; private set; } = 1;

    public string? DataDirectory { get; private set; }

    /// <summary>The day the game's clock starts on (for the daily rules), or null for the machine's date.</summary>
    public DateOnly? Date { get; private set; }

    /// <summary>The window mode for this run: true full screen, false windowed, null as the settings say.</summary>
    public bool? Fullscreen { get; private set; }

    /// <summary>The language for this run ("zh" or "en"), or null for the saved one.</summary>
    public string? Language { get; private set; }

    /// <summary>The window's size for this run (not remembered), or null for the remembered size.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    /// <summary>Every windowed frame advances the game by one frame of the target rate, whatever the clock says.</summary>
    public bool Steady { get; private set; }

    /// <summary>
    /// Null when the option is absent, which keeps "no level asked for" apart from a request for
    /// level 1.
    /// </summary>
    public int? Level { get; private set; }

    /// <summary>
    /// HeadlessRun creates its autoplay session only when this is set, and reads the shop choice
    /// and the level count only while creating it; without it those two have no effect there.
    /// </summary>
    public bool Autoplay { get; private set; }

    /// <summary>The autopilot buys skins and skills on the home screen between levels.</summary>
    public bool Shop { get; private set; }

    /// <summary>The CSV file of the autoplay run's balance report, or null.</summary>
    public string? ReportFile { get; private set; }

    /// <summary>The CSV file of the autoplay run's soak figures (heap, pools, records per level), or null.</summary>
    public string? SoakStatsFile { get; private set; }

    /// <summary>The home page (a <see cref="HomePageType"/> name), "SettingPanel", a daily panel, the egg prizes or the gene panel opened once the home screen is up, or none.</summary>
    public string? HomePage { get; private set; }

    /// <summary>Open the renderer demo scene instead of the game's start scene.</summary>
    public bool Demo { get; private set; }

    /// <summary>The game flow's test gun mode: the hero carries every weapon.</summary>
    public bool TestGuns { get; private set; }

    /// <summary>The weapon the hero keeps in hand (with the test gun mode), or null.</summary>
    public string? UseWeapon { get; private set; }

    /// <summary>The enemy id of the pack staged ahead of the hero's start, or null.</summary>
    public string? StageEnemy { get; private set; }

    /// <summary>How many levels the autopilot wins in a row before the run ends.</summary>
    public int Levels { get; private set; } = 1;

    /// <summary>The guide's view (counted from 1 over the run) the guide tour ends on, or none.</summary>
    public int? GuideStep { get; private set; }

    /// <summary>Build switches given with --set, in the order given (a later value wins).</summary>
    public IReadOnlyDictionary<string, string> Switches => switches;

    /// <summary>
    /// Names are compared ordinally, so two spellings that differ only in case are two separate
    /// switches. The public property hands out this same dictionary through a read-only interface.
    /// </summary>
    private readonly Dictionary<string, string> switches = new(StringComparer.Ordinal);

    /// <summary>Parses the arguments; on failure returns null and says why.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Starts with the defaults from the property initialisers; each case overwrites only its
        // own choice, so an option that is not given keeps its default.
        var options = new LaunchOptions();
        error = null;
        // The error test stops the walk after the first bad option, so the message is about that
        // one and later arguments are not looked at. The index is also moved inside the body, by
        // Value.
        for (var i = 0; i < args.Count && error == null; i++)
        {
            var arg = args[i];
            // Takes the next argument and moves the shared index onto it, so the loop's own
            // increment then steps past it. With "--level 5 --shop", the index goes from 0 to 1 to
            // fetch "5", then to 2 for "--shop". At the end of the list it returns null and leaves
            // the index alone. Call it once per value, since each call consumes an argument.
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--help" or "-h":
                    // Only recorded here: the walk goes on, so a bad argument after it still makes
                    // Parse return null with an error.
                    options.Help = true;
                    break;
                case "--version":
                    options.Version = true;
                    break;
                case "--window":
                    var size = Required(arg, Value(), ref error);
                    var parts = size?.Split('x');
                    // The size must split at a lower-case x into exactly two parts, both plain
                    // digits from 1 up to the largest window side. "1920x1080" gives 1920 and
                    // 1080, while "1920", "1920X1080", "0x600" and "1x2x3" all fail. A null size
                    // gives null parts, which do not match the pattern either.
                    if (parts is [var w, var h] && int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out var width)
                        && int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out var height) && width is > 0 and <= Game.DesktopSettingData.MaxWindowSide
                        && height is > 0 and <= Game.DesktopSettingData.MaxWindowSide)
                    {
                        options.WindowSize = (width, height);
                    }
                    else if (size != null)
                    {
                        // Reached only when a value was given but is malformed. For a missing
                        // value Required has already set its message, and the null test keeps that
                        // from being replaced; the other cases with such a test rely on the same
                        // rule.
                        error = $"--window needs a size such as 1920x1080, not '{size}'.";
                    }

                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--windowed":
                    // Shares one nullable choice with --fullscreen, so the later of the two wins,
                    // and null remains when neither is given.
                    options.Fullscreen = false;
                    break;
                case "--fullscreen":
                    options.Fullscreen = true;
                    break;
                case "--steady":
                    options.Steady = true;
                    break;
                case "--autoplay":
                    options.Autoplay = true;
                    break;
                case "--demo":
                    options.Demo = true;
                    break;
                case "--test-guns":
                    options.TestGuns = true;
                    break;
                case "--use-weapon":
                    options.UseWeapon = Required(arg, Value(), ref error);
                    break;
                case "--stage":
                    // The text is kept whole, including any ":N" count; it is neither split nor
                    // checked against the known enemies here.
                    options.StageEnemy = Required(arg, Value(), ref error);
                    break;
                case "--frames":
                    options.Frames = PositiveInt(arg, Value(), ref error);
                    break;
                case "--level":
                    options.Level = PositiveInt(arg, Value(), ref error);
                    // The pattern skips the range test when PositiveInt returned null, so its
                    // message about a malformed number stays in place.
                    if (options.Level is { } lv && !PlayerData.IsPlayableLv(lv))
                    {
                        error = $"--level {lv} is past the last playable level, {PlayerData.MaxLv}.";
                    }

                    break;
                case "--guide-step":
                    options.GuideStep = PositiveInt(arg, Value(), ref error);
                    break;
                case "--levels":
                    // The fallback is there because the property is not nullable. It never reaches
                    // a caller, since a null from PositiveInt comes with an error that makes Parse
                    // discard the object.
                    options.Levels = PositiveInt(arg, Value(), ref error) ?? 1;
                    break;
                case "--seed":
                    var seed = Value();
                    // Takes the raw value without Required, because a missing value or a following
                    // option fails the number parse anyway. Digits only: a sign, a space or a
                    // number above the 64-bit unsigned range is an error.
                    if (ulong.TryParse(seed, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed))
                    {
                        options.Seed = parsed;
                    }
                    else
                    {
                        error = $"--seed needs a whole number, not '{seed}'.";
                    }

                    break;
                case "--screenshot":
                    options.ScreenshotDirectory = Required(arg, Value(), ref error);
                    // File.Exists is false for null, so a missing value keeps the message from
                    // Required. A folder that does not exist yet is accepted.
                    if (File.Exists(options.ScreenshotDirectory))
                    {
                        error = $"--screenshot needs a folder, and '{options.ScreenshotDirectory}' is a file.";
                    }

                    break;
                case "--screenshot-when":
                    var panel = Required(arg, Value(), ref error);
                    // Enum.TryParse also accepts numbers in text form, so "3" would pass as a
                    // panel; the int.TryParse test rules that out and leaves only names, in their
                    // exact case. None is refused because it names no panel to wait for.
                    if (Enum.TryParse<PanelType>(panel, ignoreCase: false, out var type) && type != PanelType.None && !int.TryParse(panel, out _))
                    {
                        options.ScreenshotWhen = type;
                    }
                    else if (panel != null)
                    {
                        error = $"--screenshot-when needs a panel type name (such as RebornPanel), not '{panel}'.";
                    }

                    break;
                case "--shop":
                    options.Shop = true;
                    break;
                case "--report":
                    options.ReportFile = Required(arg, Value(), ref error);
                    if (options.ReportFile != null && Directory.Exists(options.ReportFile))
                    {
                        error = $"--report needs a file, and '{options.ReportFile}' is a folder.";
                    }

                    break;
                case "--home-page":
                    var page = Required(arg, Value(), ref error);
                    // The accepted names come from two enums: five panel types listed by name, and
                    // the home page types apart from NonePage. They are kept as text because
                    // HomePageOpener switches on the name. Its default branch opens the skill
                    // page, so a misspelt name let through here would open that page instead of
                    // being reported.
                    if (page is nameof(PanelType.SettingPanel) or nameof(PanelType.MissionPanel) or nameof(PanelType.SignInPanel) or nameof(PanelType.EggRewardPanel)
                        or nameof(PanelType.PetGenPanel)
                        || (Enum.TryParse<HomePageType>(page, ignoreCase: false, out var pageType) && pageType != HomePageType.NonePage && !int.TryParse(page, out _)))
                    {
                        options.HomePage = page;
                    }
                    else if (page != null)
                    {
                        error = $"--home-page needs a home page name (such as SkinPage), SettingPanel, MissionPanel, SignInPanel, EggRewardPanel or PetGenPanel, not '{page}'.";
                    }

                    break;
                case "--soak-stats":
                    options.SoakStatsFile = Required(arg, Value(), ref error);
                    break;
                case "--language":
                    options.Language = Required(arg, Value(), ref error);
                    if (options.Language != null && !DesktopSettingData.IsLanguage(options.Language))
                    {
                        error = $"--language needs zh or en, not '{options.Language}'.";
                    }

                    break;
                case "--data-dir":
                    options.DataDirectory = Required(arg, Value(), ref error);
                    break;
                case "--date":
                    var day = Required(arg, Value(), ref error);
                    // The format is exact and culture-independent: a month or day written with one
                    // digit is refused, and so is a day the calendar does not have.
                    if (day != null && DateOnly.TryParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                    {
                        options.Date = date;
                    }
                    else if (day != null)
                    {
                        error = $"--date needs a day as YYYY-MM-DD, not '{day}'.";
                    }

                    break;
                case "--set":
                    var pair = Required(arg, Value(), ref error);
                    var equals = pair?.IndexOf('=') ?? -1;
                    // Covers both a missing equals sign (-1) and an empty switch name (0).
                    if (pair != null && equals <= 0)
                    {
                        error = $"--set needs Switch=value, not '{pair}'.";
                    }
                    else if (pair != null)
                    {
                        // Splits at the first equals sign only: "A=b=c" stores "b=c" under "A",
                        // and "A=" stores an empty value. The indexer replaces an earlier value,
                        // so repeating a switch is no error and the last one wins.
                        options.switches[pair[..equals]] = pair[(equals + 1)..];
                    }

                    break;
                default:
                    error = $"Unknown option '{arg}'.";
                    break;
            }
        }

        // A failed parse hands back no object, so the caller cannot run with half-read options;
        // exactly one of the result and the error is null.
        return error == null ? options : null;
    }

    /// <summary>
    /// Reads digits only, so a sign, spaces or separators fail, as do 0 and anything above
    /// 2147483647; "007" gives 7. A null value fails too and shows as empty quotes in the message.
    /// The error is written only on failure, and a null result always comes with one.
    /// </summary>
    private static int? PositiveInt(string name, string? value, ref string? error)
    {
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0)
        {
            return number;
        }

        error = $"{name} needs a positive whole number, not '{value}'.";
        return null;
    }

    /// <summary>
    /// Refuses a value that starts with two dashes, so "--report --shop" is reported as a missing
    /// value instead of writing to a file called "--shop". A single leading dash is let through. As
    /// in PositiveInt, null is returned only together with an error.
    /// </summary>
    private static string? Required(string name, string? value, ref string? error)
    {
        if (string.IsNullOrEmpty(value) || value.StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{name} needs a value.";
            return null;
        }

        return value;
    }
}
