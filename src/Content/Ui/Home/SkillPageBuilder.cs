using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The skill page over the lower screen: the card of skill items (three to a row), the buy and video buttons,
/// the icon-and-name panel sliding in from the right edge and the preview of the selected skill's clip at the
/// top left, on its dark backing. Positions count from the bottom middle of the screen.
/// </summary>
internal static class SkillPageBuilder
{
    public static readonly Vector2 Cell = new(340f, 250f);
    private static readonly Vector2 BottomMiddle = new(0.5f, 0f);

    public static SkillPage Build(Node parent)
    {
        var root = UiKit.Stretch(parent, nameof(SkillPage));
        root.Pivot = BottomMiddle;
        HomeWidgets.PageSlide(root.Node);
        var page = new SkillPage();
        var card = UiKit.Anchored(root.Node, "ItemCard", BottomMiddle, new Vector2(0f, 528f), new Vector2(1070f, 540f));
        UiKit.Card(card.Node, "Card", Vector2.Zero, new Vector2(1070f, 540f));
        var content = UiKit.Rect(card.Node, "ItemContent", new Vector2(0f, -4f), new Vector2(1040f, 520f));
        var grid = content.Node.AddComponent<GridLayout>();
        grid.Columns = 3;
        grid.Cell = Cell;
        page.itemContent = content.Node;

        var (container, getBtn, costText, adBtn, adText) = SkinPageBuilder.GetButtons(root.Node, new Vector2(0f, 890f));
        page.goGetBtnContainer = container;
        page.btnCostText = costText;
        page.adBtnText = adText;
        page.goGetBtn = HomeWidgets.Wire(getBtn, page.GetBtnOnClick);
        page.goAdBtn = HomeWidgets.Wire(adBtn, page.AdBtnOnClick);
        page.notEnoughTip = SkinPageBuilder.NotEnoughTip(root.Node, new Vector2(0f, 1000f));

        var show = UiKit.Anchored(root.Node, "SkillShow", BottomMiddle, Vector2.Zero, new Vector2(190f, 250f));
        show.Node.LocalPosition = SkillPage.SkillShowHidden;
        UiKit.Card(show.Node, "Card", Vector2.Zero, new Vector2(190f, 250f));
        page.skillIcon = HomeWidgets.Natural(show.Node, "SkillIcon", "icon-skill-1", new Vector2(0f, 30f), 130f);
        page.skillName = UiKit.Label(show.Node, "SkillName", string.Empty, 38, new Vector2(0f, -86f), new Vector2(176f, 56f), UiPalette.Ink);
        page.goSkillShow = show.Node;

        BuildPreview(root.Node, page);
        root.Node.AddComponent(page);
        return page;
    }

    /// <summary>The clip preview: a frame holding the video player's picture, the skill's name under it and a close cross.</summary>
    private static void BuildPreview(Node parent, SkillPage page)
    {
        var position = new Vector2(-150f, 1150f);
        var backing = UiKit.Anchored(parent, "SkillVideoShowBlackBg", BottomMiddle, position, new Vector2(620f, 400f)).Node;
        UiKit.Pill(backing, "Bg", Vector2.Zero, new Vector2(620f, 400f), UiPalette.Rgb(12, 10, 24, 210));
        backing.SetActive(false);
        page.goSkillVideoShowBlackBg = backing;

        var preview = UiKit.Anchored(parent, "SkillVideoShow", BottomMiddle, position, new Vector2(560f, 340f)).Node;
        preview.LocalScale = Vector3.Zero;
        UiKit.Card(preview, "Frame", Vector2.Zero, new Vector2(560f, 340f), UiPalette.Rgb(40, 34, 70));
        var screen = UiKit.Rect(preview, "SkillVideo", new Vector2(0f, 20f), new Vector2(520f, 260f)).Node;
        screen.AddComponent<VideoImage>();
        page.skillVideo = screen.AddComponent<VideoPlayer>();
        page.videoSkillName = UiKit.Label(preview, "VideoSkillName", string.Empty, 44, new Vector2(0f, -140f), new Vector2(500f, 56f), UiPalette.White, outline: true);
        var close = UiKit.IconButton(preview, "CloseVideoBtn", UiSprites.Close, new Vector2(260f, 150f), 80f);
        HomeWidgets.Wire(close, page.CloseSkillVideoBtnOnClick);
        page.goSkillVideoShow = preview;
    }
}
