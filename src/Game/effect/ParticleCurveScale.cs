using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Sets its particle system's start size from a parent's x scale through a curve.</summary>
public sealed class ParticleCurveScale : Component
{
    public Node? parentGo;
    public ParticleCurve? AC;

    // Effects are scaled at placement, before they are activated, so the size is read on every activation.
    protected override void OnEnable()
    {
        if (parentGo == null)
        {
            Log.Error("请拖入父物体");
            return;
        }

        var ps = GetComponent<ParticleSystem>();
        if (ps != null && AC != null)
        {
            ps.StartSize = AC.Evaluate(parentGo.LocalScale.X);
        }
    }
}
