namespace Hatchling.Game;

/// <summary>
/// The whole content of the file "DesktopSettingData": the window, the key bindings (action name to key name),
/// the language and what a focus loss does. A window position below 0 means "let the system place it".
/// </summary>
public sealed class DesktopSettingParam
{
    public int WindowX = -1;
    public int WindowY = -1;
    public int WindowWidth = DesktopSettingData.DefaultWindowWidth;
    public int WindowHeight = DesktopSettingData.DefaultWindowHeight;
    public bool Fullscreen;
    public Dictionary<string, string> Keys = new(StringComparer.Ordinal);
    public string Language = DesktopSettingData.DefaultLanguage;
    public bool PauseOnFocusLoss = true;
    public bool MuteOnFocusLoss = true;
}
