using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The settings: on/off switches for music, sound effects, vibration and the on-screen joystick, each a pair of
/// radio toggles saved at once, and a volume slider beside the music and the sound switches (usable while its
/// switch is on). Closing the panel writes the player record. On the desktop also: full screen, pausing and muting
/// when the window loses focus and the language (pairs like the others, kept in the desktop settings), a key binding per action, and
/// where the data directory, the log and any crash report are, with a button that opens that folder.
/// </summary>
public sealed class SettingPanel : BasePanel
{
    public const float OnVolume = 100f;

    public Node? goContent;
    public Toggle? musicOpenToggle;
    public Toggle? musicCloseToggle;
    public Toggle? soundOpenToggle;
    public Toggle? soundCloseToggle;
    public Toggle? shakeOpenToggle;
    public Toggle? shakeCloseToggle;
    public Toggle? joyStickOpenToggle;
    public Toggle? joyStickCloseToggle;
    public Slider? musicVolumeSlider;
    public Slider? soundVolumeSlider;
    public Toggle? fullscreenOpenToggle;
    public Toggle? fullscreenCloseToggle;
    public Toggle? focusPauseOpenToggle;
    public Toggle? focusPauseCloseToggle;
    public Toggle? focusMuteOpenToggle;
    public Toggle? focusMuteCloseToggle;
    public Toggle? languageChineseToggle;
    public Toggle? languageEnglishToggle;
    public readonly List<KeyBindSlot> keySlots = new();
    public Text? txtPaths;
    public Node? goOpenFolder;

    private static PlayerSettingData Settings => PlayerSettingData.Instance;

    /// <summary>The stored states go onto the toggles before any handler listens, so opening changes nothing.</summary>
    public override void Init()
    {
        base.Init();
        var settings = Settings;
        SetPair(musicOpenToggle, musicCloseToggle, settings.MusicState);
        SetPair(soundOpenToggle, soundCloseToggle, settings.SoundState);
        SetPair(shakeOpenToggle, shakeCloseToggle, settings.ShakeState);
        SetPair(joyStickOpenToggle, joyStickCloseToggle, settings.JoyStickState);
        var desktop = DesktopSettingData.Instance;
        SetPair(fullscreenOpenToggle, fullscreenCloseToggle, desktop.Fullscreen);
        SetPair(focusPauseOpenToggle, focusPauseCloseToggle, desktop.PauseOnFocusLoss);
        SetPair(focusMuteOpenToggle, focusMuteCloseToggle, desktop.MuteOnFocusLoss);
        SetPair(languageChineseToggle, languageEnglishToggle, !Localization.Instance.IsEnglish);
        RefreshSliders();
        languageChineseToggle?.OnValueChanged.AddListener(LanguageChineseOnValueChange);
        languageEnglishToggle?.OnValueChanged.AddListener(LanguageEnglishOnValueChange);
        fullscreenOpenToggle?.OnValueChanged.AddListener(FullscreenOpenOnValueChange);
        fullscreenCloseToggle?.OnValueChanged.AddListener(FullscreenCloseOnValueChange);
        focusPauseOpenToggle?.OnValueChanged.AddListener(FocusPauseOpenOnValueChange);
        focusPauseCloseToggle?.OnValueChanged.AddListener(FocusPauseCloseOnValueChange);
        focusMuteOpenToggle?.OnValueChanged.AddListener(FocusMuteOpenOnValueChange);
        focusMuteCloseToggle?.OnValueChanged.AddListener(FocusMuteCloseOnValueChange);
        musicOpenToggle?.OnValueChanged.AddListener(MusicOpenOnValueChange);
        musicCloseToggle?.OnValueChanged.AddListener(MusicCloseOnValueChange);
        soundOpenToggle?.OnValueChanged.AddListener(SoundOpenOnValueChange);
        soundCloseToggle?.OnValueChanged.AddListener(SoundCloseOnValueChange);
        shakeOpenToggle?.OnValueChanged.AddListener(ShakeOpenOnValueChange);
        shakeCloseToggle?.OnValueChanged.AddListener(ShakeCloseOnValueChange);
        joyStickOpenToggle?.OnValueChanged.AddListener(JoyStickOpenOnValueChange);
        joyStickCloseToggle?.OnValueChanged.AddListener(JoyStickCloseOnValueChange);
        musicVolumeSlider?.OnValueChanged.AddListener(MusicVolumeOnValueChange);
        soundVolumeSlider?.OnValueChanged.AddListener(SoundVolumeOnValueChange);
    }

