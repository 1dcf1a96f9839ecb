using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Tweens;

/// <summary>A <see cref="TestEngine"/> stepped with a round frame time, so tween times land on frames exactly.</summary>
internal sealed class TweenWorld : IDisposable
{
    private readonly TestEngine engine;

    public TweenWorld(float frameTime = 0.25f, ulong seed = 1) => engine = new TestEngine(frameTime, seed);

    public EngineContext Context => engine.Context;

    public HeadlessHost Host => engine.Host;

    public TweenManager Tweens => Context.Tweens;

    public Node Node(string name = "Node", Vector3 localPosition = default)
    {
        var node = new Node(Context, name);
        node.LocalPosition = localPosition;
        return node;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => engine.Dispose();
}
