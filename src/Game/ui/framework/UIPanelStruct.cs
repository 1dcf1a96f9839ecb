namespace Hatchling.Game;

/// <summary>One panel of the start-up load: its type and the canvas it lives on.</summary>
public sealed class UIPanelStruct
{
    public PanelType panelType = PanelType.None;

    public PanelLayerType layerType = PanelLayerType.None;
}
