using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>The template of the story dialog panel.</summary>
public static class DialogPanelTemplates
{
    public static void Register(EngineContext context) =>
        context.Templates.Register(ResourcesManager.UIPanelPath + nameof(DialogPanel), DialogPanelBuilder.Build);
}
