using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The desktop program's own settings (file "DesktopSettingData", beside the game's records and in their safe
/// write): window size, position and mode, key bindings, language, and whether a focus loss pauses and mutes.
/// Every change saves at once. Values the command line gives for one run are held apart and never saved.
/// </summary>
public sealed class DesktopSettingData : IJsonData<DesktopSettingData>
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;
    public const string DefaultLanguage = "zh";
    public const int MaxWindowSide = 16384;

    private static readonly string[] Languages = [DefaultLanguage, "en"];

    // Back, press, next button and full screen keep their meaning whatever else is bound.
    private static readonly string[] ReservedKeys = ["Escape", "Enter", "KpEnter", "Tab", "F11"];

    private static readonly Dictionary<KeyAction, string> DefaultKeys = new()
    {
        [KeyAction.MoveUp] = "W",
        [KeyAction.MoveDown] = "S",
        [KeyAction.MoveLeft] = "A",
        [KeyAction.MoveRight] = "D",
        [KeyAction.Skill] = "Space",
        [KeyAction.Pause] = "P",
    };

    private readonly DesktopSettingParam data;
    private bool? fullscreenThisRun;
    private string? languageThisRun;

    public DesktopSettingData() => data = LoadParam<DesktopSettingParam>("DesktopSettingData", RangeProblem, Clamp);

    /// <summary>Raised after a key binding changed (and was saved).</summary>
    public event Action? KeysChanged;

    /// <summary>Raised when the full-screen mode was asked for, from the panel or a key.</summary>
    public event Action<bool>? FullscreenChanged;

    /// <summary>Full screen for this run: the command line's choice when it gave one, else the saved mode.</summary>
    public bool Fullscreen => fullscreenThisRun ?? data.Fullscreen;

    public bool PauseOnFocusLoss
    {
        get => data.PauseOnFocusLoss;
        set
        {
            data.PauseOnFocusLoss = value;
            SaveData();
        }
    }

    public bool MuteOnFocusLoss
    {
        get => data.MuteOnFocusLoss;
        set
        {
            data.MuteOnFocusLoss = value;
            SaveData();
        }
    }

    /// <summary>"zh" or "en": the command line's choice for this run when it gave one, else the saved one.</summary>
    public string Language => languageThisRun ?? data.Language;

    public int WindowX => data.WindowX;

    public int WindowY => data.WindowY;

    public int WindowWidth => data.WindowWidth;

    public int WindowHeight => data.WindowHeight;

    /// <summary>The command line's window mode for this run only (null: none given).</summary>
    public void OverrideFullscreen(bool? fullscreen) => fullscreenThisRun = fullscreen;

    /// <summary>True for a language the texts exist in ("zh", "en").</summary>
    public static bool IsLanguage(string language) => Array.IndexOf(Languages, language) >= 0;

    /// <summary>The command line's language for this run only (null: none given).</summary>
    public void OverrideLanguage(string? language) => languageThisRun = language != null && IsLanguage(language) ? language : null;

    /// <summary>The player chose a language: it holds from now on and is saved; an unknown one is refused.</summary>
    public void SetLanguage(string language)
    {
        if (!IsLanguage(language))
        {
            Log.Warning("Language '" + language + "' is not known; the setting stays " + Language + ".");
            return;
        }

        languageThisRun = null;
        data.Language = language;
        SaveData();
    }

    /// <summary>The player chose a mode (F11 or the panel): it holds from now on and is saved.</summary>
    public void SetFullscreen(bool fullscreen)
    {
        fullscreenThisRun = null;
        data.Fullscreen = fullscreen;
        SaveData();
        FullscreenChanged?.Invoke(fullscreen);
    }

    /// <summary>Keeps the windowed placement (sizes are brought into range); saves only a change.</summary>
    public void SetWindow(int x, int y, int width, int height)
    {
        width = Math.Clamp(width, 1, MaxWindowSide);
        height = Math.Clamp(height, 1, MaxWindowSide);
        if (x == data.WindowX && y == data.WindowY && width == data.WindowWidth && height == data.WindowHeight)
        {
            return;
        }

        (data.WindowX, data.WindowY, data.WindowWidth, data.WindowHeight) = (x, y, width, height);
        SaveData();
    }

    /// <summary>True for a key name that cannot be bound to an action.</summary>
    public static bool IsReservedKey(string keyName) => Array.IndexOf(ReservedKeys, keyName) >= 0;

    /// <summary>The key name an action has until the player binds another.</summary>
    public static string DefaultKey(KeyAction action) => DefaultKeys[action];

    /// <summary>The key name bound to the action (the default when none or an empty one is stored).</summary>
    public string GetKey(KeyAction action) =>
        data.Keys.TryGetValue(action.ToString(), out var name) && !string.IsNullOrEmpty(name) ? name : DefaultKeys[action];

    /// <summary>Binds the key to the action; an action that held this key before gets the action's old key (a swap).</summary>
    public void SetKey(KeyAction action, string keyName)
    {
        if (IsReservedKey(keyName))
        {
            Log.Warning("Key " + keyName + " keeps its own meaning and cannot be bound to " + action + ".");
            return;
        }

        var old = GetKey(action);
        foreach (var other in Enum.GetValues<KeyAction>())
        {
            if (other != action && GetKey(other) == keyName)
            {
                data.Keys[other.ToString()] = old;
            }
        }

        data.Keys[action.ToString()] = keyName;
        SaveData();
        KeysChanged?.Invoke();
    }

    public void SaveData() => SaveParam(data);

    private static string? RangeProblem(DesktopSettingParam p)
    {
        if (p.WindowWidth is < 1 or > MaxWindowSide || p.WindowHeight is < 1 or > MaxWindowSide)
        {
            return "window size " + p.WindowWidth.ToString(CultureInfo.InvariantCulture) + " x " + p.WindowHeight.ToString(CultureInfo.InvariantCulture);
        }

        if (p.Keys == null)
        {
            return "no key bindings";
        }

        return Array.IndexOf(Languages, p.Language) < 0 ? "language '" + p.Language + "'" : null;
    }

    private static string Clamp(DesktopSettingParam p)
    {
        p.WindowWidth = p.WindowWidth is < 1 or > MaxWindowSide ? DefaultWindowWidth : p.WindowWidth;
        p.WindowHeight = p.WindowHeight is < 1 or > MaxWindowSide ? DefaultWindowHeight : p.WindowHeight;
        p.Keys ??= new Dictionary<string, string>(StringComparer.Ordinal);
        p.Language = Array.IndexOf(Languages, p.Language) < 0 ? DefaultLanguage : p.Language;
        return "window size, key bindings and language set to defaults where out of range";
    }
}
