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
        UiKit.Card(root.Node, "Card", new Vector2(0f, 40f), new Vector2(860f, 1000f));
        var title = UiKit.Banner(root.Node, "Title", "挑战失败", new Vector2(0f, 540f), 600f);
        Recolour(title, "Fold", UiPalette.Rgb(110, 118, 140));
        Recolour(title, "Ribbon", UiPalette.Rgb(146, 156, 184));

        SadEgg(root.Node, new Vector2(0f, 150f));
        UiKit.Label(root.Node, "Comfort", "别灰心，再来一次！", 60, new Vector2(0f, -150f), new Vector2(760f, 90f), UiPalette.Ink);
        UiKit.Label(root.Node, "Tip", "躲开敌人，让武器先打中它们", 40, new Vector2(0f, -230f), new Vector2(760f, 70f), UiPalette.SoftInk);

        var retry = UiKit.Button(root.Node, "RetryBtn", "重新挑战", new Vector2(0f, -370f), new Vector2(620f, 170f), UiButtonStyle.Green, 76);
        InterruptPanelTemplates.Wire(retry, panel.RetryOnClick);
        var close = UiKit.Button(root.Node, "CloseBtn", "X", new Vector2(370f, 520f), new Vector2(110f, 110f), UiButtonStyle.Red, 64);
        InterruptPanelTemplates.Wire(close, panel.CloseOnClick);
        return root.Node;
    }

    private static void SadEgg(Node parent, Vector2 position)
    {
        UiKit.Glow(parent, "EggGlow", position, 560f, UiPalette.Rgb(200, 210, 255, 120));
        var shadow = UiKit.Disc(parent, "EggShadow", position + new Vector2(0f, -190f), 300f, UiPalette.Rgb(120, 100, 80, 70));
        shadow.RectTransform.SizeDelta = new Vector2(300f, 60f);
        var egg = UiKit.Disc(parent, "Egg", position, 300f, UiPalette.Rgb(255, 250, 236));
        egg.RectTransform.SizeDelta = new Vector2(290f, 360f);
        UiKit.Disc(egg.Node, "SpotA", new Vector2(-70f, -80f), 62f, UiPalette.Rgb(176, 190, 210));
        UiKit.Disc(egg.Node, "SpotB", new Vector2(80f, -30f), 46f, UiPalette.Rgb(176, 190, 210));
        var ink = UiPalette.Rgb(80, 60, 50);
        foreach (var (name, x, slant) in new[] { ("CrackA", -60f, 0.35f), ("CrackB", 0f, -0.35f), ("CrackC", 60f, 0.35f) })
        {
            var crack = UiKit.Block(egg.Node, name, new Vector2(x, 110f), new Vector2(80f, 12f), ink);
            crack.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, slant);
        }

        UiKit.Disc(egg.Node, "EyeL", new Vector2(-55f, 30f), 46f, ink);
        UiKit.Disc(egg.Node, "EyeR", new Vector2(55f, 30f), 46f, ink);
        UiKit.Disc(egg.Node, "Tear", new Vector2(-58f, -18f), 30f, UiPalette.Rgb(110, 190, 255));
        UiKit.Pill(egg.Node, "Mouth", new Vector2(0f, -40f), new Vector2(80f, 16f), ink);
    }

    private static void Recolour(Node node, string child, Vector4 color)
    {
        if (node.Find(child)?.GetComponent<Image>() is { } image)
        {
            image.Color = color;
        }
    }
}
