using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// What a listener hears as faults of a clip: its loudest sample, its loudness (RMS), its offset from zero (DC),
/// the sample at each edge (a one-shot must start and end near silence) and, for a loop, the jump in value and
/// in slope where the last sample runs into the first.
/// </summary>
public readonly record struct ClipLevels(float Peak, float Rms, float Dc, float FirstSample, float LastSample, float SeamJump, float SeamSlope)
{
    public static ClipLevels Measure(AudioClipData clip)
    {
        var samples = clip.Samples;
        if (samples.Length < 3)
        {
            return default;
        }

        var peak = 0f;
        var sum = 0.0;
        var squares = 0.0;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
            sum += sample;
            squares += sample * (double)sample;
        }

        var first = samples[0];
        var last = samples[^1];
        var slopeIn = samples[1] - first;
        var slopeOut = last - samples[^2];
        return new ClipLevels(
            peak,
            (float)Math.Sqrt(squares / samples.Length),
            (float)(sum / samples.Length),
            first,
            last,
            Math.Abs(first - last),
            Math.Abs(slopeIn - slopeOut));
    }

    /// <summary>A level 0..1 in decibels below full scale (silence reads as -120 dB).</summary>
    public static float Decibels(float level) => level > 1e-6f ? 20f * MathF.Log10(level) : -120f;
}
