namespace Hatchling.Engine;

/// <summary>Called once per frame, after the fixed steps and input.</summary>
public interface IUpdate
{
    void Update();
}
