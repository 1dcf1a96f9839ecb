/*
 * Builds the node tree of the skin page and hands its live parts to a SkinPage, which holds the
 * behaviour. Build creates the page object first, so that its fields and click handlers can be
 * wired while the tree grows, and attaches it to the root last. The items themselves are not made
 * here: the page only receives the empty grid node to hold them. GetButtons and NotEnoughTip are
 * also called by SkillPageBuilder, so a change to their layout, node names or returned tuple
 * reaches both pages.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The skin page over the lower screen: the card of skin items (five to a row), the buy and video buttons above it,
/// the not-enough tip, and the bonus panel that slides in from the left edge. Positions count from the bottom
/// middle of the screen, where the page's pivot sits.
/// </summary>
internal static class SkinPageBuilder
{
    /// <summary>
    /// Five columns of 206 take 1030 of the content's 1040 width, and two rows of 250 take 500 of
    /// its 520 height; a larger cell or a sixth column would overflow the card.
    /// </summary>
    public static readonly Vector2 Cell = new(206f, 250f);
    private static readonly Vector2 BottomMiddle = new(0.5f, 0f);

    public static SkinPage Build(Node parent)
    {
        var root = UiKit.Stretch(parent, nameof(SkinPage));
        root.Pivot = BottomMiddle;
        HomeWidgets.PageSlide(root.Node);
        // Only constructed here, not yet attached to a node, so the handlers below can refer to it
        // before the layout is complete.
        var page = new SkinPage();
        var card = UiKit.Anchored(root.Node, "ItemCard", BottomMiddle, new Vector2(0f, 528f), new Vector2(1070f, 540f));
        UiKit.Card(card.Node, "Card", Vector2.Zero, new Vector2(1070f, 540f));
        var content = UiKit.Rect(card.Node, "ItemContent", new Vector2(0f, -4f), new Vector2(1040f, 520f));
        var grid = content.Node.AddComponent<GridLayout>();
        grid.Columns = 5;
        grid.Cell = Cell;
        page.itemContent = content.Node;

        var (container, getBtn, costText, adBtn, adText) = GetButtons(root.Node, new Vector2(0f, 890f));
        page.goGetBtnContainer = container;
        page.btnCostText = costText;
        page.adBtnText = adText;
        page.goGetBtn = HomeWidgets.Wire(getBtn, page.GetBtnOnClick);
        page.goAdBtn = HomeWidgets.Wire(adBtn, page.AdBtnOnClick);
        page.notEnoughTip = NotEnoughTip(root.Node, new Vector2(0f, 1000f));
        page.goTip = UiKit.Label(root.Node, "Tip", string.Empty, 40, Vector2.Zero, new Vector2(600f, 60f), UiPalette.White, outline: true).Node;

        var buff = UiKit.Anchored(root.Node, "SkinBuff", BottomMiddle, Vector2.Zero, new Vector2(250f, 230f));
        // With the pivot on its right edge, the panel's position says where that edge is, so the
        // whole width lies to the left of it.
        buff.Pivot = new Vector2(1f, 0.5f);
        // Replaces the zero position given above, so the panel starts at the page's own hidden
        // spot; the page class owns that coordinate.
        buff.Node.LocalPosition = SkinPage.SkinBuffHidden;
        UiKit.Card(buff.Node, "Card", Vector2.Zero, new Vector2(250f, 230f));
        page.skinBuffNameText = UiKit.Label(buff.Node, "SkinBuffNameText", string.Empty, 44, new Vector2(0f, 70f), new Vector2(220f, 60f), UiPalette.Ink);
        page.skinBuffDescText = UiKit.Label(buff.Node, "SkinBuffDescText", string.Empty, 32, new Vector2(0f, -24f), new Vector2(220f, 120f), UiPalette.SoftInk);
        page.skinBuffDescText.Wrap = true;
        page.goSkinBuff = buff.Node;

        // Attached after the fields are filled, so code that runs on attachment finds its widgets
        // in place.
        root.Node.AddComponent(page);
        return page;
    }

    /// <summary>The buy button (jewel and price) and the video button (video mark and count) in a group that pops in.</summary>
    internal static (Node Container, Button Get, Text Cost, Button Ad, Text AdText) GetButtons(Node parent, Vector2 position)
    {
        // The buttons are 380 wide and centred at -210 and 210, which leaves a 40 gap between them
        // and 50 spare at either end of the 900 group.
        var container = UiKit.Anchored(parent, "GetBtnContainer", BottomMiddle, position, new Vector2(900f, 150f)).Node;
        HomeWidgets.Pop(container);
        var get = UiKit.Button(container, "GetBtn", string.Empty, new Vector2(-210f, 0f), new Vector2(380f, 130f), UiButtonStyle.Green);
        UiKit.Sprite(get.Node, "Jewel", UiSprites.Jewel, new Vector2(-110f, 4f), new Vector2(92f));
        var cost = UiKit.Label(get.Node, "BtnCostText", "0", 60, new Vector2(40f, 4f), new Vector2(220f, 90f), UiPalette.White, outline: true);
        var ad = UiKit.Button(container, "AdBtn", string.Empty, new Vector2(210f, 0f), new Vector2(380f, 130f), UiButtonStyle.Yellow);
        UiKit.Sprite(ad.Node, "Video", UiSprites.Video, new Vector2(-128f, 4f), new Vector2(84f));
        var adText = UiKit.Label(ad.Node, "AdBtnText", string.Empty, 36, new Vector2(36f, 4f), new Vector2(270f, 110f), UiPalette.White, outline: true);
        adText.Wrap = true;
        return (container, get, cost, ad, adText);
    }

    internal static Node NotEnoughTip(Node parent, Vector2 position)
    {
        var tip = UiKit.Anchored(parent, "NotEnoughTip", BottomMiddle, position, new Vector2(520f, 100f)).Node;
        UiKit.Pill(tip, "Bg", Vector2.Zero, new Vector2(520f, 96f), UiPalette.Rgb(30, 24, 48, 200));
        UiKit.Label(tip, "Text", "钻石不足", 52, Vector2.Zero, new Vector2(480f, 80f), UiPalette.Rgb(255, 86, 74), outline: true);
        // Starts hidden; the caller keeps the returned node in order to show it.
        tip.SetActive(false);
        return tip;
    }
}
