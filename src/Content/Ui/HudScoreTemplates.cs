using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>The templates of the in-level HUD, the score panel and the HUD's flying jewel.</summary>
public static class HudScoreTemplates
{
    public static void Register(EngineContext context)
    {
        context.Templates.Register(ResourcesManager.UIPanelPath + nameof(GameUIPanel), GameUIPanelBuilder.Build);
        context.Templates.Register(ResourcesManager.UIPanelPath + nameof(ScorePanel), ScorePanelBuilder.Build);
        context.Templates.Register(ResourcesManager.UIItemPath + GameUIPanel.JewelItemName, JewelItemBuilder.Build);
    }
}
