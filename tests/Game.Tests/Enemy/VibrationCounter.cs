using Hatchling.Engine;

namespace Hatchling.Game.Tests.Enemies;

/// <summary>The simulated platform side, counting the vibrations that reach it.</summary>
internal sealed class VibrationCounter : SimulatedPlatformBridge
{
    public VibrationCounter(EngineContext context)
        : base(context)
    {
    }

    public int Count { get; private set; }

    protected override void Vibrate(long milliseconds, int amplitude) => Count++;
}
