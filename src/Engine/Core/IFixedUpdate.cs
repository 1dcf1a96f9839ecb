namespace Hatchling.Engine;

/// <summary>Called on every fixed step (0..n times per frame), before the physics step.</summary>
public interface IFixedUpdate
{
    void FixedUpdate();
}
