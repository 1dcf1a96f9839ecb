namespace Hatchling.Content;

/// <summary>The oscillators of the sound recipes.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>White noise, smoothed by the layer's low-pass.</summary>
    Noise,
}
