namespace Hatchling.Engine;

/// <summary>One voice a <see cref="RecordingAudioBackend"/> was asked to play, with its last state.</summary>
public sealed class RecordedVoice
{
    public RecordedVoice(AudioClipData clip) => Clip = clip;

    public AudioClipData Clip { get; }

    public float Volume { get; set; }

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    public bool Stopped { get; set; }
}
