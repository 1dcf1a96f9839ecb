using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Keeps a label in the player's language: it holds the Chinese text (or format and arguments) the label shows and
/// writes it again in the current language on every switch while enabled, and on activation after a switch while
/// hidden. A label whose text was since set by other code is left alone.
/// </summary>
public sealed class LocalizedText : Component
{
    private static readonly object?[] NoArgs = [];

    private Text? label;
    private string key = string.Empty;
    private object?[] args = NoArgs;
    private string rendered = string.Empty;
    private string renderedLanguage = string.Empty;
    private Localization? subscribed;

    /// <summary>The Chinese text or format the label shows.</summary>
    public string Key => key;

    /// <summary>Shows the Chinese text in the current language and keeps following the language.</summary>
    public static void Set(Text? text, string chinese) => Set(text, chinese, NoArgs);

    /// <summary>Shows the Chinese format filled with the arguments (text arguments translated) in the current language.</summary>
    public static void Set(Text? text, string chineseFormat, params object?[] formatArgs)
    {
        if (text == null)
        {
            return;
        }

        var follower = text.Node.GetComponent<LocalizedText>() ?? text.Node.AddComponent<LocalizedText>();
        follower.label = text;
        follower.key = chineseFormat;
        follower.args = formatArgs;
        follower.Render();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        subscribed = Localization.Instance;
        subscribed.LanguageChanged += Follow;
        if (renderedLanguage != subscribed.Language)
        {
            Follow();
        }
    }

    protected override void OnDisable()
    {
        if (subscribed != null)
        {
            subscribed.LanguageChanged -= Follow;
            subscribed = null;
        }

        base.OnDisable();
    }

    private void Follow()
    {
        if (label != null && label.Value == rendered)
        {
            Render();
        }
    }

    private void Render()
    {
        if (label == null)
        {
            return;
        }

        var localization = Localization.Instance;
        rendered = args.Length == 0 ? localization.Get(key) : localization.Format(key, args);
        renderedLanguage = localization.Language;
        label.Value = rendered;
    }
}
