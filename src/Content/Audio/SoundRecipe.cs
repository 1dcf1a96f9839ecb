using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>A sound effect as a few layered tones and noises, rendered to a clip on demand.</summary>
public sealed class SoundRecipe
{
    public SoundRecipe(string name, float peak, params ToneLayer[] layers)
    {
        Name = name;
        Peak = peak;
        Layers = layers;
    }

    public string Name { get; }

    /// <summary>Loudest sample of the rendered clip (0..1).</summary>
    public float Peak { get; }

    public IReadOnlyList<ToneLayer> Layers { get; }

    public AudioClipData Render()
    {
        var length = 0f;
        foreach (var layer in Layers)
        {
            length = Math.Max(length, layer.Start + layer.Length);
        }

        var samples = new float[(int)Math.Ceiling(length * Synth.SampleRate)];
        for (var i = 0; i < Layers.Count; i++)
        {
            var layer = Layers[i];
            Synth.Mix(samples, layer, (int)(layer.Start * Synth.SampleRate), wrap: false, seed: Synth.StableSeed(Name, i));
        }

        Synth.RemoveDc(samples, loop: false);
        Synth.Normalize(samples, Peak);
        return new AudioClipData(Synth.SampleRate, samples);
    }
}
