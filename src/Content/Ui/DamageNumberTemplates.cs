using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The HUD's damage numbers: the layer under the HUD's widgets (built with the HUD) and the number it fills with
/// (the template "UI/Item/DamageNumber"): a bold-looking white label in a thick dark outline with a drop shade, so
/// it reads over sand, grass and snow alike; big hits show it larger in warm gold.
/// </summary>
public static class DamageNumberTemplates
{
    private const int FontSize = 52;

    public static void Register(EngineContext context) =>
        context.Templates.Register(ResourcesManager.UIItemPath + DamageNumbers.ItemName, BuildNumber);

    /// <summary>The layer, stretched over the HUD; its numbers are made when it first wakes.</summary>
    public static DamageNumbers BuildLayer(Node hud)
    {
        var layer = UiKit.Stretch(hud, nameof(DamageNumbers)).Node.AddComponent<DamageNumbers>();
        layer.normalColor = UiPalette.White;
        layer.bigColor = UiPalette.Rgb(255, 214, 64);
        layer.bigScale = 1.45f;
        layer.riseHeight = 90f;
        return layer;
    }

    private static Node BuildNumber(EngineContext context)
    {
        var root = new Node(context, DamageNumbers.ItemName);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(260f, 90f);
        var text = root.AddComponent<Text>();
        text.FontSize = FontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.Value = "0";

        // Drawn behind the label in order: the shade below, then the outline round it.
        var shade = root.AddComponent<Shadow>();
        shade.EffectColor = new Vector4(0f, 0f, 0f, 0.55f);
        shade.EffectDistance = new Vector2(0f, -6f);
        var outline = root.AddComponent<Outline>();
        outline.EffectColor = UiPalette.Outline;
        outline.EffectDistance = new Vector2(3.5f, -3.5f);
        return root;
    }
}
