using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Desktop;

/// <summary>
/// "--screenshot-when PANEL": the windowed run ends (and keeps its last frame) once the panel of that type is on the
/// panel stack, has finished opening and has stood for <see cref="SettleSeconds"/> (the score panel until its entrance
/// is over). While the panel is up and not yet settled the run waits for it even when its drivers are done (the
/// autopilot stops as the panel appears), so the picture never catches the pop-in; a panel that never finishes
/// opening holds the run for <see cref="MaxWaitSeconds"/> at most.
/// </summary>
internal sealed class PanelScreenshotTrigger
{
    public const float SettleSeconds = 0.2f;
    public const float MaxWaitSeconds = 10f;

    private readonly PanelType panelType;
    private double shownSince = -1;
    private double openedSince = -1;

    public PanelScreenshotTrigger(PanelType panelType) => this.panelType = panelType;

    /// <summary>True while the panel is on the stack and its picture is not yet due: the run goes on for it.</summary>
    public bool IsWaiting { get; private set; }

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
        if (manager == null || !manager.IsShown(panelType))
        {
            shownSince = -1;
            openedSince = -1;
            IsWaiting = false;
            return false;
        }

        var now = context.Time.RealtimeSinceStartup;
        if (shownSince < 0)
        {
            shownSince = now;
        }

        IsWaiting = now - shownSince < MaxWaitSeconds;
        if (manager.GetPanel(panelType) is not { isOpening: false })
        {
            openedSince = -1;
            return false;
        }

        if (openedSince < 0)
        {
            openedSince = now;
        }

        var due = now - openedSince >= Settle(panelType);
        IsWaiting &= !due;
        return due;
    }
}
