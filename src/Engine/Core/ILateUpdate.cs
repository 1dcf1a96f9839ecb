namespace Hatchling.Engine;

/// <summary>Called once per frame after update callbacks, timed routines and tweens.</summary>
public interface ILateUpdate
{
    void LateUpdate();
}
