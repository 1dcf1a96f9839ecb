using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The game's only entry to sound: plays sounds and music by name through the engine's audio and applies the
/// player's switches. The music switch lives in the "Music" category's volume; the sound switch gates every
/// sound operation. The first use creates the scene object "AudioContainer" (kept across scene loads) from
/// the audio container at "Audio/AudioContainer".
/// </summary>
public sealed class AudioManager : Component
{
    public const string ContainerPath = "Audio/AudioContainer";
    public const string MusicCategory = "Music";
    public const string SoundCategory = "Sound";

    private const float OnVolume = 100f;
    private const float OffVolumeAtStart = 0.01f;

    // Item ids by enumeration value, so a shot's sound does not format its name.
    private static readonly string[] SoundIds = Enum.GetNames<SoundName>();
    private static readonly string[] MusicIds = Enum.GetNames<MusicName>();

    /// <summary>The one manager of the current context, created on first use.</summary>
    public static AudioManager Instance
    {
        get
        {
            var context = EngineContext.Current;
            if (context.Singletons.TryGet<AudioManager>(out var instance) && !instance.IsDestroyed && !instance.Node.IsDestroyed)
            {
                return instance;
            }

            var container = context.Resources.Load<AudioContainer>(ContainerPath);
            if (container == null)
            {
                Log.Error(ContainerPath + " load fail");
            }
            else
            {
                context.Audio.AddContainer(container);
            }

            var pool = new Node(context, "AudioContainer") { KeepAcrossLoads = true };
            pool.SetActive(true);
            instance = pool.AddComponent<AudioManager>();
            context.Singletons.Set(instance);
            return instance;
        }
    }

    /// <summary>The scene object every sound belongs to.</summary>
    public static Node AudioPool => Instance.Node;

    public float MusicVolume
    {
        get => Context.Audio.GetCategoryVolume(MusicCategory);
        set
        {
            Context.Audio.SetCategoryVolume(MusicCategory, value);
            PlayerSettingData.Instance.MusicVolume = value;
        }
    }

    public float SoundVolume
    {
        get => Context.Audio.GetCategoryVolume(SoundCategory);
        set
        {
            Context.Audio.SetCategoryVolume(SoundCategory, value);
            PlayerSettingData.Instance.SoundVolume = value;
        }
    }

    private static bool SoundOn => PlayerSettingData.Instance.SoundState;

    private static float SavedVolume(float saved) => float.IsFinite(saved) ? Math.Clamp(saved, 0f, OnVolume) : OnVolume;

    /// <summary>Start-up volumes: the saved slider level (100 unless moved) for a switch that is on, 0.01 for one that is off.</summary>
    public void Init()
    {
        var settings = PlayerSettingData.Instance;
        Context.Audio.SetCategoryVolume(MusicCategory, settings.MusicState ? SavedVolume(settings.MusicVolume) : OffVolumeAtStart);
        Context.Audio.SetCategoryVolume(SoundCategory, settings.SoundState ? SavedVolume(settings.SoundVolume) : OffVolumeAtStart);
    }

    public void PlaySound(SoundName soundName) => PlaySound(SoundIds[(int)soundName], 1f, 0f);

    /// <summary>Plays the item while the sound switch is on; the delay is not used.</summary>
    public void PlaySound(string audioId, float volume, float delay)
    {
        _ = delay;
        if (SoundOn)
        {
            Context.Audio.Play(audioId, volume);
        }
    }

    public void StopSound(SoundName soundName) => StopSound(SoundIds[(int)soundName]);

    /// <summary>Stops every playing instance of the item, while the sound switch is on.</summary>
    public void StopSound(string audioId)
    {
        if (SoundOn)
        {
            Context.Audio.Stop(audioId);
        }
    }

    public void PlayMusic(MusicName musicName) => PlayMusic(MusicIds[(int)musicName]);

    /// <summary>Replaces the music track; not gated, the music category's volume carries the switch.</summary>
    public void PlayMusic(string audioId) => Context.Audio.PlayMusic(audioId);

    public void StopMusic() => Context.Audio.StopMusic();

    public void PauseMusic() => Context.Audio.PauseMusic();

    public void UnPauseMusic() => Context.Audio.ResumeMusic();

    public void PauseSound()
    {
        if (SoundOn)
        {
            Context.Audio.Pause(SoundCategory);
        }
    }

    public void UnPauseSound()
    {
        if (SoundOn)
        {
            Context.Audio.Resume(SoundCategory);
        }
    }

    public void StopAll() => Context.Audio.StopAll();

    public void PauseAll() => Context.Audio.PauseAll();

    public void UnPauseAll() => Context.Audio.ResumeAll();

    public void PlaySoundByName(string name)
    {
        if (TryParse<SoundName>(name, out var sound))
        {
            PlaySound(sound);
        }
    }

    public void PlayMusicByName(string name)
    {
        if (TryParse<MusicName>(name, out var music))
        {
            PlayMusic(music);
        }
    }

    public void StopSoundByName(string name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            StopSound(name);
        }
    }

    /// <summary>How many instances of the item are playing.</summary>
    public int GetPlayingAudioNumber(string audioId) => Context.Audio.CountPlaying(audioId);

    private static bool TryParse<T>(string name, out T value)
        where T : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        if (Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value))
        {
            return true;
        }

        Log.Warning($"AudioManager: '{name}' is no {typeof(T).Name}.");
        return false;
    }
}
