using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Rendering;

/// <summary>A <see cref="TestEngine"/> on a screen of the given size, for the render tests.</summary>
internal sealed class RenderTestContext : IDisposable
{
    private readonly TestEngine engine;

    public RenderTestContext(int screenWidth = 540, int screenHeight = 960) => engine = new TestEngine(screenWidth: screenWidth, screenHeight: screenHeight);

    public EngineContext Context => engine.Context;

    public void Dispose() => engine.Dispose();
}
