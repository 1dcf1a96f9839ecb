using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The interface of the main scene: the panel manager, its two layer canvases ("UI" above the joystick,
/// "Dialog" above that) and the loading screen on top of everything until the panels are in.
/// </summary>
public static class UiRootBuilder
{
    public const int UiSortOrder = 10;
    public const int DialogSortOrder = 20;
    public const int LoadingSortOrder = 30;

    public static UIManager Build(EngineContext context)
    {
        var manager = new Node(context, nameof(UIManager)).AddComponent<UIManager>();
        var ui = Layer(context, PanelLayerType.UI, UiSortOrder);
        var dialog = Layer(context, PanelLayerType.Dialog, DialogSortOrder);
        manager.canvasList.Add(ui.Node);
        manager.canvasList.Add(dialog.Node);
        manager.uiLayerTransform.Add(ui);
        LoadingPanelBuilder.Build(context, LoadingSortOrder);
        return manager;
    }

    /// <summary>
    /// A root canvas holding one stretched layer rectangle named after the layer; panels go into the rectangle. The
    /// whole 1080 x 1920 layout stays on screen in any window (a landscape one shows more at the sides).
    /// </summary>
    private static RectTransform Layer(EngineContext context, PanelLayerType layer, int sortOrder)
    {
        var canvas = Canvas.Create(context, layer + "Canvas", sortOrder);
        canvas.ExpandToFit = true;
        var rect = UiKit.Stretch(canvas.Node, layer.ToString());
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        return rect;
    }
}
