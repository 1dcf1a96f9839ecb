namespace Hatchling.Engine.Tests.Core;

/// <summary>A <see cref="TestEngine"/> (its own data directory, a headless host at 30 frames per second) and probes that journal their calls.</summary>
public abstract class EngineTestBase : IDisposable
{
    private protected TestEngine Engine { get; } = new();

    protected string DataDirectory => Engine.DataDirectory;

    protected EngineContext Context => Engine.Context;

    protected HeadlessHost Host => Engine.Host;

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
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }
}
