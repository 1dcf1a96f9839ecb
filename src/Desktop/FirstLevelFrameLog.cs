using System.Diagnostics;
using System.Globalization;
using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.Desktop;

/// <summary>
/// Logs once how long after the process started the first frame of the main scene was drawn (the frame whose start
/// builds the level), the start-up figure the performance notes follow.
/// </summary>
internal sealed class FirstLevelFrameLog
{
    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    private bool written;
    private bool inMainScene;

    /// <summary>Notes whether the frame about to run is one of the main scene (a scene load applies at a frame's end).</summary>
    public void BeforeFrame(EngineContext context) => inMainScene = context.Scene.Name == GameScenes.MainScene;

    public void AfterFrame(EngineContext context)
    {
        if (written || !inMainScene)
        {
            return;
        }

        written = true;
        var milliseconds = (new SystemClock().Now - processStart).TotalMilliseconds;
        context.Logger.Write(LogLevel.Info, string.Create(CultureInfo.InvariantCulture, $"First level frame drawn {milliseconds:0} ms after the process started."));
    }
}
