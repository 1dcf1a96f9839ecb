namespace Hatchling.Engine;

/// <summary>A named sound of an audio container: its category ("Music" or "Sound"), clip, volume (0..1) and looping.</summary>
public sealed class AudioItem
{
    public AudioItem(string name, string category, AudioClipData clip, float volume = 1f, bool? loop = null)
    {
        Name = name;
        Category = category;
        Clip = clip;
        Volume = volume;
        Loop = loop ?? clip.Loop;
    }

    public string Name { get; }

    public string Category { get; }

    public AudioClipData Clip { get; }

    public float Volume { get; }

    /// <summary>Whether an instance repeats until stopped (the clip's own flag unless given).</summary>
    public bool Loop { get; }
}
