using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.Game.Tests;

/// <summary>
/// The one place tests get a game from: a fresh engine context over a temporary folder of its own (the data
/// directory, created empty, and a resource folder when the test asks for tables or fixture files), a manual clock, a seeded
/// random source and a headless host; on request the real main scene, stepped as far as the test needs.
/// Dispose releases the context and deletes the folder.
/// </summary>
internal sealed class TestGame : IDisposable
{
    public static readonly string PackagedResources = Path.Combine(AppContext.BaseDirectory, "Resources");

    private readonly string root = Path.Combine(Path.GetTempPath(), "hatchling-test-" + Guid.NewGuid().ToString("N"));
    private readonly bool ownResources;

    public TestGame(TestGameOptions? options = null)
    {
        Options = options ?? new TestGameOptions();
        DataDirectory = Path.Combine(root, "data");
        Directory.CreateDirectory(DataDirectory);
        ownResources = Options.Tables.Count > 0 || Options.Files.Count > 0;
        ResourceRoot = ownResources ? Path.Combine(root, "resources") : PackagedResources;
        try
        {
            if (ownResources)
            {
                CopyResources();
            }
        }
        catch
        {
            DeleteFolder();
            throw;
        }

        Clock = new ManualClock(Options.Now);
        Context = Start();
        Host = new HeadlessHost(Context);
        try
        {
            if (Options.Scene != null)
            {
                StartScene(Options.Scene);
            }
        }
        catch
        {
            // A world that fails to start is still cleaned up; the test never gets it to dispose.
            Dispose();
            throw;
        }
    }

    public TestGameOptions Options { get; }

    public EngineContext Context { get; private set; }

    public HeadlessHost Host { get; private set; }

    public ManualClock Clock { get; }

    public string DataDirectory { get; }

    public string ResourceRoot { get; }

    /// <summary>Where the world keeps files of its own besides its data (deleted with it).</summary>
    public string Root => root;

    public static GameData Data => GameData.Instance;

    public static PlayerData Player => PlayerData.Instance;

    public static UIManager Panels => UIManager.Instance!;

    /// <summary>The context's platform bridge as the type the options gave it.</summary>
    public T Bridge<T>()
        where T : class, IPlatformBridge => (T)Context.Platform;

    public SpawnPool Pool(string name) => Context.Pools.Get(name)!;

    public bool Logged(LogLevel level, string fragment) => Context.Logger.Contains(level, fragment);

    public bool LoggedError(string fragment) => Logged(LogLevel.Error, fragment);

    public int LogCount => Context.Logger.Recent.Count;

    public string SaveFile(string name) => Path.Combine(DataDirectory, name);

    public string ReadSave(string name) => File.ReadAllText(SaveFile(name));

    /// <summary>Writes a resource file of the world's own folder, for example ("Data/CSV/LevelData", text) as LevelData.csv.</summary>
    public void WriteResource(string path, string text, string extension = ".csv")
    {
        if (!ownResources)
        {
            throw new InvalidOperationException("This world reads the packaged resources; ask for tables or files.");
        }

        WriteResourceFile(path + extension, text);
    }

    public void DeleteResource(string path, string extension) => File.Delete(ResourcePath(path + extension));

    /// <summary>Calls the action at each step of every save of this context, so a test can stop a write there.</summary>
    public void WatchSaves(Action<SaveWriteStage> reached) => Context.Singletons.Set(new SaveWriteWatch(reached));

    /// <summary>Ends the run and starts the application again over the same files (a new context, empty singletons).</summary>
    public EngineContext Restart()
    {
        Context.Release();
        Context = Start();
        Host = new HeadlessHost(Context);
        return Context;
    }

    public void Dispose()
    {
        Context.Release();
        DeleteFolder();
    }

    private EngineContext Start()
    {
        var context = new EngineContext(new EngineOptions
        {
            DataDirectory = DataDirectory,
            ResourceRoot = ResourceRoot,
            Clock = Clock,
            Seed = Options.Seed,
            ScreenWidth = Options.ScreenWidth,
            ScreenHeight = Options.ScreenHeight,
        });
        context.Logger.ClearSinks();
        if (Options.Platform != null)
        {
            context.Platform = Options.Platform(context);
        }

        return context;
    }

    private void StartScene(string scene)
    {
        PlayerData.Instance.CurLv = Options.Level;
        if (Options.Jewels != 0)
        {
            PlayerData.Instance.CurJewelCount = Options.Jewels;
        }

        if (!Options.StoryDialogs)
        {
            // The story dialogs hold a level and the stick while they are read.
            DialogData.Instance.allDialogDict.Clear();
        }

        if (Options.StartOptions != null)
        {
            Context.Singletons.Set(Options.StartOptions);
        }

        GameScenes.Register(Context);
        Context.Scenes.LoadSceneNow(scene);
        if (Options.Ready != SceneReady.Loaded)
        {
            Host.Step(); // GameMgr starts: the tables, then the managers in their order and the level
        }

        if (Options.CalendarSeenToday)
        {
            var record = PlayerSignInData.Instance;
            record.CheckOfflineTime();
            record.SetSignInState();
            record.IsFirstOpenSignPanel = true;
        }

        Options.BeforePanels?.Invoke();
        if (Options.Ready is SceneReady.Loaded or SceneReady.Started)
        {
            return;
        }

        // The loading screen takes every press until the panels are in.
        if (!Host.StepUntil(() => UIManager.Instance?.IsLoadingFinished == true, 300))
        {
            throw new InvalidOperationException("The panels did not finish loading.");
        }

        if (Options.Ready == SceneReady.HomeSettled)
        {
            Host.StepSeconds(1.5f);
        }
    }

    private void CopyResources()
    {
        Directory.CreateDirectory(ResourceRoot);
        foreach (var table in Options.Tables)
        {
            var target = ResourcePath(table);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(PackagedResources, table.Replace('/', Path.DirectorySeparatorChar)), target);
        }

        foreach (var (path, text) in Options.Files)
        {
            WriteResourceFile(path, text);
        }
    }

    private void DeleteFolder()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private string ResourcePath(string path) => Path.Combine(ResourceRoot, path.Replace('/', Path.DirectorySeparatorChar));

    private void WriteResourceFile(string path, string text)
    {
        var file = ResourcePath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
