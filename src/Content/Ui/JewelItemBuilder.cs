/*
 * Builds the node tree of the flying jewel: a halo and icon that show from the start, and a burst
 * child, found by its GameUIPanel name, that waits inactive.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>The jewel that flies from a pick to the HUD's counter, with the sparkle burst ("JewelPs") it ends in.</summary>
internal static class JewelItemBuilder
{
    public static Node Build(EngineContext context)
    {
        var root = new Node(context, GameUIPanel.JewelItemName);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(96f);
        UiKit.Glow(root, "Halo", Vector2.Zero, 150f, UiPalette.Rgb(140, 230, 255, 150));
        UiKit.Sprite(root, "Icon", UiSprites.Jewel, Vector2.Zero, new Vector2(96f));

        var burst = UiKit.Rect(root, GameUIPanel.JewelPsName, Vector2.Zero, new Vector2(200f)).Node;
        UiKit.Glow(burst, "Flash", Vector2.Zero, 220f, UiPalette.Rgb(255, 255, 255, 200));
        for (var i = 0; i < 6; i++)
        {
            // Sparks sit 60 degrees apart on a circle of radius 70, so spark 1 lands at about (35,
            // 60.6); even ones take the jewel colour.
            var angle = i * MathF.PI / 3f;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 70f;
            UiKit.Disc(burst, "Spark" + i, at, 22f, i % 2 == 0 ? UiPalette.Jewel : UiPalette.Gold);
        }

        // Hides the flash and sparks together, since they are all children of burst.
        burst.SetActive(false);
        return root;
    }
}
