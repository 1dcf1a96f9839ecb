using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>The template of the tutorial guide's panel.</summary>
public static class GuidePanelTemplates
{
    public static void Register(EngineContext context) =>
        context.Templates.Register(ResourcesManager.UIPanelPath + nameof(GuidePanel), GuidePanelBuilder.Build);
}
