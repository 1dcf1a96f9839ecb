namespace Hatchling.Engine;

/// <summary>
/// Holds every piece of engine state: scene, time, scheduler, random, clock, singletons, resources,
/// preferences, input and the subsystems added in the other partial files. One context per run,
/// and a fresh one per test. <see cref="Current"/> is the ambient context the game's singletons use;
/// test assemblies that touch it run their tests one at a time.
/// </summary>
public sealed partial class EngineContext
{
    private static EngineContext? current;
    private bool quitRequested;

    public EngineContext(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Logger = new Logger();
        Time = new GameTime();
        Random = new RandomSource(Options.Seed);
        Clock = Options.Clock ?? new SystemClock();
        Singletons = new SingletonRegistry();
        Scene = new Scene(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceStore(this, Options.ResourceRoot);
        DataDirectory = Options.DataDirectory ?? DataPaths.Default(Options.ApplicationFolder);
        Prefs = new Preferences(this, Path.Combine(DataDirectory, "prefs.json"));
        Input = new InputState { ScreenWidth = Options.ScreenWidth, ScreenHeight = Options.ScreenHeight };
        Messages = new MessageBus(this);
        current = this;
    }

    /// <summary>The context of the running game (the last one created or made current).</summary>
    public static EngineContext Current => current ?? throw new InvalidOperationException("No engine context exists yet.");

    public static bool HasCurrent => current != null;

    public EngineOptions Options { get; }

    public Logger Logger { get; }

    public GameTime Time { get; }

    public RandomSource Random { get; }

    public IClock Clock { get; }

    public SingletonRegistry Singletons { get; }

    public Scene Scene { get; }

    public Scheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    public ResourceStore Resources { get; }

    public string DataDirectory { get; }

    public Preferences Prefs { get; }

    public InputState Input { get; }

    public MessageBus Messages { get; }

    /// <summary>Set by the host: the application asked to quit (saves run, then the loop ends).</summary>
    public bool QuitRequested => Volatile.Read(ref quitRequested);

    public void MakeCurrent() => current = this;

    /// <summary>Asks the loop to end; safe from any thread (a quit signal's handler runs on its own).</summary>
    public void RequestQuit() => Volatile.Write(ref quitRequested, true);

    /// <summary>Forgets the ambient context if it is this one (end of a test or a run).</summary>
    public void Release()
    {
        if (current == this)
        {
            current = null;
        }
    }
}
