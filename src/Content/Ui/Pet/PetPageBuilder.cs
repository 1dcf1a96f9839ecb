using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The pet page over the lower screen: a card of pet items (five to a row), the buy button or the video button of
/// the selected locked pet in the middle above it, and the not-enough tip. The stage above shows the selected pet beside the hero.
/// Positions count from the bottom middle of the screen, where the page's pivot sits.
/// </summary>
internal static class PetPageBuilder
{
    public const string AdBtnCaption = "免费获得";
    private static readonly Vector2 BottomMiddle = new(0.5f, 0f);

    public static PetPage Build(Node parent)
    {
        var root = UiKit.Stretch(parent, nameof(PetPage));
        root.Pivot = BottomMiddle;
        HomeWidgets.PageSlide(root.Node);
        var page = new PetPage();
        var card = UiKit.Anchored(root.Node, "ItemCard", BottomMiddle, new Vector2(0f, 420f), new Vector2(1070f, 310f));
        UiKit.Card(card.Node, "Card", Vector2.Zero, new Vector2(1070f, 310f));
        var content = UiKit.Rect(card.Node, "ItemContent", new Vector2(0f, -4f), new Vector2(1040f, 290f));
        var grid = content.Node.AddComponent<GridLayout>();
        grid.Columns = 5;
        grid.Cell = SkinPageBuilder.Cell;
        page.itemContent = content.Node;

        var (container, getBtn, costText, adBtn, adText) = SkinPageBuilder.GetButtons(root.Node, new Vector2(0f, 655f));
        Game.LocalizedText.Set(adText, AdBtnCaption);
        adText.FontSize = adText.MaxSize = 52;

        // Only one of the two shows at a time (the jewels decide), so both stand in the middle.
        getBtn.Node.GetComponent<RectTransform>()!.AnchoredPosition = Vector2.Zero;
        adBtn.Node.GetComponent<RectTransform>()!.AnchoredPosition = Vector2.Zero;
        page.goGetBtnContainer = container;
        page.btnCostText = costText;
        page.goGetBtn = HomeWidgets.Wire(getBtn, page.GetBtnOnClick);
        page.goAdBtn = HomeWidgets.Wire(adBtn, page.AdBtnOnClick);
        page.notEnoughTip = SkinPageBuilder.NotEnoughTip(root.Node, new Vector2(0f, 790f));
        page.goTip = UiKit.Label(root.Node, "Tip", string.Empty, 40, Vector2.Zero, new Vector2(600f, 60f), UiPalette.White, outline: true).Node;

        root.Node.AddComponent(page);
        return page;
    }
}
