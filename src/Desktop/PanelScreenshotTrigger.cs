using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Desktop;

/// <summary>
/// "--screenshot-when PANEL": the windowed run ends (and keeps its last frame) once the panel of that type is on the
/// panel stack, has finished opening and has stood for <see cref="SettleSeconds"/> (the score panel until its entrance is over).
/// </summary>
internal sealed class PanelScreenshotTrigger
{
    public const float SettleSeconds = 0.2f;

    private readonly PanelType panelType;
    private double shownSince = -1;

    public PanelScreenshotTrigger(PanelType panelType) => this.panelType = panelType;

    // The score panel brings its blocks, stars and buttons in one after another, a dialog line its speaker and then
    // its continue button; the picture waits for the last.
    private static double Settle(PanelType type) => type switch
    {
        PanelType.ScorePanel => ScorePanel.EntranceSeconds,
        PanelType.DialogPanel => DialogPanel.LineEntranceSeconds + SettleSeconds,
        _ => SettleSeconds,
    };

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

        return now - shownSince >= Settle(panelType);
    }
}
