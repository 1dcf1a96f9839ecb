using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Tweens;

/// <summary>A fresh context stepped by a headless host with a round frame time, so tween times land on frames exactly.</summary>
internal sealed class TweenWorld : IDisposable
{
    public TweenWorld(float frameTime = 0.25f, ulong seed = 1)
    {
        Context = new EngineContext(new EngineOptions
        {
            DataDirectory = Path.Combine(Path.GetTempPath(), "hatchling-tweens-" + Guid.NewGuid().ToString("N")),
            Seed = seed,
        });
        Context.Logger.ClearSinks();
        Host = new HeadlessHost(Context, frameTime);
    }

    public EngineContext Context { get; }

    public HeadlessHost Host { get; }

    public TweenManager Tweens => Context.Tweens;

    public Node Node(string name = "Node", Vector3 localPosition = default)
    {
        var node = new Node(Context, name);
        node.LocalPosition = localPosition;
        return node;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Context.Release();
}
