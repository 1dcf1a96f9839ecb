namespace Hatchling.Engine;

/// <summary>Application pause, focus and quit notifications.</summary>
public interface IApplicationEvents
{
    void OnApplicationPause(bool paused);

    void OnApplicationFocus(bool focused);

    void OnApplicationQuit();
}
