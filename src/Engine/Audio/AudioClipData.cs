namespace Hatchling.Engine;

/// <summary>A sound as mono PCM samples (-1..1) at a sample rate; <see cref="Loop"/> marks clips made to repeat (music).</summary>
public sealed class AudioClipData
{
    public AudioClipData(int sampleRate, float[] samples, bool loop = false)
    {
        SampleRate = Math.Max(1, sampleRate);
        Samples = samples;
        Loop = loop;
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public bool Loop { get; }

    /// <summary>Seconds of one play.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}
