namespace Hatchling.Content;

/// <summary>
/// One voice of a sound: a waveform whose pitch glides from <see cref="FromHz"/> to <see cref="ToHz"/>
/// (exponentially) over its length, a linear attack, then a fall to silence shaped by <see cref="Curve"/>
/// (1 = linear, higher = more percussive). <see cref="Lowpass"/> (0..1, 1 = unfiltered) darkens noise and
/// softens the edges of square and saw tones; noise ignores the pitch.
/// </summary>
public readonly record struct ToneLayer(
    Waveform Wave,
    float FromHz,
    float ToHz,
    float Length,
    float Volume = 1f,
    float Start = 0f,
    float Attack = 0.005f,
    float Curve = 2f,
    float Lowpass = 1f,
    float VibratoHz = 0f,
    float VibratoDepth = 0f);
