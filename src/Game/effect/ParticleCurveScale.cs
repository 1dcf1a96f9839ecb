using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Sets its particle system's start size from a parent's x scale through a curve.</summary>
public sealed class ParticleCurveScale : Component
{
    public Node? parentGo;
    public ParticleCurve? AC;
}
