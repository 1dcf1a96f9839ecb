namespace Hatchling.Desktop;

/// <summary>Something shown for a while: a toast's text or a vibration's pulse, with its strength fading out.</summary>
internal sealed class TimedPulse
{
    private double startedAt;
    private double endsAt;

    public string Text { get; private set; } = string.Empty;

    /// <summary>0..1, set when started (vibration amplitude over 255; 1 for a toast).</summary>
    public float Amplitude { get; private set; }

    public void Start(double now, double seconds, float amplitude, string text = "")
    {
        startedAt = now;
        endsAt = now + seconds;
        Amplitude = Math.Clamp(amplitude, 0f, 1f);
        Text = text;
    }

    public void Stop() => endsAt = startedAt;

    public bool IsActive(double now) => now < endsAt;

    /// <summary>Amplitude faded linearly to 0 at the end.</summary>
    public float Strength(double now) =>
        IsActive(now) ? Amplitude * (float)((endsAt - now) / Math.Max(1e-6, endsAt - startedAt)) : 0f;
}
