namespace Hatchling.Desktop.Tests;

/// <summary>A fact that needs an X display (run it under xvfb-run); skipped when there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No display: run under xvfb-run to include the windowed smoke test.";
        }
    }
}
