using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>The templates of the daily panels: the task list and the sign-in calendar.</summary>
public static class DailyPanelTemplates
{
    public static void Register(EngineContext context)
    {
        context.Templates.Register(ResourcesManager.UIPanelPath + nameof(PanelType.MissionPanel), MissionPanelBuilder.Build);
        context.Templates.Register(ResourcesManager.UIPanelPath + nameof(PanelType.SignInPanel), SignInPanelBuilder.Build);
    }
}
