namespace Hatchling.Engine;

/// <summary>A silent backend that remembers what it was asked, for tests: loaded clips and every voice with its state.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioClipData> clips = new();
    private readonly List<RecordedVoice> voices = new();

    public IReadOnlyList<AudioClipData> Clips => clips;

    /// <summary>Every voice ever started, in order; its index is its id.</summary>
    public IReadOnlyList<RecordedVoice> Voices => voices;

    public int UpdateCount { get; private set; }

    /// <summary>Voices started and not stopped.</summary>
    public int ActiveVoiceCount
    {
        get
        {
            var total = 0;
            foreach (var voice in voices)
            {
                if (!voice.Stopped)
                {
                    total++;
                }
            }

            return total;
        }
    }

    public int LoadClip(AudioClipData clip)
    {
        clips.Add(clip);
        return clips.Count - 1;
    }

    public int Play(int clip, float volume, bool loop)
    {
        voices.Add(new RecordedVoice(clips[clip]) { Volume = volume, Loop = loop });
        return voices.Count - 1;
    }

    public void Stop(int voice) => voices[voice].Stopped = true;

    public void SetPaused(int voice, bool paused) => voices[voice].Paused = paused;

    public void SetVolume(int voice, float volume) => voices[voice].Volume = volume;

    public void Update() => UpdateCount++;
}
