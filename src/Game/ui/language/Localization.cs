using System.Globalization;
using System.Text.Json;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The player's language. Chinese is the system's own: every text in the tables, the code and the layouts is the
/// Chinese one and serves as its own key; English comes from one table ("Data/JSON/English", Chinese text to
/// English text, formats with {0} kept as formats). A text without an English entry shows in Chinese and is
/// logged once. The starting language is the desktop settings' one; a switch raises <see cref="LanguageChanged"/>,
/// which every enabled <see cref="LocalizedText"/> follows.
/// </summary>
public sealed class Localization : SingletonBase<Localization>
{
    public const string Chinese = "zh";
    public const string English = "en";
    public const string EnglishPath = "Data/JSON/English";

    private readonly Dictionary<string, string> english;
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public Localization()
    {
        english = Load();
        Language = DesktopSettingData.Instance.Language == English ? English : Chinese;
    }

    /// <summary>Raised after the language changed.</summary>
    public event Action? LanguageChanged;

    /// <summary>"zh" or "en".</summary>
    public string Language { get; private set; }

    public bool IsEnglish => Language == English;

    /// <summary>The English table, Chinese text to English text.</summary>
    public IReadOnlyDictionary<string, string> EnglishTexts => english;

    /// <summary>Switches the language for this run (the settings keep the player's choice); an unknown one is refused.</summary>
    public void SetLanguage(string language)
    {
        if (!DesktopSettingData.IsLanguage(language))
        {
            Log.Warning("Language '" + language + "' is not known; the texts stay in " + Language + ".");
            return;
        }

        if (language == Language)
        {
            return;
        }

        Language = language;
        LanguageChanged?.Invoke();
    }

    /// <summary>The text in the current language; texts without an ideograph (numbers, names in Latin) stand as they are.</summary>
    public string Get(string text)
    {
        if (!IsEnglish || !HasIdeograph(text))
        {
            return text;
        }

        if (english.TryGetValue(text, out var translated))
        {
            return translated;
        }

        if (reportedMissing.Add(text))
        {
            Log.Warning(EnglishPath + " has no English for \"" + text.Replace("\n", "\\n", StringComparison.Ordinal) + "\"; it shows in Chinese.");
        }

        return text;
    }

    /// <summary>The format in the current language filled with the arguments; text arguments are translated too.</summary>
    public string Format(string format, object?[] args)
    {
        var shown = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            shown[i] = args[i] is string s ? Get(s) : args[i];
        }

        return string.Format(CultureInfo.InvariantCulture, Get(format), shown);
    }

    /// <summary>True when the text holds a CJK ideograph, i.e. is a Chinese text to translate.</summary>
    public static bool HasIdeograph(string text)
    {
        foreach (var c in text)
        {
            if (c is >= '\u4E00' and <= '\u9FFF')
            {
                return true;
            }
        }

        return false;
    }

    private static Dictionary<string, string> Load()
    {
        var text = EngineContext.Current.Resources.LoadText(EnglishPath);
        if (text == null)
        {
            Log.Error(EnglishPath + " load fail; every text shows in Chinese.");
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }

        try
        {
            var table = JsonSerializer.Deserialize(text, PackagedJsonContext.Default.DictionaryStringString);
            return table == null ? new Dictionary<string, string>(StringComparer.Ordinal) : new Dictionary<string, string>(table, StringComparer.Ordinal);
        }
        catch (JsonException e)
        {
            Log.Error(EnglishPath + " is not a valid table (" + e.Message + "); every text shows in Chinese.");
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }
}
