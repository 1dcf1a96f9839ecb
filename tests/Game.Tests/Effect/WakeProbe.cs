using Hatchling.Engine;

namespace Hatchling.Game.Tests.Effect;

/// <summary>Counts its activations, to see whether a pooled copy woke before it was placed.</summary>
internal sealed class WakeProbe : Component
{
    public int Enables { get; private set; }

    protected override void OnEnable() => Enables++;
}
