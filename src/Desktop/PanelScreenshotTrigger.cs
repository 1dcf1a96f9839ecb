using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Desktop;

/// <summary>
/// --screenshot-when: watches for a panel to open, holds the run still while its entrance plays, then asks the
/// run to end; the host saves its last frame as the screenshot.
/// </summary>
internal sealed class PanelScreenshotTrigger(EngineContext context, PanelType panel)
{
    public const double SettleSeconds = 3.0;

    private double shownAt = double.NaN;

    /// <summary>True once the panel is up: from then on nothing else may press anything.</summary>
    public bool Step()
    {
        context.MakeCurrent();
        if (double.IsNaN(shownAt))
        {
            if (UIManager.Instance?.IsShown(panel) != true)
            {
                return false;
            }

            shownAt = context.Time.Time;
            Log.Info($"Screenshot: {panel} is up; the picture is taken in {SettleSeconds} s");
        }

        if (context.Time.Time - shownAt >= SettleSeconds)
        {
            context.RequestQuit();
        }

        return true;
    }
}
