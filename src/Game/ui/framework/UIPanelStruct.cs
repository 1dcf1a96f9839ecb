using System.Text.Json.Serialization;

namespace Hatchling.Game;

/// <summary>One panel of the start-up load: its type and the canvas it lives on (names or numbers in the file).</summary>
public sealed class UIPanelStruct
{
    [JsonConverter(typeof(JsonStringEnumConverter<PanelType>))]
    public PanelType panelType = PanelType.None;

    [JsonConverter(typeof(JsonStringEnumConverter<PanelLayerType>))]
    public PanelLayerType layerType = PanelLayerType.None;
}
