using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.Game.Tests;

/// <summary>What a <see cref="TestGame"/> is built with; the defaults are a bare context over the packaged resources.</summary>
internal sealed record TestGameOptions
{
    /// <summary>The morning the manual clock starts at.</summary>
    public static readonly DateTime DefaultNow = new(2026, 12, 23, 10, 0, 0);

    /// <summary>The simulated phone side.</summary>
    public static readonly Func<EngineContext, IPlatformBridge> Simulated = static context => new SimulatedPlatformBridge(context);

    /// <summary>The simulated phone side behind a recorder of every call.</summary>
    public static readonly Func<EngineContext, IPlatformBridge> Recorded = static context => new RecordingBridge(new SimulatedPlatformBridge(context));

    public ulong Seed { get; init; } = 1;

    public DateTime Now { get; init; } = DefaultNow;

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>
    /// Packaged resource files (paths like "Data/CSV/LevelData.csv") copied into a resource folder of the world's own.
    /// With neither these nor <see cref="Files"/> the world reads the packaged folder in place.
    /// </summary>
    public IReadOnlyList<string> Tables { get; init; } = [];

    /// <summary>Fixture files (path, text) written into the world's own resource folder, over any copied table.</summary>
    public IReadOnlyDictionary<string, string> Files { get; init; } = new Dictionary<string, string>();

    /// <summary>The platform bridge the context gets before anything starts; null keeps the context's default.</summary>
    public Func<EngineContext, IPlatformBridge>? Platform { get; init; }

    /// <summary>A scene of Content to load (usually <see cref="GameScenes.MainScene"/>); null builds none.</summary>
    public string? Scene { get; init; }

    /// <summary>Start options registered before the scene loads, as the executable registers its command line.</summary>
    public GameStartOptions? StartOptions { get; init; }

    /// <summary>The player record's level when the scene starts.</summary>
    public int Level { get; init; } = 1;

    /// <summary>The player's jewels when the scene starts.</summary>
    public int Jewels { get; init; }

    /// <summary>Keeps the packaged story dialogs; without them no dialog holds a level or the stick.</summary>
    public bool StoryDialogs { get; init; }

    /// <summary>Today's sign-in tile taken and the calendar seen, so the home screen opens nothing by itself.</summary>
    public bool CalendarSeenToday { get; init; }

    /// <summary>Runs after the scene's first frame (or its load, when no frame is to run), before the panels load and read the records.</summary>
    public Action? BeforePanels { get; init; }

    /// <summary>How far the scene is stepped before the world is handed over.</summary>
    public SceneReady Ready { get; init; } = SceneReady.Started;

    /// <summary>The real main scene at a level, on the seed the scene tests share.</summary>
    public static TestGameOptions InScene(int level = 1) => new() { Scene = GameScenes.MainScene, Level = level, Seed = 7 };
}
