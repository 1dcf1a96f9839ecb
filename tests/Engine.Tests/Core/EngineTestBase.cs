namespace Hatchling.Engine.Tests.Core;

/// <summary>A fresh context with its own data directory and a headless host at 30 frames per second.</summary>
public abstract class EngineTestBase : IDisposable
{
    protected EngineTestBase()
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "hatchling-engine-" + Guid.NewGuid().ToString("N"));
        Context = new EngineContext(new EngineOptions { DataDirectory = DataDirectory, ResourceRoot = Path.Combine(DataDirectory, "Resources") });
        Context.Logger.ClearSinks();
        Host = new HeadlessHost(Context);
    }

    protected string DataDirectory { get; }

    protected EngineContext Context { get; }

    protected HeadlessHost Host { get; }

    protected List<string> Calls { get; } = new();

    /// <summary>Makes the fixed step as long as a frame, so every frame runs exactly one.</summary>
    protected void UseOneFixedStepPerFrame() => Context.Time.FixedDeltaTime = Host.FrameTime;

    protected Node NewNode(string name = "Node", Node? parent = null) => new(Context, name, parent);

    protected Probe AddProbe(Node node, string name)
    {
        var probe = new Probe(name, Calls);
        return node.AddComponent(probe);
    }

    public void Dispose()
    {
        Context.Release();
        if (Directory.Exists(DataDirectory))
        {
            Directory.Delete(DataDirectory, recursive: true);
        }

        GC.SuppressFinalize(this);
    }
}
