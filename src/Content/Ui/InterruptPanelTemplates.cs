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

    /// <summary>
    /// A pop-up's root under its veil: the panel fades in while the body (everything but the veil) swells and
    /// settles, and fades out shrinking; returns the body to build the layout in.
    /// </summary>
    internal static Node PopInBody(RectTransform root)
    {
        var body = UiKit.Stretch(root.Node, "Body");
        var tween = root.Node.AddComponent<UIPanelTween>();
        tween.TweenEnabled = false;
        tween.AlphaTweenEnabled = true;
        tween.canvasGroup = UiKit.Group(root.Node);
        tween.BG = body.Node;
        return body.Node;
    }

    /// <summary>Wires a layout button to its panel handler.</summary>
    internal static Node Wire(Button button, Action onClick)
    {
        button.OnClick.AddListener(onClick);
        return button.Node;
    }
}
