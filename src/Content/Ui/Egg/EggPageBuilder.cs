using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The egg page over the lower screen: the card of egg slots (five to a row, up to three rows), above it the
/// ripening bar and the one button of the selected egg's state (start, finish by video, open), the button of
/// the egg's prizes, the lock tip and the no-egg tip with its way to the next level. Positions count from the
/// bottom middle of the screen; the showcase egg stands in the middle above the card.
/// </summary>
internal static class EggPageBuilder
{
    public static readonly Vector2 Cell = new(206f, 172f);
    private static readonly Vector2 BottomMiddle = new(0.5f, 0f);

    public static EggPage Build(Node parent)
    {
        var root = UiKit.Stretch(parent, nameof(EggPage));
        root.Pivot = BottomMiddle;
        HomeWidgets.PageSlide(root.Node);
        var page = new EggPage();
        var card = UiKit.Anchored(root.Node, "ItemCard", BottomMiddle, new Vector2(0f, 528f), new Vector2(1070f, 540f));
        UiKit.Card(card.Node, "Card", Vector2.Zero, new Vector2(1070f, 540f));
        var content = UiKit.Rect(card.Node, "ItemContent", Vector2.Zero, new Vector2(1040f, 520f));
        var grid = content.Node.AddComponent<GridLayout>();
        grid.Columns = 5;
        grid.Cell = Cell;
        page.itemContent = content.Node;

        var rewards = UiKit.Button(root.Node, "EggRewardBtn", "奖励", new Vector2(0f, 0f), new Vector2(170f, 100f), UiButtonStyle.Blue, 44);
        Place(rewards.Node, new Vector2(420f, 870f));
        page.goEggRewardBtn = HomeWidgets.Wire(rewards, page.EggRewardBtnOnClick);

        BuildButtons(root.Node, page);
        page.goLockTip = Tip(root.Node, "LockTip", "已有恐龙蛋正在孵化\n完成后才能孵化下一个", new Vector2(0f, 1330f));
        page.goNoEggTip = BuildNoEggTip(root.Node, page);

        root.Node.AddComponent(page);
        return page;
    }

    /// <summary>The ripening bar and its text, and the start, video and open buttons in one group that pops in.</summary>
    private static void BuildButtons(Node parent, EggPage page)
    {
        var container = UiKit.Anchored(parent, "EggBtnContainer", BottomMiddle, new Vector2(0f, 1330f), new Vector2(900f, 360f)).Node;
        HomeWidgets.Pop(container);
        page.goBtnContainer = container;

        var process = UiKit.Rect(container, "EggProcess", new Vector2(0f, 100f), new Vector2(760f, 140f)).Node;
        UiKit.Pill(process, "Bg", Vector2.Zero, new Vector2(760f, 140f), UiPalette.Rgb(30, 24, 48, 170));
        page.eggProcessText = UiKit.Label(process, "EggProcessText", EggPage.ProcessTextStart, 40, new Vector2(0f, 30f), new Vector2(700f, 56f), UiPalette.White, outline: true);
        page.eggProcessSlider = UiKit.ProgressBar(process, "EggProcessSlider", new Vector2(0f, -30f), new Vector2(660f, 44f), UiPalette.BarFill);
        page.goEggProcess = process;

        var open = UiKit.Button(container, "EggOpenBtn", "开始孵化", new Vector2(0f, -80f), new Vector2(460f, 140f), UiButtonStyle.Green, 64);
        var hand = HomeWidgets.Hand(open.Node, "HandIcon", new Vector2(170f, -50f));
        hand.SetActive(true);
        page.goOpenBtn = HomeWidgets.Wire(open, page.OpenBtnOnClick);

        var ad = UiKit.Button(container, "EggAdBtn", string.Empty, new Vector2(0f, -80f), new Vector2(460f, 140f), UiButtonStyle.Yellow);
        UiKit.Sprite(ad.Node, "Video", UiSprites.Video, new Vector2(-150f, 4f), new Vector2(90f));
        UiKit.Label(ad.Node, "Text", "立即孵化", 60, new Vector2(40f, 4f), new Vector2(300f, 110f), UiPalette.White, outline: true);
        page.goAdBtn = HomeWidgets.Wire(ad, page.AdBtnOnClick);

        var get = UiKit.Button(container, "EggGetBtn", "打开", new Vector2(0f, -80f), new Vector2(460f, 140f), UiButtonStyle.Green, 72);
        page.goGetBtn = HomeWidgets.Wire(get, page.GetBtnOnClick);
    }

    /// <summary>Without an egg: how eggs are won, and the way to the next level.</summary>
    private static Node BuildNoEggTip(Node parent, EggPage page)
    {
        var tip = Tip(parent, "NoEggTip", "还没有恐龙蛋\n通关即有机会获得", new Vector2(0f, 1400f));
        var go = UiKit.Button(tip, "StartLvBtn", "去闯关", new Vector2(0f, -170f), new Vector2(400f, 130f), UiButtonStyle.Green, 60);
        HomeWidgets.Wire(go, page.StartLvBtnOnClick);
        return tip;
    }

    private static Node Tip(Node parent, string name, string text, Vector2 position)
    {
        var tip = UiKit.Anchored(parent, name, BottomMiddle, position, new Vector2(760f, 150f)).Node;
        UiKit.Pill(tip, "Bg", Vector2.Zero, new Vector2(760f, 150f), UiPalette.Rgb(30, 24, 48, 170));
        UiKit.Label(tip, "Text", text, 44, Vector2.Zero, new Vector2(700f, 130f), UiPalette.White, outline: true);
        tip.SetActive(false);
        return tip;
    }

    private static void Place(Node node, Vector2 position)
    {
        var rect = node.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = BottomMiddle;
        rect.AnchoredPosition = position;
    }
}