    public override void Show()
    {
        base.Show();
        // F11 may have switched the mode since the panel was last open.
        SetPair(fullscreenOpenToggle, fullscreenCloseToggle, DesktopSettingData.Instance.Fullscreen);
        foreach (var slot in keySlots)
        {
            slot.Refresh();
        }

        ShowPaths();
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Setting);
        AdManager.Instance.ShowAD(ADSpot.SettingStart);
    }

    public override void Hide()
    {
        base.Hide();
        PlayerData.Instance.SaveData();
        AdManager.Instance.ShowAD(ADSpot.SettingEnd);
    }

    public void MusicOpenOnValueChange(bool isOn) => SetMusic(isOn);

    public void MusicCloseOnValueChange(bool isOn) => SetMusic(!isOn);

    public void SoundOpenOnValueChange(bool isOn) => SetSound(isOn);

    public void SoundCloseOnValueChange(bool isOn) => SetSound(!isOn);

    public void ShakeOpenOnValueChange(bool isOn)
    {
        Click();
        Settings.ShakeState = isOn;
    }

    public void ShakeCloseOnValueChange(bool isOn)
    {
        Click();
        Settings.ShakeState = !isOn;
    }

    public void JoyStickOpenOnValueChange(bool isOn)
    {
        Click();
        Settings.JoyStickState = isOn;
    }

    public void JoyStickCloseOnValueChange(bool isOn)
    {
        Click();
        Settings.JoyStickState = !isOn;
    }

    /// <summary>Music loudness while the music switch is on (0 to 100, saved).</summary>
    public void MusicVolumeOnValueChange(float value)
    {
        if (Settings.MusicState)
        {
            AudioManager.Instance.MusicVolume = value;
        }
    }

    /// <summary>Sound-effect loudness while the sound switch is on (0 to 100, saved).</summary>
    public void SoundVolumeOnValueChange(float value)
    {
        if (Settings.SoundState)
        {
            AudioManager.Instance.SoundVolume = value;
        }
    }

    public void LanguageChineseOnValueChange(bool isOn) => SetLanguage(isOn ? Localization.Chinese : Localization.English);

    public void LanguageEnglishOnValueChange(bool isOn) => SetLanguage(isOn ? Localization.English : Localization.Chinese);

    public void FullscreenOpenOnValueChange(bool isOn) => SetFullscreen(isOn);

    public void FullscreenCloseOnValueChange(bool isOn) => SetFullscreen(!isOn);

    public void FocusPauseOpenOnValueChange(bool isOn)
    {
        Click();
        DesktopSettingData.Instance.PauseOnFocusLoss = isOn;
    }

    public void FocusPauseCloseOnValueChange(bool isOn)
    {
        Click();
        DesktopSettingData.Instance.PauseOnFocusLoss = !isOn;
    }

    public void FocusMuteOpenOnValueChange(bool isOn)
    {
        Click();
        DesktopSettingData.Instance.MuteOnFocusLoss = isOn;
    }

    public void FocusMuteCloseOnValueChange(bool isOn)
    {
        Click();
        DesktopSettingData.Instance.MuteOnFocusLoss = !isOn;
    }

    /// <summary>Opens the data directory in the system's file manager (desktop only).</summary>
    public void OpenFolderBtnOnClick()
    {
        Click();
        IDesktopShell.Of(Context)?.OpenDataFolder();
    }

    public void CloseBtnOnClick()
    {
        Click();
        OnCloseClick();
    }

    private static void Click() => AudioManager.Instance.PlaySound(SoundName.ButtonClick);

    private static void SetPair(Toggle? open, Toggle? close, bool state)
    {
        open?.SetIsOnWithoutNotify(state);
        close?.SetIsOnWithoutNotify(!state);
    }

    private static void SetInteractable(Slider slider, bool value)
    {
        if (slider.Node.GetComponent<SliderInput>() is { } input)
        {
            input.Interactable = value;
        }
    }

    private static void SetFullscreen(bool on)
    {
        var desktop = DesktopSettingData.Instance;
        if (desktop.Fullscreen != on)
        {
            Click();
            desktop.SetFullscreen(on);
        }
    }

    /// <summary>The folder, log and crash report lines; without a desktop (headless) the data directory alone, no button.</summary>
    private void ShowPaths()
    {
        var shell = IDesktopShell.Of(Context);
        goOpenFolder?.SetActive(shell != null);
        if (txtPaths == null)
        {
            return;
        }

        if (shell == null)
        {
            LocalizedText.Set(txtPaths, "数据: {0}", Context.DataDirectory);
        }
        else
        {
            LocalizedText.Set(txtPaths, "数据: {0}\n日志: {1}\n崩溃报告: {2}", shell.DataDirectory, shell.LogPath, shell.CrashReportPath ?? "无");
        }
    }

    /// <summary>Every open label follows at once; the choice is kept in the desktop settings.</summary>
    private void SetLanguage(string language)
    {
        if (language == Localization.Instance.Language)
        {
            return;
        }

        Click();
        DesktopSettingData.Instance.SetLanguage(language);
        Localization.Instance.SetLanguage(language);
    }

    private void SetMusic(bool on)
    {
        Click();
        Settings.MusicState = on;
        AudioManager.Instance.MusicVolume = on ? OnVolume : 0f;
        RefreshSliders();
    }

    private void SetSound(bool on)
    {
        Click();
        Settings.SoundState = on;
        RefreshSliders();
    }

    private void RefreshSliders()
    {
        var audio = AudioManager.Instance;
        if (musicVolumeSlider != null)
        {
            musicVolumeSlider.SetValueWithoutNotify(Settings.MusicState ? audio.MusicVolume : 0f);
            SetInteractable(musicVolumeSlider, Settings.MusicState);
        }

        if (soundVolumeSlider != null)
        {
            soundVolumeSlider.SetValueWithoutNotify(Settings.SoundState ? audio.SoundVolume : 0f);
            SetInteractable(soundVolumeSlider, Settings.SoundState);
        }
    }
}
