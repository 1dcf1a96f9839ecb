using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The game's way to its platform side: the context's bridge, or the simulated side when nobody installed one.</summary>
public static class GamePlatform
{
    public static IPlatformBridge Of(EngineContext context)
    {
        if (context.Platform is NullPlatformBridge)
        {
            context.Platform = new SimulatedPlatformBridge(context);
        }

        return context.Platform;
    }
}
