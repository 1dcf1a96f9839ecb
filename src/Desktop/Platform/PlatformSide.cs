using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Desktop;

/// <summary>
/// Puts the simulated platform side on a context: the windowed one (overlays) or the headless one
/// (answers at once), then applies the command line's "--set Name=value" pairs: the build switch
/// messages reach "PlatformSetting" in the first frame, "IsADEnable" and "AdAnswer" set the answers.
/// </summary>
public static class PlatformSide
{
    public static SimulatedPlatformBridge Install(EngineContext context, bool windowed, IReadOnlyDictionary<string, string> settings)
    {
        var bridge = windowed ? new WindowedPlatformBridge(context) : new SimulatedPlatformBridge(context);
        context.Platform = bridge;
        foreach (var (name, value) in settings)
        {
            bridge.Configure(name, value);
        }

        return bridge;
    }
}
