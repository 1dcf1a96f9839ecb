namespace Hatchling.Engine;

/// <summary>
/// Poses a model procedurally after each animation step: called once per layer, base layer first, with the
/// layer's current state and weight; it moves the model's child nodes (legs swing while "Run").
/// </summary>
public interface IPoseDriver
{
    void ApplyPose(int layer, AnimatorStateInfo state, float weight);
}
