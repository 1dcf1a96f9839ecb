/*
 * Builds the unlock announcement's node tree and fills the UnlockPanel component with the title,
 * icon and name widgets that vary from one unlock to the next. The dimmer goes straight on the
 * root, while the rest goes into the body returned by PopInBody, so the swelling and shrinking
 * leave the veil's size alone. The continue button is wired to the panel's own handler, and the
 * finished root is returned.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>The unlock announcement: rays behind a card with the title plate, the item's picture on a glow, its name and the continue button.</summary>
internal static class UnlockPanelBuilder
{
    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(UnlockPanel));
        UiKit.Dimmer(root.Node);
        var body = InterruptPanelTemplates.PopInBody(root);
        // The component is attached before its widgets exist, so its fields are still unset at
        // this point and are filled line by line below.
        var panel = root.Node.AddComponent<UnlockPanel>();
        // Added before the card so that the card covers its middle; at 1300 across it reaches well
        // past the 860 x 980 card and shows as rays around it.
        UiKit.Glow(body, "Rays", new Vector2(0f, 160f), 1300f, UiPalette.Rgb(255, 230, 140, 150));
        UiKit.Card(body, "Card", new Vector2(0f, 20f), new Vector2(860f, 980f));
        panel.titleTextR = UiKit.Sprite(body, "TitleTextR", UiSprites.TitleSkin, new Vector2(0f, 520f), new Vector2(480f, 140f));
        UiKit.Glow(body, "IconGlow", new Vector2(0f, 140f), 620f, UiPalette.Rgb(255, 220, 120, 200));
        var well = UiKit.Rect(body, "IconWell", new Vector2(0f, 140f), new Vector2(440f)).Node;
        panel.itemIcon = UiKit.Sprite(well, "ItemIcon", "icon-skin-1", Vector2.Zero, new Vector2(192f));
        panel.itemNameText = UiKit.Label(body, "ItemNameText", string.Empty, 76, new Vector2(0f, -180f), new Vector2(760f, 110f), UiPalette.Ink);
        var go = UiKit.Button(body, "ContinueBtn", "继续", new Vector2(0f, -360f), new Vector2(520f, 150f), UiButtonStyle.Green, 72);
        InterruptPanelTemplates.Wire(go, panel.ContinueBtnOnClick);
        return root.Node;
    }
}
