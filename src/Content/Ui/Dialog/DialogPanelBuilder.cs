using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The story dialog over the lower half of the screen: a light veil that holds presses, the speaker's picture
/// (placed and slid in by the panel), a cream speech bubble whose tail points up at the picture, with the speaker's
/// name and the line, and the skip and continue buttons under it.
/// </summary>
internal static class DialogPanelBuilder
{
    private static readonly Vector2 BubbleSize = new(960f, 340f);
    private static readonly Vector4 Veil = new(0.04f, 0.05f, 0.12f, 0.42f);

    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(DialogPanel));
        var panel = root.Node.AddComponent<DialogPanel>();
        var veil = UiKit.Dimmer(root.Node);
        veil.Color = Veil;

        // Pivot at the feet: the picture stands on the bubble instead of hiding behind it.
        panel.roleImg = UiKit.Sprite(root.Node, "RoleImg", "icon-role-doctor", new Vector2(-DialogPanel.PictureX, DialogPanel.PictureY), new Vector2(320f));
        panel.roleImg.RectTransform.Pivot = new Vector2(0.5f, 0.12f);

        var bubble = UiKit.Rect(root.Node, "DialogContent", new Vector2(DialogPanel.LeftBubbleX, DialogPanel.BubbleY), BubbleSize);
        bubble.Pivot = DialogPanel.LeftBubblePivot;
        panel.goDialogContent = bubble.Node;
        panel.goBgImg = Background(bubble.Node);
        panel.roleNameText = UiKit.Label(bubble.Node, "RoleNameText", string.Empty, 60, new Vector2(0f, 112f), new Vector2(860f, 80f), UiPalette.Banner, TextAnchor.MiddleLeft, outline: true);
        panel.dialogText = UiKit.Label(bubble.Node, "DialogText", string.Empty, 54, new Vector2(0f, -52f), new Vector2(860f, 200f), UiPalette.Ink, TextAnchor.UpperLeft);
        panel.dialogText.Wrap = true;
        HomeWidgets.Pop(bubble.Node, 0.18f);

        var skip = UiKit.Button(root.Node, "SkipBtn", "跳过", new Vector2(-DialogPanel.ContinueBtnPosition.X, DialogPanel.ContinueBtnPosition.Y), new Vector2(210f, 110f), UiButtonStyle.Blue, 56);
        InterruptPanelTemplates.Wire(skip, panel.SkipBtnOnClick);
        var go = UiKit.Button(root.Node, "ContinueBtn", "继续", new Vector2(DialogPanel.ContinueBtnPosition.X, DialogPanel.ContinueBtnPosition.Y), new Vector2(210f, 110f), UiButtonStyle.Green, 60);
        panel.goContinueBtn = InterruptPanelTemplates.Wire(go, panel.ContinueBtnOnClick);
        panel.goContinueBtn.SetActive(false);
        return root.Node;
    }

    /// <summary>The bubble's card with its shade and a tail over the pivot; the panel mirrors it for right-hand lines.</summary>
    private static Node Background(Node bubble)
    {
        var bg = UiKit.Stretch(bubble, "BgImg");
        var tailX = (DialogPanel.LeftBubblePivot.X - 0.5f) * BubbleSize.X;
        var tail = UiKit.Block(bg.Node, "Tail", new Vector2(tailX, BubbleSize.Y / 2f), new Vector2(64f), UiPalette.Card);
        tail.Node.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        UiKit.Card(bg.Node, "Card", Vector2.Zero, BubbleSize);
        return bg.Node;
    }
}
