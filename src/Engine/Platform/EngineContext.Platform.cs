namespace Hatchling.Engine;

public sealed partial class EngineContext
{
    private IPlatformBridge? platform;

    /// <summary>
    /// The bridge to the platform side. Until a host or the game sets its own, a bridge that answers nothing
    /// (<see cref="NullPlatformBridge"/>) takes the calls.
    /// </summary>
    public IPlatformBridge Platform
    {
        get => platform ??= new NullPlatformBridge();
        set => platform = value;
    }
}
