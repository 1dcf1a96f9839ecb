namespace Hatchling.Content;

/// <summary>
/// One line of a tune, one token per eighth note: a note ("C5", "F#4"), "-" to hold the previous note,
/// "." for a rest, or a drum: "k" kick, "s" snare, "h" hat. A line shorter than the tune repeats.
/// <see cref="Lowpass"/> softens the notes' tone as on a <see cref="ToneLayer"/>.
/// </summary>
public readonly record struct TunePart(string Steps, Waveform Wave, float Volume, float Curve = 1.5f, float VibratoDepth = 0f, float Lowpass = 1f);
