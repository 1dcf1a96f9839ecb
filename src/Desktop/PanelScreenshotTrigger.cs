using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Desktop;

/// <summary>
/// "--screenshot-when PANEL": the windowed run ends (and keeps its last frame) once the panel of that type is on the
/// panel stack, has finished opening and has stood for <see cref="SettleSeconds"/>.
/// </summary>
internal sealed class PanelScreenshotTrigger
{
    public const float SettleSeconds = 0.45f;

    private readonly PanelType panelType;
    private double shownSince = -1;

    public PanelScreenshotTrigger(PanelType panelType) => this.panelType = panelType;

    public bool IsDue(EngineContext context)
    {
        var manager = context.Scene.FindObjectOfType<UIManager>();
        if (manager?.GetPanel(panelType) is not { isOpening: false } || !manager.IsShown(panelType))
        {
            shownSince = -1;
            return false;
        }

        var now = context.Time.Time;
        if (shownSince < 0)
        {
            shownSince = now;
        }

        return now - shownSince >= SettleSeconds;
    }
}
