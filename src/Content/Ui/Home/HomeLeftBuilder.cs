using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>The left column: the sign-in and daily-task buttons with their red dots and pointing hands, and the hidden "more games" button.</summary>
internal static class HomeLeftBuilder
{
    public static LeftPage Build(Node parent)
    {
        // Low enough that the more-games button above the column clears the level strip under the top bar.
        var group = UiKit.Anchored(parent, "LeftGroup", new Vector2(0f, 0.5f), new Vector2(0f, 250f), new Vector2(300f, 600f));
        group.Pivot = new Vector2(0f, 0.5f);
        Column(group.Node, LeftPage.SignInNodeName, "btn_SignIn", "签到", "SignTipHand", new Vector2(110f, 120f));
        Column(group.Node, LeftPage.TaskNodeName, "btn_Task", "任务", "TaskTipHand", new Vector2(110f, -60f));

        // Placed by its left edge: it slides from x -300 (off the screen) to 5.
        var holder = UiKit.Anchored(group.Node, "MoreGame", new Vector2(0f, 0.5f), new Vector2(-300f, 244f), new Vector2(150f, 100f));
        holder.Pivot = new Vector2(0f, 0.5f);
        var more = UiKit.Button(holder.Node, "BtnMoreGame", "更多", Vector2.Zero, new Vector2(150f, 100f), UiButtonStyle.Blue, 40);
        var left = new LeftPage { goMoreGameBtn = holder.Node };

        // The column finds its buttons and registers their dots when it is created, so it goes on last.
        group.Node.AddComponent(left);
        more.OnClick.AddListener(left.MoreGameOnClick);
        return left;
    }

    private static void Column(Node parent, string nodeName, string buttonName, string caption, string handName, Vector2 position)
    {
        // Anchored at the column's left edge, so the hidden place (300 to the left) is off the screen.
        var holder = UiKit.Anchored(parent, nodeName, new Vector2(0f, 0.5f), position, new Vector2(170f));
        var content = UiKit.Rect(holder.Node, "Content", Vector2.Zero, new Vector2(170f)).Node;
        var button = UiKit.Button(content, buttonName, caption, Vector2.Zero, new Vector2(150f, 140f), UiButtonStyle.Yellow, 46);
        UiKit.Sprite(button.Node, "Icon", nodeName == LeftPage.SignInNodeName ? UiSprites.StarLit : UiSprites.Check, new Vector2(0f, 28f), new Vector2(64f));
        button.Node.Find("Text")!.LocalPosition = new Vector3(0f, -30f, 0f);
        HomeWidgets.RedDot(content, "img_RedPoint", new Vector2(62f, 58f));
        HomeWidgets.Hand(content, handName, new Vector2(70f, -40f));
    }
}
