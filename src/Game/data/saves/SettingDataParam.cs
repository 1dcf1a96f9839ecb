/*
 * Carries the settings that PlayerSettingData exposes and saves; the initial values are the
 * defaults.
 */
namespace Hatchling.Game;

/// <summary>The whole content of the file "PlayerSettingData".</summary>
public sealed class SettingDataParam
{
    public bool SoundOn = true;
    public bool MusicOn = true;
    public bool ShakeOn = true;
    public bool JoyStickOn = true;
    /// <summary>
    /// Both volumes must be finite; PlayerSettingData.Clamp turns infinity or NaN into 100.
    /// </summary>
    public float SoundVolume = 100f;
    public float MusicVolume = 100f;
    public DeviceQualityLevel QualityLevel = DeviceQualityLevel.Null;
}
