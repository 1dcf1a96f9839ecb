/*
 * Turns lines of text tokens into one looping clip. Render splits the lines, lets the longest set
 * the buffer length, then walks each line step by step and adds drums or notes into that one
 * buffer through Synth.Mix. Only when all lines are in does it remove the offset and scale to the
 * peak, as both work on the whole mix. The recipe itself is not changed by rendering, and each
 * call allocates its own buffer.
 */
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>A short looping tune rendered from its lines; notes that ring past the end wrap to the start, so the loop is seamless.</summary>
public sealed class TuneRecipe
{
    /// <summary>
    /// The drum layers are templates: their volumes balance the drums against each other, and
    /// Render multiplies them by the part's volume.
    /// </summary>
    private static readonly ToneLayer Kick = new(Waveform.Sine, 150f, 45f, 0.18f, 1f, Curve: 3f);
    /// <summary>
    /// The noise rings for 0.14 s and the body below for 0.08 s, so the snare starts with a pitch
    /// and ends as a hiss.
    /// </summary>
    private static readonly ToneLayer SnareNoise = new(Waveform.Noise, 0f, 0f, 0.14f, 0.5f, Curve: 3f, Lowpass: 0.6f);
    private static readonly ToneLayer SnareBody = new(Waveform.Triangle, 200f, 160f, 0.08f, 0.4f, Curve: 2f);
    /// <summary>
    /// The short attack suits the short hit: 0.002 s is 44 samples of the hat's 882, where the
    /// default 0.005 s would take 110.
    /// </summary>
    private static readonly ToneLayer Hat = new(Waveform.Noise, 0f, 0f, 0.04f, 0.2f, Attack: 0.002f, Curve: 4f, Lowpass: 0.8f);

    public TuneRecipe(string name, float bpm, float peak, params TunePart[] parts)
    {
        Name = name;
        Bpm = bpm;
        Peak = peak;
        // The array is kept, not copied, so a caller that passes its own array can still change
        // the parts.
        Parts = parts;
    }

    public string Name { get; }

    public float Bpm { get; }

    public float Peak { get; }

    public IReadOnlyList<TunePart> Parts { get; }

    public AudioClipData Render()
    {
        // Seconds per token: an eighth note is half a beat, so 60 / Bpm is halved. 100 bpm gives
        // 0.3 s.
        var step = 30f / Bpm;
        var tokens = new string[Parts.Count][];
        var steps = 0;
        for (var p = 0; p < Parts.Count; p++)
        {
            // Dropping empty entries lets lines end in a space or use several. Each line still
            // needs a token if any other has one, since the lookup below takes the index modulo
            // the line's length.
            tokens[p] = Parts[p].Steps.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            steps = Math.Max(steps, tokens[p].Length);
        }

        // No room is added for a tail, because sound past the end wraps to the start. 64 steps of
        // 0.3 s need about 423,360 samples.
        var samples = new float[(int)(steps * step * Synth.SampleRate)];
        for (var p = 0; p < Parts.Count; p++)
        {
            var part = Parts[p];
            var line = tokens[p];
            for (var i = 0; i < steps; i++)
            {
                // Repeats a short line: in an 8-token line, step 10 reads token 2.
                var token = line[i % line.Length];
                // Computed from the step index rather than by adding up rounded steps, so rounding
                // stays below one sample and the lines do not drift apart.
                var offset = (int)(i * step * Synth.SampleRate);
                // Each line and step gets its own salt as long as a tune has no more than 1000
                // steps, so repeated drum hits do not share one seed, yet every render is the
                // same.
                var seed = Synth.StableSeed(Name, (p * 1000) + i);
                switch (token)
                {
                    // A hold adds nothing here, because the note before it has already counted it
                    // in its length. After a rest or a drum it is therefore silent.
                    case "." or "-":
                        break;
                    case "k":
                        // The with expression scales a copy, so the shared template keeps its
                        // volume for later hits.
                        Synth.Mix(samples, Kick with { Volume = Kick.Volume * part.Volume }, offset, wrap: true, seed);
                        break;
                    case "s":
                        Synth.Mix(samples, SnareNoise with { Volume = SnareNoise.Volume * part.Volume }, offset, wrap: true, seed);
                        Synth.Mix(samples, SnareBody with { Volume = SnareBody.Volume * part.Volume }, offset, wrap: true, seed);
                        break;
                    case "h":
                        Synth.Mix(samples, Hat with { Volume = Hat.Volume * part.Volume }, offset, wrap: true, seed);
                        break;
                    default:
                        var held = 1;
                        // Counts the holds after the note, going on from the line's start when it
                        // reaches the end, so a last note can ring into the next pass. The length
                        // bound stops the search in a line with one note and only holds.
                        while (held < line.Length && line[(i + held) % line.Length] == "-")
                        {
                            held++;
                        }

                        var hz = Synth.NoteHz(token);
                        // Equal start and end pitch keeps the note steady. The factor 0.95 leaves
                        // a small gap before the next note: a note held for 8 steps at 100 bpm
                        // sounds for 2.28 s of its 2.4 s. The 5.5 Hz vibrato is heard only if the
                        // part sets a depth.
                        var note = new ToneLayer(part.Wave, hz, hz, held * step * 0.95f, part.Volume, Attack: 0.01f, Curve: part.Curve, Lowpass: part.Lowpass, VibratoHz: 5.5f, VibratoDepth: part.VibratoDepth);
                        Synth.Mix(samples, note, offset, wrap: true, seed);
                        break;
                }
            }
        }

        // The filter must run before the scaling, since it changes the sample heights and the peak
        // would no longer be exact.
        Synth.RemoveDc(samples, loop: true);
        Synth.Normalize(samples, Peak);
        return new AudioClipData(Synth.SampleRate, samples, loop: true);
    }
}
