namespace Hatchling.Engine;

/// <summary>A component on the animator's node that receives the timed events of the states played.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string eventName);
}
