using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The HUD's damage numbers: the layer under the HUD's widgets (built with the HUD) and the number it fills with
/// (the template "UI/Item/DamageNumber"): a white label in a thick dark rim, so it reads over any
/// ground; big hits show it larger in warm gold.
/// </summary>
public static class DamageNumberTemplates
{
    private const int FontSize = 60;
    private const float RimWidth = 5f;

    private static readonly Vector4 Rim = new(0.12f, 0.07f, 0.04f, 0.9f);
    private static readonly Vector2[] StraightRim = [new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1.5f)];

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

        // A thick dark rim all round (the diagonal outline and four straight copies, a little longer downwards
        // for a hint of drop): the regular-weight digits read over sand, grass, snow and the enemies alike.
        var outline = root.AddComponent<Outline>();
        outline.EffectColor = Rim;
        outline.EffectDistance = new Vector2(RimWidth * 0.75f, -RimWidth * 0.75f);
        foreach (var offset in StraightRim)
        {
            var copy = root.AddComponent<Shadow>();
            copy.EffectColor = Rim;
            copy.EffectDistance = offset * RimWidth;
        }

        return root;
    }
}
