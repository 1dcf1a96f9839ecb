/*
 * Builds the panel of a failed level from a dimmer and a pop-in body that carries the card, title,
 * egg, texts and buttons. The GameEndPanel component is added before them because both buttons are
 * wired to its methods. SadEgg draws the egg from plain shapes, and Recolour turns the finished
 * title banner grey.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The lost level: a card with a grey ribbon, a cracked egg with a sad face (the interface draws over the 3D scene,
/// so the hero model cannot stand inside the card), a few words of comfort, the big retry button and a close button.
/// </summary>
public static class GameEndPanelBuilder
{
    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(GameEndPanel));
        var panel = root.Node.AddComponent<GameEndPanel>();
        UiKit.Dimmer(root.Node);
        var body = InterruptPanelTemplates.PopInBody(root);
        UiKit.Card(body, "Card", new Vector2(0f, 40f), new Vector2(860f, 1000f));
        var title = UiKit.Banner(body, "Title", "挑战失败", new Vector2(0f, 540f), 600f);
        Recolour(title, "Fold", UiPalette.Rgb(110, 118, 140));
        Recolour(title, "Ribbon", UiPalette.Rgb(146, 156, 184));

        SadEgg(body, new Vector2(0f, 150f));
        UiKit.Label(body, "Comfort", "别灰心，再来一次！", 60, new Vector2(0f, -150f), new Vector2(760f, 90f), UiPalette.Ink);
        UiKit.Label(body, "Tip", "躲开敌人，让武器先打中它们", 40, new Vector2(0f, -230f), new Vector2(760f, 70f), UiPalette.SoftInk);

        var retry = UiKit.Button(body, "RetryBtn", "重新挑战", new Vector2(0f, -370f), new Vector2(620f, 170f), UiButtonStyle.Green, 76);
        InterruptPanelTemplates.Wire(retry, panel.RetryOnClick);
        var close = UiKit.IconButton(body, "CloseBtn", UiSprites.Close, new Vector2(372f, 522f), 120f);
        InterruptPanelTemplates.Wire(close, panel.CloseOnClick);
        return root.Node;
    }

    /// <summary>
    /// Draws from back to front: glow, shadow, shell, then the face. Spots, crack and face are
    /// children of the shell, so their positions count from its centre and they move with it.
    /// </summary>
    private static void SadEgg(Node parent, Vector2 position)
    {
        UiKit.Glow(parent, "EggGlow", position, 560f, UiPalette.Rgb(200, 210, 255, 120));
        var shadow = UiKit.Disc(parent, "EggShadow", position + new Vector2(0f, -190f), 300f, UiPalette.Rgb(120, 100, 80, 70));
        // A disc is made with one diameter, so the size is set again to flatten it into an
        // ellipse. Its centre lies 190 below the egg's, 10 under the shell's lowest point (half of
        // 360 is 180).
        shadow.RectTransform.SizeDelta = new Vector2(300f, 60f);
        var egg = UiKit.Disc(parent, "Egg", position, 300f, UiPalette.Rgb(255, 250, 236));
        egg.RectTransform.SizeDelta = new Vector2(290f, 360f);
        UiKit.Disc(egg.Node, "SpotA", new Vector2(-80f, -100f), 56f, UiPalette.Rgb(150, 206, 140));
        UiKit.Disc(egg.Node, "SpotB", new Vector2(84f, -60f), 40f, UiPalette.Rgb(150, 206, 140));
        var ink = UiPalette.Rgb(80, 60, 50);

        // A crack running down from the top of the shell.
        foreach (var (name, x, y, slant) in new[] { ("CrackA", 6f, 160f, 1.1f), ("CrackB", -8f, 128f, -1.1f), ("CrackC", 6f, 96f, 1.1f) })
        {
            // Each piece is turned by 1.1 radians, about 63 degrees, to alternating sides. A
            // 40-long piece then spans about 36 in height while the centres step down by 32, so
            // the three overlap in height and read as one zigzag.
            var crack = UiKit.Block(egg.Node, name, new Vector2(x, y), new Vector2(40f, 9f), ink);
            crack.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, slant);
        }

        UiKit.Disc(egg.Node, "EyeL", new Vector2(-55f, 30f), 46f, ink);
        UiKit.Disc(egg.Node, "EyeR", new Vector2(55f, 30f), 46f, ink);
        UiKit.Disc(egg.Node, "Tear", new Vector2(-58f, -18f), 30f, UiPalette.Rgb(110, 190, 255));
        UiKit.Pill(egg.Node, "Mouth", new Vector2(0f, -40f), new Vector2(80f, 16f), ink);
    }

    /// <summary>
    /// Tints the child found by name. If there is no such child, or it has no Image, nothing
    /// happens and no error shows, so the names passed in must match those the banner gives its
    /// parts.
    /// </summary>
    private static void Recolour(Node node, string child, Vector4 color)
    {
        if (node.Find(child)?.GetComponent<Image>() is { } image)
        {
            image.Color = color;
        }
    }
}
