namespace Hatchling.Content;

/// <summary>Renders tone layers into mono samples. Deterministic: the noise has its own fixed-seed generator.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    private const float DcCutoffHz = 20f;

    /// <summary>Adds the layer into the buffer from sample offset; samples past the end wrap when wrap is set (loops).</summary>
    public static void Mix(float[] buffer, ToneLayer layer, int offset, bool wrap, uint seed)
    {
        var count = (int)(layer.Length * SampleRate);
        if (count <= 0 || buffer.Length == 0)
        {
            return;
        }

        var phase = 0.0;
        var noise = seed | 1u;
        var smoothed = 0f;
        var attack = Math.Max(1, (int)(layer.Attack * SampleRate));
        var ratio = layer.ToHz / Math.Max(1f, layer.FromHz);
        for (var i = 0; i < count; i++)
        {
            var at = offset + i;
            if (at >= buffer.Length)
            {
                if (!wrap)
                {
                    break;
                }

                at %= buffer.Length;
            }

            var progress = i / (float)count;
            var hz = layer.FromHz * MathF.Pow(ratio, progress);
            if (layer.VibratoDepth > 0)
            {
                hz *= 1f + (layer.VibratoDepth * MathF.Sin(2f * MathF.PI * layer.VibratoHz * i / SampleRate));
            }

            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            float raw;
            if (layer.Wave == Waveform.Noise)
            {
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                raw = (noise / (float)uint.MaxValue * 2f) - 1f;
            }
            else
            {
                raw = Oscillate(layer.Wave, (float)phase);
            }

            smoothed += layer.Lowpass * (raw - smoothed);
            var value = smoothed;

            var envelope = Math.Min(1f, i / (float)attack) * MathF.Pow(1f - progress, layer.Curve);
            buffer[at] += value * envelope * layer.Volume;
        }
    }

    /// <summary>
    /// Takes the offset from zero out of the buffer (a gentle high-pass well below the lowest tone), which
    /// smoothed noise and low glides leave behind. A loop is filtered twice, the second pass starting from the
    /// state the first ends in, so the filtered loop still runs seamlessly into its start.
    /// </summary>
    public static void RemoveDc(float[] buffer, bool loop)
    {
        const float Pole = 1f - (2f * MathF.PI * DcCutoffHz / SampleRate);
        var input = 0f;
        var output = 0f;
        if (loop)
        {
            foreach (var sample in buffer)
            {
                output = sample - input + (Pole * output);
                input = sample;
            }
        }

        for (var i = 0; i < buffer.Length; i++)
        {
            var sample = buffer[i];
            output = sample - input + (Pole * output);
            input = sample;
            buffer[i] = output;
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches peak (silence stays silent).</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        var loudest = 0f;
        foreach (var sample in buffer)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }

        if (loudest <= 0)
        {
            return;
        }

        var scale = peak / loudest;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= scale;
        }
    }

    /// <summary>A seed that stays the same from run to run (string hashes do not).</summary>
    public static uint StableSeed(string text, int salt)
    {
        var hash = 2166136261u ^ (uint)salt;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return hash;
    }

    /// <summary>The frequency of a note name such as "C5", "F#4" or "Bb3" (A4 = 440 Hz).</summary>
    public static float NoteHz(string note)
    {
        var semitone = note[0] switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"'{note}' is no note."),
        };
        var at = 1;
        if (note[at] == '#')
        {
            semitone++;
            at++;
        }
        else if (note[at] == 'b')
        {
            semitone--;
            at++;
        }

        var octave = note[at] - '0';
        var fromA4 = semitone - 9 + ((octave - 4) * 12);
        return 440f * MathF.Pow(2f, fromA4 / 12f);
    }

    private static float Oscillate(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 1f - (4f * Math.Abs(phase - 0.5f)),
        Waveform.Square => phase < 0.5f ? 0.6f : -0.6f,
        Waveform.Saw => ((2f * phase) - 1f) * 0.7f,
        _ => 0f,
    };
}
