namespace Hatchling.Engine;

/// <summary>
/// Scenes by name: each name maps to a builder that fills the scene with nodes. Loading replaces
/// the current scene (nodes kept across loads survive) at the end of the frame it is asked in.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineContext context;
    private readonly Dictionary<string, Action<EngineContext>> builders = new();
    private string? pending;

    internal SceneManager(EngineContext context) => this.context = context;

    public void Register(string name, Action<EngineContext> builder) => builders[name] = builder;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>True from a load's request to the end of its frame, when the scene is replaced.</summary>
    public bool IsLoadPending => pending != null;

    /// <summary>Asks for the scene to be loaded at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not registered.");
            return;
        }

        pending = name;
    }

    /// <summary>Replaces the scene at once (hosts and tests use this for the first scene).</summary>
    public void LoadSceneNow(string name)
    {
        if (!builders.TryGetValue(name, out var builder))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not registered.");
            return;
        }

        pending = null;
        context.Scene.Clear();
        context.Scene.Name = name;
        try
        {
            builder(context);
        }
        catch (Exception e)
        {
            // A broken builder leaves a partly built scene; the run goes on and the log says why.
            Log.Exception(e, $"building scene '{name}'");
        }
    }

    internal void ApplyPending()
    {
        if (pending != null)
        {
            LoadSceneNow(pending);
        }
    }
}
