namespace Hatchling.Game;

/// <summary>
/// The settings switches and volumes (file "PlayerSettingData"); every change saves at once. A volume
/// that is not a finite number (the reader takes "1e400" as infinity) is damage: it could not be written back.
/// </summary>
public sealed class PlayerSettingData : IJsonData<PlayerSettingData>
{
    private const float DefaultVolume = 100f;

    private readonly SettingDataParam data;

    public PlayerSettingData() => data = LoadParam<SettingDataParam>("PlayerSettingData", RangeProblem, Clamp);

    /// <summary>Raised with the new value when the joystick switch is set, before the save.</summary>
    public event Action<bool>? JoyStickStateChange;

    public bool MusicState
    {
        get => data.MusicOn;
        set
        {
            data.MusicOn = value;
            SaveData();
        }
    }

    public bool SoundState
    {
        get => data.SoundOn;
        set
        {
            data.SoundOn = value;
            SaveData();
        }
    }

    public bool ShakeState
    {
        get => data.ShakeOn;
        set
        {
            data.ShakeOn = value;
            SaveData();
        }
    }

    public bool JoyStickState
    {
        get => data.JoyStickOn;
        set
        {
            data.JoyStickOn = value;
            JoyStickStateChange?.Invoke(value);
            SaveData();
        }
    }

    public float MusicVolume
    {
        get => data.MusicVolume;
        set
        {
            data.MusicVolume = value;
            SaveData();
        }
    }

    public float SoundVolume
    {
        get => data.SoundVolume;
        set
        {
            data.SoundVolume = value;
            SaveData();
        }
    }

    public DeviceQualityLevel QualityLevel
    {
        get => data.QualityLevel;
        set
        {
            data.QualityLevel = value;
            SaveData();
        }
    }

    public void SaveData() => SaveParam(data);

    private static string? RangeProblem(SettingDataParam param) =>
        float.IsFinite(param.MusicVolume) && float.IsFinite(param.SoundVolume)
            ? null
            : "a volume is not a finite number (music " + param.MusicVolume + ", sound " + param.SoundVolume + ")";

    private static string Clamp(SettingDataParam param)
    {
        var said = "music volume " + param.MusicVolume + ", sound volume " + param.SoundVolume + " -> " + DefaultVolume + " where not finite";
        param.MusicVolume = float.IsFinite(param.MusicVolume) ? param.MusicVolume : DefaultVolume;
        param.SoundVolume = float.IsFinite(param.SoundVolume) ? param.SoundVolume : DefaultVolume;
        return said;
    }
}
