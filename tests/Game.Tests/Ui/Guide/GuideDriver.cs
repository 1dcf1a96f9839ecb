using Hatchling.Engine;
using Hatchling.Game.Tests.Ui.Home;

namespace Hatchling.Game.Tests.Ui.Guide;

/// <summary>The home screen at a level with the guide panel shown as the dialogs hand over to it; presses go through the pointer.</summary>
internal sealed class GuideDriver : IDisposable
{
    private readonly HomeDriver home;

    /// <summary>The home screen at <paramref name="level"/>; <paramref name="beforePanels"/> runs before the panels read the records.</summary>
    public GuideDriver(int level = 3, Action? beforePanels = null) => home = new HomeDriver(level, beforePanels: beforePanels);

    public HomeDriver Home => home;

    public EngineContext Context => home.Context;

    public HeadlessHost Host => home.Host;

    public static GuidePanel Guide => GuidePanel.Instance!;

    public bool LoggedError(string fragment) => Context.Logger.Contains(LogLevel.Error, fragment);

    /// <summary>Shows the panel and starts the guide of the step, as the dialog panel does when its dialog closes.</summary>
    public void Start(GuideStep step)
    {
        HomeDriver.Panels.ShowPanel(PanelType.GuidePanel, null);
        Guide.ShowGuideByStep(step);
        Host.StepSeconds(0.5f);
    }

    /// <summary>Taps the shown guided button or text box of that name on the guide panel.</summary>
    public void Tap(string name) => home.Tap(Guide.Node, name);

    public void Dispose() => home.Dispose();
}
