using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>The templates of the pets' interface: the pet item of the pet page and the gene panel.</summary>
public static class PetPanelTemplates
{
    public static void Register(EngineContext context)
    {
        context.Templates.Register(ResourcesManager.UIItemPath + nameof(PetItem), PetItemBuilder.Build);
        context.Templates.Register(ResourcesManager.UIPanelPath + nameof(PetGenPanel), PetGenPanelBuilder.Build);
    }
}
