using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>The templates of egg hatching: the prize list panel, the egg slot and the prize item (the page itself is built with the home panel).</summary>
public static class EggPanelTemplates
{
    public static void Register(EngineContext context)
    {
        context.Templates.Register(ResourcesManager.UIPanelPath + nameof(EggRewardPanel), EggRewardPanelBuilder.Build);
        context.Templates.Register(ResourcesManager.UIItemPath + nameof(EggItem), EggItemBuilder.Build);
        context.Templates.Register(ResourcesManager.UIItemPath + nameof(EggRewardItem), EggRewardItemBuilder.Build);
    }
}
