namespace Hatchling.Engine;

public sealed partial class EngineContext
{
    private IPlatformBridge? platform;

    /// <summary>
    /// The bridge to the platform side. Until a host sets its own, the simulated side answers
    /// (<see cref="SimulatedPlatformBridge"/>), so tests and headless runs need no setup.
    /// </summary>
    public IPlatformBridge Platform
    {
        get => platform ??= new SimulatedPlatformBridge(this);
        set => platform = value;
    }
}
