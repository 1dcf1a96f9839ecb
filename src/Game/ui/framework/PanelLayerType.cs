namespace Hatchling.Game;

/// <summary>The canvas a panel lives on; the canvas nodes are named after these values.</summary>
public enum PanelLayerType
{
    None = 0,
    UI = 1,
    Dialog = 2,
}
