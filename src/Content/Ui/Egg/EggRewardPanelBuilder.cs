using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>The prizes of the selected egg: a card under the "可能获得" ribbon with the prize items four to a row, and the close button.</summary>
internal static class EggRewardPanelBuilder
{
    public static readonly Vector2 Cell = new(200f, 250f);

    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(EggRewardPanel));
        var panel = root.Node.AddComponent<EggRewardPanel>();
        UiKit.Dimmer(root.Node);
        var body = InterruptPanelTemplates.PopInBody(root);
        UiKit.Card(body, "Card", new Vector2(0f, 20f), new Vector2(900f, 840f));
        UiKit.Banner(body, "Title", "可能获得", new Vector2(0f, 430f), 560f);
        var content = UiKit.Rect(body, "ItemContent", new Vector2(0f, 50f), new Vector2(840f, 520f));
        var grid = content.Node.AddComponent<GridLayout>();
        grid.Columns = 4;
        grid.Cell = Cell;
        panel.itemContent = content.Node;

        var close = UiKit.Button(body, "CloseBtn", "关闭", new Vector2(0f, -300f), new Vector2(400f, 140f), UiButtonStyle.Blue, 64);
        InterruptPanelTemplates.Wire(close, panel.CloseBtnOnClick);
        return root.Node;
    }
}
