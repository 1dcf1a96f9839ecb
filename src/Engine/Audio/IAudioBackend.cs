namespace Hatchling.Engine;

/// <summary>
/// The platform's voices. The audio controller keeps the bookkeeping (instances, categories, ends of
/// non-looping clips by frame time); a backend only makes sound, and may be silent (no device).
/// Voice and clip ids are the backend's own; a negative voice id means nothing could be played.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Prepares a clip once; returns its id.</summary>
    int LoadClip(AudioClipData clip);

    /// <summary>Starts a voice of the clip at a gain 0..1, optionally repeating; returns its id or -1.</summary>
    int Play(int clip, float volume, bool loop);

    void Stop(int voice);

    void SetPaused(int voice, bool paused);

    void SetVolume(int voice, float volume);

    /// <summary>Once per frame, for streaming work.</summary>
    void Update();
}
