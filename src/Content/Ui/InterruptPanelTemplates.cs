using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>The templates of the panels around a level's interruptions: revive, lost level, pause, and the reward display.</summary>
public static class InterruptPanelTemplates
{
    public static void Register(EngineContext context)
    {
        Add(context, PanelType.RebornPanel, RebornPanelBuilder.Build);
        Add(context, PanelType.GameEndPanel, GameEndPanelBuilder.Build);
        Add(context, PanelType.PausePanel, PausePanelBuilder.Build);
        Add(context, PanelType.RewardPanel, RewardPanelBuilder.Build);
    }

    private static void Add(EngineContext context, PanelType type, Func<EngineContext, Node> build) =>
        context.Templates.Register(ResourcesManager.UIPanelPath + type, c => build(c));

    /// <summary>Wires a layout button to its panel handler.</summary>
    internal static Node Wire(Button button, Action onClick)
    {
        button.OnClick.AddListener(onClick);
        return button.Node;
    }
}
