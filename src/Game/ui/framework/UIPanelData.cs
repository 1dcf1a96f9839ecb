using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The panel list, packaged as the JSON text "Config/UIPanelData": the panels loaded at start-up, in loading
/// order, each with its canvas. Enumeration members may be written as names or numbers. A missing or broken
/// file gives an empty list (logged), so the game starts without panels rather than not at all.
/// </summary>
public sealed class UIPanelData
{
    public const string ResourcePath = "Config/UIPanelData";

    public List<UIPanelStruct> MainSceneUIList = new();

    /// <summary>The panel list of the current context, loaded on first use.</summary>
    public static UIPanelData Instance
    {
        get
        {
            var registry = EngineContext.Current.Singletons;
            if (!registry.TryGet<UIPanelData>(out var data))
            {
                data = Load(EngineContext.Current.Resources);
                registry.Set(data);
            }

            return data;
        }
    }

    /// <summary>Loads the asset again and replaces <see cref="Instance"/>.</summary>
    public static void RefreshData() => EngineContext.Current.Singletons.Set(Load(EngineContext.Current.Resources));

    public PanelLayerType GetPanelLayerType(PanelType panelType)
    {
        foreach (var entry in MainSceneUIList)
        {
            if (entry.panelType == panelType)
            {
                return entry.layerType;
            }
        }

        return PanelLayerType.None;
    }

    private static UIPanelData Load(ResourceStore resources)
    {
        // The store logs a file that does not parse; a missing one is said here.
        var data = resources.LoadJson(ResourcePath, PackagedJsonContext.Default.UIPanelData);
        if (data == null)
        {
            Log.Error(ResourcePath + " load fail; no panel is loaded.");
            return new UIPanelData();
        }

        data.MainSceneUIList ??= new List<UIPanelStruct>();
        data.MainSceneUIList.RemoveAll(static entry => entry == null);
        return data;
    }
}
