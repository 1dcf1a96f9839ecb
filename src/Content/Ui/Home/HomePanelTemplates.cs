using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>The templates of the home screen (its panel with the pages, the skin and skill items), the unlock and settings panels, and the skill clips.</summary>
public static class HomePanelTemplates
{
    public static void Register(EngineContext context)
    {
        context.Templates.Register(ResourcesManager.UIPanelPath + nameof(HomePanel), HomePanelBuilder.Build);
        context.Templates.Register(ResourcesManager.UIPanelPath + nameof(UnlockPanel), UnlockPanelBuilder.Build);
        context.Templates.Register(ResourcesManager.UIPanelPath + nameof(SettingPanel), SettingPanelBuilder.Build);
        context.Templates.Register(ResourcesManager.UIItemPath + nameof(SkinItem), SkinItemBuilder.Build);
        context.Templates.Register(ResourcesManager.UIItemPath + nameof(SkillItem), SkillItemBuilder.Build);
        SkillClips.Register(context);
    }
}
