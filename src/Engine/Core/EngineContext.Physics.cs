namespace Hatchling.Engine;

public sealed partial class EngineContext
{
    private PhysicsWorld? physics;

    /// <summary>Bodies, colliders, layers and queries of this context; created on first use.</summary>
    public PhysicsWorld Physics => physics ??= new PhysicsWorld(this);

    partial void StepPhysics(float fixedDelta) => physics?.Step(fixedDelta);
}
