using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// How the game is started, as the executable was asked: a level to start at, which becomes the saved level, and
/// the test gun mode. Registered in the context before the main scene starts; the flow controller applies it once.
/// </summary>
public sealed class GameStartOptions
{
    public int? Level { get; init; }

    public bool TestGunMode { get; init; }

    /// <summary>Takes the options registered in the context, if any, so they apply to the first main scene only.</summary>
    public static GameStartOptions? Take(EngineContext context)
    {
        if (!context.Singletons.TryGet<GameStartOptions>(out var options))
        {
            return null;
        }

        context.Singletons.Remove<GameStartOptions>();
        return options;
    }
}
