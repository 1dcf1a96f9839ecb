namespace Hatchling.Engine;

/// <summary>How a context is set up: seed, clock, the packaged resource folder and the data directory.</summary>
public sealed class EngineOptions
{
    public ulong Seed { get; init; } = 1;

    public IClock? Clock { get; init; }

    /// <summary>Folder of the packaged resources; defaults to "Resources" beside the executable.</summary>
    public string? ResourceRoot { get; init; }

    /// <summary>Persistent data directory; defaults to the per-OS location of <see cref="ApplicationFolder"/>.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The application's folder name inside the per-OS data location.</summary>
    public string ApplicationFolder { get; init; } = "EngineApplication";

    /// <summary>Screen size in pixels the UI scales to (the window or the headless host's virtual screen).</summary>
    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;
}
